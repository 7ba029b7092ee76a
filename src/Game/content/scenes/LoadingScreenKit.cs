using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes;

/// <summary>
/// The one loading screen look, for the way into a level and the way back to the menu: the name over
/// a paw print of coins, what is coming (the level's title, when there is one), a filling bar and a tip.
/// </summary>
public static class LoadingScreenKit
{
    public static SceneObject Build(SceneBuildContext ctx, SceneObject canvas, string name, string? coming = null)
    {
        var screen = Fill(ctx, name, canvas);
        Paint(screen, P.Hex("#FFD08A"));
        var glow = Centered(ctx, "Glow", screen, new(0f, 40f), new(760f, 760f));
        Paint(glow, new Vector4(1f, 0.93f, 0.75f, 1f), rounded: 380f);
        Centre(Label(ctx, "Title_Shadow", screen, "Pawsville", 120f, P.Hex("#B8481A"), Center, new(4f, 184f), new(900f, 150f)));
        Centre(Label(ctx, "Title", screen, "Pawsville", 120f, P.White, Center, new(0f, 190f), new(900f, 150f)));

        // The paw print sits wholly below the name: the pad, and four coin toes above it.
        Centre(Icon(ctx, "Pad", screen, PictureNames.Heart, Center, new(0f, -40f), new(120f, 120f)));
        foreach (var (x, y) in new[] { (-84f, 20f), (-30f, 50f), (30f, 50f), (84f, 20f) })
            Centre(Icon(ctx, "Toe", screen, PictureNames.Coin, Center, new(x, y), new(54f, 54f)));
        if (!string.IsNullOrEmpty(coming))
            Centre(Label(ctx, "Coming", screen, coming, 44f, P.Cocoa, Center, new(0f, -125f), new(900f, 60f), shrink: true));

        var track = Rect(ctx, "Progress", screen, Bottom, new(0f, 120f), new(640f, 44f));
        Paint(track, new Vector4(1f, 1f, 1f, 0.7f), rounded: 22f, shadow: true);
        var fill = Fill(ctx, "Fill", track, 6f);
        var bar = Paint(fill, P.Orange, rounded: 16f);
        var percent = Label(ctx, "Percent", screen, "0%", 28f, P.Cocoa, Bottom, new(0f, 160f), new(200f, 40f));
        Label(ctx, "Tip", screen, "Tip: finish a level to earn 100 coins!", 28f, P.Cocoa, Bottom, new(0f, 60f), new(900f, 40f), bold: false);
        screen.AddComponent<LoadingBar>(b =>
        {
            b.fill = bar;
            b.percent = percent;
        });
        return screen;
    }

    private static void Centre(Graphic graphic) => graphic.Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
}
