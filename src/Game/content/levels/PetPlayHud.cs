using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Game.content.data;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;

namespace Pawsville.Game.content.levels;

/// <summary>
/// On-screen pieces of the puppy's play levels, on a canvas of the level's own just below the
/// gameplay canvas: chips with an icon and a big figure under the coin chip, a big kick-style
/// action button, and banners that pop up in the middle of the screen.
/// </summary>
internal static class PetPlayHud
{
    /// <summary>The left edge and first row of the chips, under the coin chip.</summary>
    private static readonly Vector2 FirstChip = new(24f, -128f);
    public const float ChipRow = 96f;

    public static (GameplayUi Ui, SceneObject Canvas) Canvas(LevelSite site)
    {
        var ui = new GameplayUi(site.Context);
        var canvas = ui.Canvas("LevelCanvas", GameplayScene.CanvasOrder - 1);
        canvas.SetParent(site.Root, keepWorldPose: false);
        return (ui, canvas);
    }

    /// <summary>A chip in row <paramref name="row"/> (0 is the first under the coins) with an icon and a figure.</summary>
    public static SceneObject Chip(GameplayUi ui, SceneObject parent, string name, string picture, int row, string value, out Text figure, float width = 230f)
    {
        var chip = ui.Panel(name, parent, GameplayUi.TopLeft, FirstChip - new Vector2(0f, row * ChipRow), new Vector2(width, 84f));
        ui.Icon("Icon", chip, picture, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(64f, 64f));
        figure = ui.Label("Value", chip, value, 38f, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(width - 90f, 64f), bold: true,
            alignment: TextAlignment.MiddleRight);
        return chip;
    }

    /// <summary>A big round action button at the bottom right, where a thumb rests.</summary>
    public static SceneObject ActionButton(GameplayUi ui, SceneObject parent, string name, LocalizedText label, Vector4 color, Action? onClick = null) =>
        ui.Button(name, parent, label, color, GameplayUi.BottomRight, new Vector2(-60f, 60f), new Vector2(210f, 210f), onClick, fontSize: 48f);

    /// <summary>A banner in the upper middle of the screen: a bright panel with a big bold line; starts hidden.</summary>
    public static SceneObject Banner(GameplayUi ui, SceneObject parent, string name, LocalizedText line, Vector4 color, float y = 120f)
    {
        var banner = ui.Panel(name, parent, GameplayUi.Center, new Vector2(0f, y), new Vector2(620f, 150f), color);
        ui.Label("Line", banner, line, 72f, GameplayUi.Center, Vector2.Zero, new Vector2(580f, 120f), GameplayUi.White, bold: true);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>A short line of help in a soft strip above the bottom of the screen; starts hidden.</summary>
    public static SceneObject HelpLine(GameplayUi ui, SceneObject parent, string name, LocalizedText line)
    {
        var strip = ui.Panel(name, parent, GameplayUi.Bottom, new Vector2(0f, 300f), new Vector2(720f, 80f));
        ui.Label("Line", strip, line, 34f, GameplayUi.Center, Vector2.Zero, new Vector2(680f, 64f), bold: true);
        strip.SetActive(false);
        return strip;
    }
}
