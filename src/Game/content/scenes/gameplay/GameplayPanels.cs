/*
 * Builds the modal layer of the gameplay canvas and hands the root of each panel to a field of the
 * Gameplay_Script_Handler, whose methods most of the buttons call. Build runs once per canvas and
 * creates the panels back to front, so the creation order decides what covers what. The five
 * dialogs share Modal, which makes a dimming backdrop with one panel on it, while the fade and the
 * loading screen are made without it. Everything built here starts inactive, so nothing shows or
 * catches the pointer until its root is switched on.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.level;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The modal panels of the gameplay canvas: level fail, level complete, the rewarded offer with its
/// countdown, the revive offer, pause, the fade overlay and the loading screen (drawn in that order,
/// the loading screen on top of everything).
/// </summary>
internal static class GameplayPanels
{
    /// <summary>
    /// Full-width button of the pause and fail panels; the pause panel's vertical spacing is worked
    /// out from its height of 96.
    /// </summary>
    private static readonly Vector2 WideButton = new(380f, 96f);
    /// <summary>
    /// Half of a two-button row: centred at x = -105 and 105, a pair spans 400 units with a gap of
    /// 20 between them.
    /// </summary>
    private static readonly Vector2 RowButton = new(190f, 96f);

    /// <summary>
    /// Expects GameplayHud.Build to have run on the same canvas and handler, because that call
    /// fills gameplay_buttons, and because objects created after these panels would be drawn over
    /// the loading screen. The level is used only for the title on the loading screen and may be
    /// null.
    /// </summary>
    public static void Build(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh, LevelEntry? level)
    {
        gsh.level_fail = FailPanel(ui, canvas, gsh);
        gsh.level_complete = CompletePanel(ui, canvas, gsh);
        gsh.rewarded_interstitial_dialoug = OfferDialog(ui, canvas, gsh, out var timer);
        // The handler keeps the countdown text itself, so the number can be changed without
        // searching the panel for it.
        gsh.timer_text = timer;
        gsh.Revive_panel = RevivePanel(ui, canvas);
        gsh.pause_dailoug = PauseDialog(ui, canvas, gsh);
        gsh.fade_in_out = ui.Backdrop("Fade", canvas, GameplayUi.Black);
        // The backdrop is fully opaque black and catches the pointer, so left active it would hide
        // the game and block its buttons.
        gsh.fade_in_out.SetActive(false);
        gsh.loadingScreenObject = LoadingScreen(ui, canvas, level);

        // The coin balance draws over the end panels' veil, so the reward is seen counting in; the fade and the
        // loading screen still cover it.
        if (gsh.gameplay_buttons.Length > 1 && gsh.gameplay_buttons[1] is { } info && gsh.fade_in_out is { } fade)
        {
            // Moving the group to the end first takes it out from before the fade, so the fade's
            // index read on the next line is already the final one. With the group at 3 and the
            // fade at 20, the fade drops to 19, the group is put at 19, and the fade returns to 20
            // just above it. Reading the index before the move would give 20 and leave the coins
            // over the fade.
            info.SetAsLastSibling();
            info.SetSiblingIndex(fade.GetSiblingIndex());
        }
    }

    /// <summary>Where the modal panels sit: on the left half, clear of the big banner ads at the bottom right.</summary>
    private static readonly Vector2 PanelAnchor = new(0f, 0.5f);
    /// <summary>
    /// Distance from the canvas's left edge, in canvas units; it applies to each panel made by
    /// Modal.
    /// </summary>
    private const float PanelInset = 70f;

    /// <summary>How far the complete panel sits below the middle, canvas units.</summary>
    public const float CompletePanelDrop = 66f;

    /// <summary>
    /// Returns the backdrop, which is the object to switch on and off, and gives the panel through
    /// the out parameter for the caller to fill. As the panel is a child of the backdrop, both show
    /// and hide together.
    /// </summary>
    private static SceneObject Modal(GameplayUi ui, SceneObject canvas, string name, Vector2 size, out SceneObject panel, float down = 0f)
    {
        var root = ui.Backdrop(name, canvas, GameplayUi.Dim);
        // A positive drop means lower on screen, hence the minus sign: y grows upwards here.
        panel = ui.Panel("Panel", root, PanelAnchor, new Vector2(PanelInset, -down), size);
        root.SetActive(false);
        return root;
    }

    private static SceneObject PauseDialog(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh)
    {
        var root = Modal(ui, canvas, "PauseDialog", new Vector2(560f, 500f), out var panel);
        ui.Label("Title", panel, "Paused", 58f, GameplayUi.Top, new Vector2(0f, -30f), new Vector2(480f, 70f), bold: true);
        // The three buttons are 112 apart and 96 high, which leaves gaps of 16. The lowest ends at
        // -232 in a panel reaching down to -250, so a fourth button needs a taller panel.
        ui.Button("ResumeButton", panel, "Resume", GameplayUi.Green, GameplayUi.Center, new Vector2(0f, 40f), WideButton, gsh.resume_game_play);
        ui.Button("RestartButton", panel, "Restart", GameplayUi.Orange, GameplayUi.Center, new Vector2(0f, -72f), WideButton, gsh.restart_game_play);
        ui.Button("HomeButton", panel, "Home", GameplayUi.Blue, GameplayUi.Center, new Vector2(0f, -184f), WideButton, gsh.home);
        return root;
    }

    private static SceneObject CompletePanel(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh)
    {
        // Low enough that its stars stay clear of the coin balance at the top left, which shows over the veil.
        var root = Modal(ui, canvas, "LevelComplete", new Vector2(580f, 580f), out var panel, down: CompletePanelDrop);
        // The middle star (i = 1) is larger and raised higher than its neighbours. It spans x from
        // -60 to 60 and the side stars begin 72 from the centre, leaving gaps of 12.
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 120f;
            float size = i == 1 ? 120f : 96f;
            ui.Icon("Star" + (i + 1), panel, PictureNames.StarFilled, GameplayUi.Top, new Vector2(x, i == 1 ? 40f : 20f), new Vector2(size, size));
        }
        ui.Label("Title", panel, "Level complete!", 54f, GameplayUi.Top, new Vector2(0f, -104f), new Vector2(540f, 66f), GameplayUi.Green, bold: true);
        ui.Icon("CoinIcon", panel, PictureNames.Coin, GameplayUi.Top, new Vector2(-60f, -180f), new Vector2(72f, 72f));
        // The amount comes from the handler's constant, so the label follows a change of that
        // value; the text is set once, when the panel is built.
        ui.Label("Reward", panel, "+" + Gameplay_Script_Handler.CompletionCoins, 48f, GameplayUi.Top, new Vector2(50f, -182f), new Vector2(150f, 66f),
            GameplayUi.Orange, bold: true);

        ui.Button("NextButton", panel, "Next", GameplayUi.Green, GameplayUi.Bottom, new Vector2(0f, 214f), new Vector2(440f, 100f), gsh.next_button_pressed,
            fontSize: 44f).AddComponent<DefaultFocus>();
        // Three buttons of 136 at x = -152, 0 and 152 leave gaps of 16 and span 440 in all, the
        // same width as the buttons above and below them.
        ui.Button("HomeButton", panel, "Home", GameplayUi.Blue, GameplayUi.Bottom, new Vector2(-152f, 116f), new Vector2(136f, 84f), gsh.home, fontSize: 30f);
        ui.Button("RestartButton", panel, "Again", GameplayUi.Orange, GameplayUi.Bottom, new Vector2(0f, 116f), new Vector2(136f, 84f), gsh.restart_game_play,
            fontSize: 30f);
        ui.Button("RateButton", panel, "Rate us", GameplayUi.Gold, GameplayUi.Bottom, new Vector2(152f, 116f), new Vector2(136f, 84f), gsh.rateUSButton,
            fontSize: 28f);
        ui.Button("ModeTwoButton", panel, "Puppy training", GameplayUi.Purple, GameplayUi.Bottom, new Vector2(0f, 28f), new Vector2(440f, 72f),
            gsh.Direct_Mode2, fontSize: 30f);
        return root;
    }

    private static SceneObject FailPanel(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh)
    {
        var root = Modal(ui, canvas, "LevelFail", new Vector2(620f, 520f), out var panel);
        ui.Icon("Cross", panel, PictureNames.Cross, GameplayUi.Top, new Vector2(0f, 44f), new Vector2(120f, 120f));
        ui.Label("Title", panel, "Oh no!", 60f, GameplayUi.Top, new Vector2(0f, -90f), new Vector2(560f, 70f), GameplayUi.Red, bold: true);
        ui.Label("Hint", panel, "Let's try that again.", 34f, GameplayUi.Top, new Vector2(0f, -160f), new Vector2(560f, 50f));
        ui.Button("RestartButton", panel, "Try again", GameplayUi.Green, GameplayUi.Center, new Vector2(0f, -40f), WideButton, gsh.restart_game_play);
        ui.Button("HomeButton", panel, "Home", GameplayUi.Blue, GameplayUi.Bottom, new Vector2(-105f, 36f), RowButton, gsh.home);
        ui.Button("SkipLevelButton", panel, "Skip level", GameplayUi.Purple, GameplayUi.Bottom, new Vector2(105f, 36f), RowButton,
            gsh.showRewardedAdforSkipLevel, fontSize: 30f);
        return root;
    }

    /// <summary>The rewarded offer over the complete panel, with its 5-to-1 countdown.</summary>
    private static SceneObject OfferDialog(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh, out Text timer)
    {
        var root = Modal(ui, canvas, "RewardedOffer", new Vector2(540f, 470f), out var panel);
        ui.Label("Title", panel, "Bonus coins!", 52f, GameplayUi.Top, new Vector2(0f, -28f), new Vector2(480f, 64f), GameplayUi.Orange, bold: true);
        ui.Icon("CoinIcon", panel, PictureNames.Coin, GameplayUi.Center, new Vector2(-150f, 50f), new Vector2(96f, 96f));
        ui.Label("Offer", panel, "A short video gives you " + Gameplay_Script_Handler.RewardedOfferCoins + " coins", 30f, GameplayUi.Center,
            new Vector2(50f, 50f), new Vector2(300f, 110f));
        var clock = ui.Box("Countdown", panel, GameplayUi.Center, new Vector2(0f, -50f), new Vector2(96f, 96f));
        // A corner radius of 48 on a 96-unit square, half its side, turns the box into a disc.
        clock.AddComponent<Image>(i => { i.Color = GameplayUi.Gold; i.Rounded = 48f; i.RaycastTarget = false; });
        // Only the starting number is written here; nothing in this method counts down.
        timer = ui.Label("Timer", clock, "5", 52f, GameplayUi.Center, Vector2.Zero, new Vector2(96f, 96f), GameplayUi.White, bold: true);
        ui.Button("NoThanksButton", panel, "No thanks", GameplayUi.Red, GameplayUi.Bottom, new Vector2(0f, 24f), new Vector2(300f, 80f), gsh.nothanks,
            fontSize: 32f);
        return root;
    }

    /// <summary>The pet runner's revive offer, with the handler its buttons call.</summary>
    private static SceneObject RevivePanel(GameplayUi ui, SceneObject canvas)
    {
        var root = Modal(ui, canvas, "RevivePanel", new Vector2(560f, 420f), out var panel);
        // Added before the buttons because their click actions are bound to this instance. It sits
        // on the root, so this panel needs nothing from the gameplay handler.
        var revive = root.AddComponent<Revive_Handler>();
        ui.Icon("Heart", panel, PictureNames.Heart, GameplayUi.Top, new Vector2(0f, 40f), new Vector2(110f, 110f));
        ui.Label("Title", panel, "Keep running?", 52f, GameplayUi.Top, new Vector2(0f, -90f), new Vector2(500f, 64f), bold: true);
        ui.Label("Offer", panel, "Watch a short video to run on", 28f, GameplayUi.Top, new Vector2(0f, -150f), new Vector2(500f, 44f));
        ui.Button("ReviveButton", panel, "Revive", GameplayUi.Green, GameplayUi.Center, new Vector2(0f, -50f), new Vector2(320f, 90f), revive.Show_Rewarded_ad);
        ui.Button("NotNowButton", panel, "Not now", GameplayUi.Red, GameplayUi.Bottom, new Vector2(0f, 30f), new Vector2(260f, 76f), revive.Not_now, fontSize: 30f);
        return root;
    }

    /// <summary>The loading screen: the one loading look of the game, with the level about to start.</summary>
    private static SceneObject LoadingScreen(GameplayUi ui, SceneObject canvas, LevelEntry? level)
    {
        // With no level entry the title passed on is null; otherwise it is the English title.
        var root = LoadingScreenKit.Build(ui.Context, canvas, "LoadingScreen", level?.Title.English);
        root.SetActive(false);
        return root;
    }
}
