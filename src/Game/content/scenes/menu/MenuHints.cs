using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.SceneUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>The hint line of a menu screen: a dark rounded band at the foot, between the corner buttons, hidden until a locked thing is pressed.</summary>
public static class MenuHints
{
    public static MenuHintLine Line(SceneBuildContext ctx, SceneObject screen)
    {
        var band = Rect(ctx, "Hint_Line", screen, Bottom, new(0f, 30f), new(560f, 64f));
        Paint(band, new Vector4(0.16f, 0.11f, 0.08f, 0.88f), rounded: 32f, shadow: true);
        var text = Write(Fill(ctx, "Text", band, 10f), "", 26f, P.White, shrink: true);
        band.GetComponent<Pawsville.Engine.UI.Image>()!.RaycastTarget = false;
        return screen.AddComponent<MenuHintLine>(l => { l.band = band; l.text = text; });
    }
}
