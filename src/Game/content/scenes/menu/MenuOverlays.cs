using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.frontend;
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
    /// A page-turn object: switched on and off again in one step by the menu, it starts a soft
    /// flash over the screen and the whoosh as it comes on.
    /// </summary>
    public static SceneObject PageTurn(SceneBuildContext ctx, SceneObject canvas, string name, SceneObject flash, bool fromRight)
    {
        var turn = Fill(ctx, name, canvas);
        turn.SetActive(false);
        var image = flash.GetComponent<Image>()!;
        turn.AddComponent<EnableEvents>().EnableFunctions.Add(image, i =>
        {
            SoundManager_Script._instance?.WhooshSound();
            var rect = i.Owner.GetUiRect();
            i.Owner.SetActive(true);
            i.Engine.Tweens.Kill(i);
            rect.KillTweens();
            i.Alpha = 0.55f;
            rect.AnchoredPosition = Vector2.Zero;
            rect.AnchorMoveTo(new Vector2(fromRight ? -1400f : 1400f, 0f), 0.35f).SetEase(Ease.InQuad).SetIgnoreTimeScale();
            i.FadeTo(0f, 0.35f).SetIgnoreTimeScale().OnComplete(() => i.Owner.SetActive(false));
        });
        return turn;
    }

    /// <summary>The wipe the page turns move across the screen.</summary>
    public static SceneObject PageFlash(SceneBuildContext ctx, SceneObject canvas)
    {
        var flash = Fill(ctx, "Page_Flash", canvas);
        var image = Paint(flash, new Vector4(1f, 0.97f, 0.9f, 0f));
        image.RaycastTarget = false;
        flash.SetActive(false);
        return flash;
    }

    /// <summary>The loading screen, on its own canvas: the one loading look of the game.</summary>
    public static SceneObject LoadingScreen(SceneBuildContext ctx, SceneObject canvas) => LoadingScreenKit.Build(ctx, canvas, "Loading_Screen");
}
