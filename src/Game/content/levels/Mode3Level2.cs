/*
 * Assembles the ride-buying level: player, builder, staked plot, finished but hidden rides, and a
 * shop panel. The builder's trigger starts the sequence, with the hand-over object as its
 * cut_scene and the shop as its object_on. When the shop runs its OtherFunctions, the callback
 * added here swaps the stakes for the rides and asks the live gameplay handler to complete the
 * level. Build wires all of this up front, so objects that must wait for their moment are built
 * first and then switched off.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Choose the rides": on the park's cross path the builder waits by an empty plot with the park's
/// budget. The shop panel offers the swings, the slide and the fountain; bought one by one with the
/// coins (or all at once with a video), the rides stand on the plot and the level is done.
/// </summary>
public static class Mode3Level2
{
    public static readonly LocalizedText MeetTheBuilder = GameTexts.Get("m3l2.meet_the_builder");
    public static readonly LocalizedText BuyTheRides = GameTexts.Get("m3l2.buy_the_rides");

    /// <summary>
    /// The same constants feed the shop's price tags and Budget, now 60 + 80 + 100 = 240, so
    /// changing a price here keeps the gift large enough for all three rides.
    /// </summary>
    public const int SwingsPrice = 60, SlidePrice = 80, FountainPrice = 100;

    /// <summary>The park's budget: what the three rides cost together.</summary>
    public const int Budget = SwingsPrice + SlidePrice + FountainPrice;

    public static readonly Vector3 Spawn = new(0f, 0f, 35f);
    public static readonly Vector3 BuilderSpot = new(5.8f, 0f, 35.4f);
    /// <summary>
    /// Lies straight ahead of Spawn on the same z, and 1.6 short of the builder in x, so the puppy
    /// meets him by walking forward.
    /// </summary>
    public static readonly Vector3 MeetSpot = new(4.2f, 0f, 35f);
    public static readonly Vector3 Plot = new(6f, 0f, 38.6f);

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 90f);
        var model = LevelKit.Model(site, player, MeetTheBuilder, BuyTheRides);
        var story = site.Create("Story");

        var builder = site.Create("Builder", story);
        builder.Transform.LocalPosition = BuilderSpot;
        builder.Transform.LocalEulerAngles = new Vector3(0f, 250f, 0f);
        PersonModel.Build(builder, PersonKind.Father);
        // The hat is optional: if no head joint is found the builder simply goes without.
        if (builder.FindDeep(PoseRig.Head) is { } head)
            ModelKit.Part(head, "HardHat", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.2f, 0.36f), ModelKit.Hex("#FFC93C"), gloss: 0.5f);

        // The stakes get their own parent so one SetActive call clears them and the sign together.
        // They mark out an area 4.8 wide and 3 deep around Plot.
        var stakes = site.Create("Plot_Stakes", story);
        stakes.Transform.LocalPosition = Plot;
        foreach (var (x, z) in new[] { (-2.4f, -1.4f), (2.4f, -1.4f), (-2.4f, 1.6f), (2.4f, 1.6f) })
            ModelKit.Part(stakes, "Stake", PrimitiveShape.Box, new Vector3(x, 0.3f, z), new Vector3(0.08f, 0.6f, 0.08f), ModelColors.Wood);
        ModelKit.Part(stakes, "Sign", PrimitiveShape.Box, new Vector3(0f, 0.7f, -1.4f), new Vector3(1.2f, 0.6f, 0.06f), ModelColors.White, roundness: 0.2f);

        var rides = site.Create("Rides", story);
        // Each ride's offset is relative to this parent. With story at the origin, the swings
        // stand at x 4.4, z 38.6 and the fountain at x 6.2, z 41.
        rides.Transform.LocalPosition = Plot;
        ParkRides.BuildSwings(Place(site, rides, "Swings", new Vector3(-1.6f, 0f, 0f), 0f));
        ParkRides.BuildSlide(Place(site, rides, "Slide", new Vector3(1.9f, 0f, 0.2f), 200f));
        ParkRides.BuildFountain(Place(site, rides, "Fountain", new Vector3(0.2f, 0f, 2.4f), 0f));
        // Hides the whole group at once, leaving each ride active under it, so reactivating this
        // parent is enough to show all three.
        rides.SetActive(false);

        var ui = new GameplayUi(site.Context);
        // One below the gameplay scene's own canvas order, so that canvas stays in front of the
        // shop.
        var canvas = ui.Canvas("LevelCanvas", GameplayScene.CanvasOrder - 1);
        canvas.SetParent(site.Root, keepWorldPose: false);
        var shop = ItemShopPanel.Build(ui, canvas, "Ride_Shop", GameTexts.Get("m3l2.shop_title"),
        [
            new("Buy_Swings", GameTexts.Get("m3l2.swings"), PictureNames.Swing, SwingsPrice, GameplayUi.Red),
            new("Buy_Slide", GameTexts.Get("m3l2.slide"), PictureNames.Slide, SlidePrice, GameplayUi.Blue),
            new("Buy_Fountain", GameTexts.Get("m3l2.fountain"), PictureNames.Fountain, FountainPrice, GameplayUi.Green),
        ]);
        // Stakes and rides switch in one call, so the plot is never seen empty or with both. If no
        // handler is live, the rides still appear but no completion is requested.
        shop.OtherFunctions.Add(() =>
        {
            stakes.SetActive(false);
            rides.SetActive(true);
            Gameplay_Script_Handler.Live?.level_complete_dailoug(2f);
        });

        // The builder hands over the budget and waves, then the shop opens.
        var handOver = site.Create("Budget_Hand_Over", story);
        // The gift equals the full price of the rides, so it covers them whatever the player's
        // coins were before.
        handOver.AddComponent<CoinGift>(g => g.coins = Budget);
        // Uses the builder's Animator, so this must stay after PersonModel.Build.
        handOver.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Wave; p.Animators = [builder.GetComponent<Animator>()]; });
        // Kept off until the trigger uses it, so the coins and the wave wait for the meeting
        // instead of coming at load.
        handOver.SetActive(false);
        LevelKit.RouteTrigger(site, "Trigger_Builder", MeetSpot, new Vector3(2.2f, 2f, 2.6f), active: true, h =>
        {
            h.cut_scene = handOver;
            h.object_on = shop.Owner;
            h.wait1 = 1.2f;
            h.wait2 = 0.3f;
        });
        // No cutscene or duration is set on this model, so both stay as LevelKit.Model left them.
        return model;
    }

    /// <summary>
    /// Returns an empty, positioned object for a ParkRides builder to fill. Position and heading
    /// are local to the parent, so moving the parent carries the ride along.
    /// </summary>
    private static SceneObject Place(LevelSite site, SceneObject parent, string name, Vector3 at, float heading)
    {
        var obj = site.Create(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        return obj;
    }
}
