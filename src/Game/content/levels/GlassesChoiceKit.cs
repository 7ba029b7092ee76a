using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.economy;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// The glasses choice inside a level: a panel of glasses buttons that try each pair on the
/// character (pieces built on its head), and a button that keeps the pair, makes it pose and
/// completes the level three seconds later. A level switches the panel's root on from its route.
/// </summary>
internal static class GlassesChoiceKit
{
    public static readonly LocalizedText PickTitle = GameTexts.Get("m1l10.pick_glasses");
    public static readonly LocalizedText KeepLabel = GameTexts.Get("m1l10.keep_glasses");

    /// <summary>Builds the panel under <paramref name="canvas"/> for a character whose model root is <paramref name="character"/>.</summary>
    public static Glasses_Selection Build(GameplayUi ui, SceneObject canvas, SceneObject character)
    {
        var head = character.FindDeep(Engine.Rendering.PoseRig.Head) ?? character;
        var skull = head.Find("Skull");
        var c = skull?.Transform.LocalPosition ?? new Vector3(0f, 0.1f, 0.05f);
        float size = skull?.Transform.LocalScale.X ?? 0.38f;
        var pairs = WardrobeModels.Glasses(head, c, size);
        foreach (var p in pairs) p.SetActive(false);
        // The pose the choice ends with: the character cheers.
        character.GetComponent<Animator>()?.AddTransition(Animator.AnyState, Poses.Cheer, "pose");

        var root = ui.Backdrop("Glasses_Choice", canvas, new Vector4(0f, 0f, 0f, 0f));
        var panel = ui.Panel("Panel", root, GameplayUi.Bottom, new Vector2(0f, 24f), new Vector2(900f, 250f));
        ui.Label("Title", panel, PickTitle, 38f, GameplayUi.Top, new Vector2(0f, -16f), new Vector2(800f, 54f), bold: true);
        var choice = root.AddComponent<Glasses_Selection>(g => { g.glasses = pairs; g.player = character; });
        var colors = new[] { GameplayUi.Blue, GameplayUi.Gold, GameplayUi.Red };
        for (int i = 1; i < pairs.Length; i++)
        {
            int n = i;
            var band = ui.Button($"Glasses_{i}", panel, "", colors[(i - 1) % colors.Length], GameplayUi.Bottom,
                new Vector2(-300f + (i - 1) * 150f, 28f), new Vector2(130f, 130f), () => choice.Click_band(n));
            ui.Icon("Picture", band, PictureNames.Glasses, GameplayUi.Center, Vector2.Zero, new Vector2(100f, 100f)).GetUiRect().Pivot = GameplayUi.Center;
        }
        ui.Button("Keep_Glasses", panel, KeepLabel, GameplayUi.Green, GameplayUi.Bottom, new Vector2(270f, 40f), new Vector2(260f, 100f),
            () => choice.Select_band(), fontSize: 36f);

        // When the choice opens, the glasses the character wears from the dress-up room make way for
        // the party pair, and the pair picked last time (or the first) is on.
        var worn = character.GetComponent<WornLook>();
        root.AddComponent<onEnable_functions>(f => f.OtherFunctions.Add(() =>
        {
            if (worn is not null) foreach (var g in worn.glasses) g?.SetActive(false);
            int last = SavedKeys.glasses.Get(root.Engine.Store);
            WardrobeCarousel.Show(pairs, last >= 1 && last < pairs.Length ? last : 1);
            choice.glass = last >= 1 && last < pairs.Length ? last : 1;
        }));
        root.SetActive(false);
        return choice;
    }
}
