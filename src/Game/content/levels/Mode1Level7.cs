using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.content.levels.household;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Shopping day": in the living room mother hands over the coins for the puppy's things; on the
/// family tablet the puppy buys them from the pet shop online, coins flying from the balance to
/// each, and the parcel waits at the door; then the tablet's family shop spends the family budget
/// on two things, which ends the level.
/// </summary>
public static class Mode1Level7
{
    public static readonly LocalizedText OpenTheTablet = GameTexts.Get("m1l7.open_the_tablet");
    public static readonly LocalizedText BuyTheThings = GameTexts.Get("m1l7.buy_the_things");
    public static readonly LocalizedText SpendTheBudget = GameTexts.Get("m1l7.spend_the_budget");

    public const int FoodPrice = 50, BallPrice = 30;

    /// <summary>The family budget: what the two things cost together.</summary>
    public const int Budget = FoodPrice + BallPrice;

    public static readonly Vector3 Spawn = new(3.4f, 0f, -4.9f);
    public static readonly Vector3 MotherSpot = new(3.4f, 0f, -8.9f);
    public static readonly Vector3 BudgetSpot = new(3.4f, 0f, -7.7f);
    public static readonly Vector3 TableSpot = new(0.2f, 0f, -8.7f);
    public static readonly Vector3 TabletSpot = new(0.3f, 0f, -7.4f);

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 180f);
        var model = LevelKit.Model(site, player, OpenTheTablet, BuyTheThings, SpendTheBudget);
        var story = site.Create("Story");

        var mother = site.Create("Mother", story);
        mother.Transform.LocalPosition = MotherSpot;
        PersonModel.Build(mother, PersonKind.Mother);
        MotherOutfits.Dress(mother);
        var motherAnimator = mother.GetComponent<Animator>();

        var table = site.Create("Tablet_Table", story);
        table.Transform.LocalPosition = TableSpot;
        LevelKit.Solid(site, "Top", table, new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.08f, 0.7f), ModelColors.Wood, 0.2f);
        ModelKit.Part(table, "Leg", PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.12f, 0.4f, 0.12f), ModelColors.WoodDark);
        ModelKit.Part(table, "Tablet", PrimitiveShape.Box, new Vector3(0f, 0.51f, 0.05f), new Vector3(0.5f, 0.03f, 0.36f), ModelKit.Hex("#3A3F55"), roundness: 0.3f, gloss: 0.8f);
        ModelKit.Part(table, "Screen", PrimitiveShape.Box, new Vector3(0f, 0.53f, 0.05f), new Vector3(0.44f, 0.01f, 0.3f), ModelKit.Hex("#8FD3FF"), unlit: true);

        var parcel = site.Create("Parcel", story);
        parcel.Transform.LocalPosition = new Vector3(1.2f, 0f, -4.8f);
        ModelKit.Part(parcel, "Box", PrimitiveShape.Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.6f, 0.5f, 0.5f), ModelKit.Hex("#D9A066"), roundness: 0.1f);
        ModelKit.Part(parcel, "Tape", PrimitiveShape.Box, new Vector3(0f, 0.505f, 0f), new Vector3(0.62f, 0.02f, 0.1f), ModelKit.Hex("#FF6B6B"));
        parcel.SetActive(false);

        var ui = new GameplayUi(site.Context);
        var canvas = ui.Canvas("LevelCanvas", GameplayScene.CanvasOrder - 1);
        canvas.SetParent(site.Root, keepWorldPose: false);
        var shop = ItemShopPanel.Build(ui, canvas, "Pet_Shop_Online", GameTexts.Get("m1l7.shop_title"),
        [
            new("Buy_Puppy_Food", GameTexts.Get("m1l7.food"), PictureNames.FoodBowl, FoodPrice, GameplayUi.Orange),
            new("Buy_New_Ball", GameTexts.Get("m1l7.ball"), PictureNames.Ball, BallPrice, GameplayUi.Blue),
        ]);
        var cheer = site.Create("Mother_Cheers", story);
        cheer.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Cheer; p.Animators = [motherAnimator]; });
        cheer.SetActive(false);
        // The family's own shopping on the tablet: two things with the family budget; spending it ends the level.
        var familyShop = site.Create("Family_Shop", story);
        OnlineShopTablet.Build(site, familyShop, budget: 2 * Pawsville.Game.minigames.household.online_shopping_scene.ItemPrice);
        familyShop.SetActive(false);
        // While a shop is on the tablet the player stands at it: the gameplay buttons and the pad are away.
        shop.Owner.AddComponent<StoryBeat>();
        familyShop.AddComponent<StoryBeat>();
        shop.OtherFunctions.Add(() =>
        {
            parcel.SetActive(true);
            cheer.SetActive(true);
            familyShop.SetActive(true);
            model.ShowTask();
        });

        var handOver = site.Create("Budget_Hand_Over", story);
        handOver.AddComponent<CoinGift>(g => g.coins = Budget);
        handOver.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Wave; p.Animators = [motherAnimator]; });
        handOver.SetActive(false);

        var tablet = LevelKit.RouteTrigger(site, "Trigger_Tablet", TabletSpot, new Vector3(2.2f, 2f, 1.6f), active: false, h =>
        {
            h.object_on = shop.Owner;
            // The puppy steps up to the tablet: out of the bedroom door's reach, so its button stays away from the shops.
            h.object_off = player.Character;
            h.wait1 = 0.4f;
            h.wait2 = 0.2f;
        });
        LevelKit.RouteTrigger(site, "Trigger_Mother", BudgetSpot, new Vector3(2.4f, 2f, 1.4f), active: true, h =>
        {
            h.cut_scene = handOver;
            h.next_trigger = tablet.Owner;
            h.wait1 = 1.0f;
            h.wait2 = 0.4f;
        });
        return model;
    }
}
