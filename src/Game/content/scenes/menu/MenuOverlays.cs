using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.frontend;
using Pawsville.Game.level;
using Pawsville.Game.presentation;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>What sits over every menu screen: the coin counter, the page-turn flashes and the loading screen.</summary>
public static class MenuOverlays
{
    /// <summary>The coin counter at the top right: the balance (its first child), a get-coins and a double-coins button.</summary>
    public static coins_handler CoinCounter(SceneBuildContext ctx, SceneObject canvas)
    {
        var counter = Rect(ctx, "Coins", canvas, TopRight, new(-24f, -24f), new(250f, 72f));
        Paint(counter, P.Cocoa, rounded: 36f, shadow: true);
        Label(ctx, "Amount", counter, "", 34f, P.White, Right, new(-24f, 0f), new(150f, 64f), alignment: TextAlignment.MiddleRight);
        Icon(ctx, "Coin", counter, PictureNames.Coin, Left, new(-10f, 0f), new(84f, 84f));
        var handler = counter.AddComponent<coins_handler>();

        var more = Button(ctx, "Get_Coins", counter, "+500", P.Leaf, BottomRight, new(0f, -70f), new(120f, 56f), 26f);
        more.OnClick.Add(handler, h => h.Watch_video_to_get_coins());
        var twice = Button(ctx, "Double_Coins", counter, "x2", P.Sunny, BottomRight, new(-130f, -70f), new(110f, 56f), 28f);
        twice.OnClick.Add(handler, h => h.Watch_video_to_get_2xcoins());
        return handler;
    }

    /// <summary>
    /// A page-turn object: switched on and off again in one step by the menu, it sends the soft
    /// flash across the screen (its slide and fade come from the flash's tween manager, with the
    /// whoosh as it starts) from the right or from the left.
    /// </summary>
    public static SceneObject PageTurn(SceneBuildContext ctx, SceneObject canvas, string name, SceneObject flash, bool fromRight)
    {
        var turn = Fill(ctx, name, canvas);
        turn.SetActive(false);
        var sweep = flash.GetComponent<TweenManager>()!;
        turn.AddComponent<EnableEvents>().EnableFunctions.Add(sweep, t =>
        {
            t.endX = fromRight ? -PageSweep : PageSweep;
            t.Owner.SetActive(false);
            t.Owner.SetActive(true);
        });
        return turn;
    }

    /// <summary>How far the flash travels across the screen, canvas units.</summary>
    private const float PageSweep = 1400f;

    /// <summary>Seconds of a page turn's flash.</summary>
    public const float PageTurnSeconds = 0.35f;

    /// <summary>The wipe the page turns move across the screen: it slides and fades out, then switches itself off.</summary>
    public static SceneObject PageFlash(SceneBuildContext ctx, SceneObject canvas)
    {
        var flash = Fill(ctx, "Page_Flash", canvas);
        var image = Paint(flash, new Vector4(1f, 0.97f, 0.9f, 0f));
        image.RaycastTarget = false;
        flash.SetActive(false);
        flash.AddComponent<TweenManager>(t =>
        {
            t.isX = true;
            t.isY = false;
            t.startX = 0f;
            t.startFadeVal = 0.55f;
            t.endFadeVal = 0f;
            t.isFade = true;
            t.duration = PageTurnSeconds;
            t.ease = Ease.InQuad;
            t.playSoundOnStart = true;
        });
        flash.AddComponent<Disable_Obj>(d => d.wait = PageTurnSeconds);
        return flash;
    }

    /// <summary>The loading screen, on its own canvas: the one loading look of the game.</summary>
    public static SceneObject LoadingScreen(SceneBuildContext ctx, SceneObject canvas) => LoadingScreenKit.Build(ctx, canvas, "Loading_Screen");
}
