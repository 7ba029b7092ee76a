using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Game.frontend;
using Pawsville.Game.level;
using Pawsville.Game.presentation;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// The two places a player picks the language: the first-run card on the title screen (it does not
/// block the play button) and the row of the settings dialog. Each button shows its language's own name.
/// </summary>
public static class LanguageChoosers
{
    private static readonly Vector4[] Colors = [P.Sea, P.Berry, P.Leaf, P.Orange];

    /// <summary>The first-run card "Language_Panel" with the buttons "Language_1" to "Language_4".</summary>
    public static SceneObject FirstRunPanel(SceneBuildContext ctx, SceneObject titleScreen, Menus_Script_Handler menu)
    {
        // Below the title's ribbon and above PLAY, so both stay in sight.
        var card = Centered(ctx, "Language_Panel", titleScreen, new(0f, -80f), new(720f, 200f));
        Paint(card, P.Cream, rounded: 36f, shadow: true);
        var band = Rect(ctx, "Title_Band", card, Top, new(0f, 30f), new(480f, 68f));
        Paint(band, P.Grape, rounded: 32f, shadow: true);
        Caption(ctx, band, "Choose your language", 32f, P.White, "Title", shrink: true);
        var chooser = card.AddComponent<set_langu>();
        Row(ctx, card, "Language_", new(0f, -25f), menu, code => chooser.Set_language(code));
        // Keys and pads start on the language in use, so Enter keeps it and the arrows walk the row.
        var first = card.FindDeep("Language_" + Language.Current(ctx.Engine.Store)) ?? card.FindDeep("Language_1");
        first?.AddComponent<Engine.UI.DefaultFocus>();
        return card;
    }

    /// <summary>
    /// On the first start the language card comes first: <paramref name="waiting"/> (the daily bonus)
    /// stays off until the card closes, so it neither covers the choice nor takes its press.
    /// </summary>
    public static void ComesBefore(SceneBuildContext ctx, SceneObject titleScreen, SceneObject waiting)
    {
        if (SavedKeys.firsttime.IsOne(ctx.Engine.Store) || titleScreen.FindDeep("Language_Panel") is not { } card) return;
        waiting.SetActive(false);
        card.AddComponent<onDisableObject>().OtherFunctions.Add(waiting, w => w.SetActive(true));
    }

    /// <summary>The settings dialog's row: a "Language" label and the four language buttons.</summary>
    public static void SettingsRow(SceneBuildContext ctx, SceneObject card, Vector2 at, Menus_Script_Handler menu)
    {
        var row = Centered(ctx, "Language_Row", card, at, new(600f, 120f));
        Label(ctx, "Label", row, "Language", 28f, P.Cocoa, Top, new(0f, 0f), new(300f, 40f));
        Row(ctx, row, "Settings_Language_", new(0f, -20f), menu, code => Language.Choose(menu.Engine.Store, code));
    }

    private static void Row(SceneBuildContext ctx, SceneObject parent, string prefix, Vector2 at, Menus_Script_Handler menu, Action<int> choose)
    {
        const float width = 150f, gap = 14f;
        float left = -(Language.Codes.Length * width + (Language.Codes.Length - 1) * gap) / 2f + width / 2f;
        for (int i = 0; i < Language.Codes.Length; i++)
        {
            int code = Language.Codes[i];
            var face = Centered(ctx, prefix + code, parent, new(left + i * (width + gap), at.Y), new(width, 76f));
            Paint(face, Colors[i], rounded: 30f, shadow: true);
            var button = face.AddComponent<Engine.UI.Button>(b => b.PressedColor = new Vector4(0.85f, 0.85f, 0.85f, 1f));
            Caption(ctx, face, Language.NativeName(code), 24f, P.White, inset: 8f, shrink: true);
            button.OnClick.Add(menu, m => { m.button_sound(); choose(code); });
        }
    }
}
