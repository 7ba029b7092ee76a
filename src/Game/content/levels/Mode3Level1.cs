/*
 * Assembles the junk-clearing level as a scene graph plus callbacks that run later, during play.
 * Build places the player, the plot, the loose junk and father, then passes the junk and father to
 * DragStage, which makes a second view with its own camera and canvas. The skip trigger holds that
 * stage as its object_on, which links the walking half to the dragging half. One index identifies
 * a piece throughout: loose model, copy in the skip, name, picture and taken flag. A drop callback
 * swaps the two models and reports to a TaskCounter, whose functions end the level.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.household;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;
using Pawsville.Game.minigames.household;
using Pawsville.Game.presentation;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Clear the plot": the old plot where the park will be is full of junk. The puppy goes to the skip,
/// where father waits; then each piece of junk is dragged from the tray into the skip. With the last
/// one in, the plot is clear and the level completes.
/// </summary>
public static class Mode3Level1
{
    public static readonly LocalizedText GoToTheSkip = GameTexts.Get("m3l1.go_to_the_skip");
    public static readonly LocalizedText DragTheJunk = GameTexts.Get("m3l1.drag_the_junk");
    public static readonly LocalizedText SkipLabel = GameTexts.Get("m3l1.skip");
    /// <summary>
    /// Read by the same index as PlotSet.JunkSpots, so there must be at least as many numbered
    /// names as spots, in the same order.
    /// </summary>
    public static readonly LocalizedText[] JunkNames = GameTexts.Numbered("m3l1.junk");

    /// <summary>The plot is staged away from the town.</summary>
    public static readonly Vector3 Plot = new(120f, 0f, -160f);

    public static readonly Vector3 Spawn = Plot + new Vector3(0f, 0f, -5f);
    public static readonly Vector3 SkipSide = Plot + new Vector3(2.3f, 0f, -0.6f);

    /// <summary>
    /// Four pictures, matched by position to JunkNames and PlotSet.JunkSpots. A fifth spot without
    /// a fifth picture here would make the indexing in DragStage throw.
    /// </summary>
    private static readonly string[] JunkPictures = [PictureNames.Tyre, PictureNames.OldChair, PictureNames.CardboardBox, PictureNames.OldBoot];

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 28f);
        var model = LevelKit.Model(site, player, DragTheJunk);
        var story = site.Create("Story");
        PlotSet.Build(site, story, Plot);
        // The array length comes from the spots and sets every later count: cards, copies in the
        // skip, and the total the counter waits for.
        var junk = new SceneObject[PlotSet.JunkSpots.Length];
        for (int i = 0; i < junk.Length; i++) junk[i] = PlotSet.Junk(site, story, i, Plot + PlotSet.JunkSpots[i]);
        var father = site.Create("Father", story);
        father.Transform.LocalPosition = Plot + PlotSet.SkipSpot + new Vector3(0.1f, 0f, 2.1f);
        father.Transform.LocalEulerAngles = new Vector3(0f, 190f, 0f);
        PersonModel.Build(father, PersonKind.Father);
        // The hat hangs on the head joint, so PersonModel.Build has to run first; the lookup
        // assumes the joint is there.
        ModelKit.Part(father.Find(PoseRig.Head)!, "HardHat", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.2f, 0.36f), ModelKit.Hex("#FFCC33"), gloss: 0.6f);

        var stage = DragStage(site, junk, father);
        // Only the controls are listed, not player.Character, so this component leaves the puppy
        // itself in view beside the skip.
        stage.AddComponent<HideOnEnable>(h => h.Targets = [player.Controls]);
        LevelKit.RouteTrigger(site, "Trigger_Skip", SkipSide, new Vector3(1.4f, 2f, 1.4f), active: true, h =>
        {
            h.object_on = stage;
            h.wait1 = 0.3f;
            h.wait2 = 0.2f;
        });
        model.cutscene = IntroShot.Create(site, Plot + new Vector3(-6f, 4.5f, -8f), new Vector3(28f, 35f, 0f),
            Plot + new Vector3(-2f, 4f, -8.5f), new Vector3(26f, 12f, 0f), 4f);
        // Matches the 4 seconds given to IntroShot.Create above; change the two together so that
        // shot and level agree on the length.
        model.cutScene_duration = 4f;
        return model;
    }

    /// <summary>The plot from above, a tray of junk cards to drag, the skip as the drop target, and the count.</summary>
    private static SceneObject DragStage(LevelSite site, SceneObject[] junk, SceneObject father)
    {
        var stage = ActivityKit.Stage(site, "ClearingStage", Plot + new Vector3(0.6f, 6.2f, -7.6f), new Vector3(38f, 0f, 0f), 50f);
        // Found by name among the stage's children, so this depends on ActivityKit.Stage calling
        // its camera "StageCamera". OverWorldPoint needs it below.
        var camera = stage.Find("StageCamera")!.GetComponent<Camera>()!;
        var inSkip = site.Create("InTheSkip", stage);
        var filled = new SceneObject[junk.Length];
        for (int i = 0; i < junk.Length; i++)
        {
            // Spreads the copies so they don't coincide: x alternates between -0.2 and 0.2 while z
            // grows by 0.4. Pieces 0 to 3 land at z -0.6, -0.2, 0.2 and 0.6 from the skip's centre
            // spot.
            filled[i] = PlotSet.Junk(site, inSkip, i, Plot + PlotSet.SkipSpot + new Vector3(-0.2f + 0.4f * (i % 2), 0.95f, -0.6f + 0.4f * i), 0.8f);
            filled[i].SetActive(false);
        }

        var ui = new GameplayUi(site.Context);
        var canvas = ActivityKit.Canvas(ui, stage);
        ActivityKit.Hint(ui, canvas, stage, DragTheJunk, PictureNames.Skip, 580f, offsetX: -210f);
        var counter = ui.Panel("JunkCount", canvas, GameplayUi.TopRight, new Vector2(-28f, -118f), new Vector2(200f, 100f));
        ui.Icon("Icon", counter, PictureNames.Skip, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(80f, 80f));
        var countText = ui.Label("Count", counter, "", 40f, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(100f, 80f), bold: true);
        // Each item is counted once, however many frames it touches the skip; the last one clears the plot.
        var taken = new bool[junk.Length];
        // This local and the taken array are captured by the drop callbacks below, so all cards
        // share one tally that lasts as long as those callbacks do.
        int inTheSkip = 0;
        // Reads the captured count each time it is called, but nothing refreshes the label by
        // itself: call it after every change. The first call fills the empty label with "0 / 4"
        // for four pieces.
        void ShowCount() => countText.Value = inTheSkip + " / " + junk.Length;
        ShowCount();
        var tally = stage.AddComponent<TaskCounter>(t => t.taskToOn = junk.Length);
        // Added before the completion call, so the cheer comes first in the list. A father without
        // an Animator is skipped and the level can still complete.
        tally.OtherFunctions.Add(() => father.GetComponent<Animator>()?.SetTrigger(Poses.Cheer));
        tally.OtherFunctions.Add(() => Gameplay_Script_Handler.Live?.level_complete_dailoug(1.5f));

        // The drop target sits over the skip as the stage camera sees it.
        var target = ui.Box("SkipTarget", canvas, SceneUi.BottomLeft, Vector2.Zero, new Vector2(250f, 190f));
        // With the pivot in the middle, the box's position means its centre, so its 250 by 190
        // area spreads evenly around the point it is placed on.
        target.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        // The highlight, its pill, the tray and the cards all give up raycasts, so these
        // backgrounds don't take the pointer from the pictures being dragged.
        SceneUi.Paint(target, new Vector4(1f, 0.95f, 0.5f, 0.28f), rounded: 40f).RaycastTarget = false;
        var pill = ui.Box("LabelPill", target, GameplayUi.Bottom, new Vector2(0f, -20f), new Vector2(200f, 56f));
        SceneUi.Paint(pill, GameplayUi.Orange, rounded: 28f, shadow: true).RaycastTarget = false;
        ui.Label("Label", pill, SkipLabel, 32f, GameplayUi.Center, Vector2.Zero, new Vector2(190f, 50f), GameplayUi.White, bold: true);
        // Made before the tray because every Drag_Element below takes this one collider as its
        // Container.
        var container = target.AddComponent<BoxCollider2D>(b => b.IsTrigger = true);
        target.AddComponent<OverWorldPoint>(o => { o.Camera = camera; o.Point = Plot + PlotSet.SkipSpot + new Vector3(0f, 1.1f, 0f); });

        // The tray of junk cards along the bottom; each picture is dragged out of its card.
        var tray = ui.Panel("JunkTray", canvas, GameplayUi.Bottom, new Vector2(-140f, 24f), new Vector2(760f, 200f));
        tray.GetComponent<Image>()!.RaycastTarget = false;
        var drawCanvas = canvas.GetComponent<Canvas>();
        for (int i = 0; i < junk.Length; i++)
        {
            // A for loop has one variable for all its passes. The drop callback runs long after
            // the loop, when i equals junk.Length, so it must capture this per-pass copy instead.
            int index = i;
            // Cards are 170 wide at a pitch of 184, leaving gaps of 14. Four start at 20, 204, 388
            // and 572, and the last ends at 742 within the 760 tray; a fifth would run past the
            // edge.
            var card = ui.Box("Card_" + (i + 1), tray, new Vector2(0f, 0.5f), new Vector2(20f + i * 184f, 0f), new Vector2(170f, 176f));
            SceneUi.Paint(card, GameplayUi.Cream, rounded: 24f).RaycastTarget = false;
            ui.Label("Name", card, JunkNames[i], 24f, GameplayUi.Bottom, new Vector2(0f, 6f), new Vector2(160f, 34f), bold: true);
            var tick = ui.Icon("Tick", card, PictureNames.Tick, GameplayUi.Center, new Vector2(0f, 14f), new Vector2(90f, 90f));
            tick.SetActive(false);
            var item = ui.Box("Junk_" + (i + 1), card, GameplayUi.Center, new Vector2(0f, 16f), new Vector2(124f, 124f));
            var picture = item.AddComponent<Image>(img => { img.PictureName = JunkPictures[index]; img.PreserveAspect = true; });
            // The collider is 70 square inside a 124 picture, so a piece must go well over the
            // target before the two colliders meet; grazing it with the picture's edge is not
            // enough.
            var box = item.AddComponent<BoxCollider2D>(b => { b.IsTrigger = true; b.Size = new Vector2(70f, 70f); });
            var drag = item.AddComponent<Drag_Element>(d =>
            {
                d.canvas = drawCanvas;
                d.m_Collider = box;
                d.Container = container;
                d.m_Item = picture;
            });
            drag.OtherFunctions.Add(() =>
            {
                // Makes the callback harmless to repeat: the flag is set before anything else, so
                // a second call for the same piece changes neither the label nor the tally.
                if (taken[index]) return;
                taken[index] = true;
                inTheSkip++;
                ShowCount();
                tally.Task_Count(0);
                // The loose piece and its copy in the skip change places in the same call, so the
                // junk never shows twice or vanishes between.
                junk[index].SetActive(false);
                filled[index].SetActive(true);
                tick.SetActive(true);
                // The pattern rejects both a null instance and a destroyed one, so a missing sound
                // manager costs only the click.
                if (SoundManager_Script._instance is { IsDestroyed: false } sound) sound.buttonClickSound();
            });
        }
        return stage;
    }
}
