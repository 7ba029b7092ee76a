/*
 * Assembles the main menu as one object tree, in an order set by what each builder needs. The 3D
 * backdrop comes first, then the controller that receives references to it, then two canvases: one
 * for screens and dialogs, one for loading. Screens made early are handed to later builders, so
 * the dress-up room precedes the mode screen, and the mode screen precedes the unlock dialogs.
 * Localization runs over both canvases at the end.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes.menu;
using Pawsville.Game.economy;
using Pawsville.Game.frontend;

namespace Pawsville.Game.content.scenes;

/// <summary>
/// The main menu scene "Main_Menu": the 3D backdrop, the advertising start, the menu controller, the
/// store handler, the interface canvas with every screen and dialog, and the loading canvas.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Sort order of the menu's interface; the loading canvas draws over it.</summary>
    public const int MenuCanvasOrder = 0;
    /// <summary>
    /// Has to stay above MenuCanvasOrder (10 against 0), and below the start-up hub's canvases at
    /// 900 and 950 if those are to cover it.
    /// </summary>
    public const int LoadingCanvasOrder = 10;

    public static void Build(SceneBuildContext ctx)
    {
        MenuBackdrop.Lighting(ctx);
        MenuBackdrop.Camera(ctx);
        var world = MenuBackdrop.TitleWorld(ctx);
        var stage = MenuBackdrop.PetStage(ctx);
        // The pet stage starts hidden; the controller and the dress-up room both receive this same
        // object.
        stage.SetActive(false);

        // The advertising SDK starts from the menu, once the start-up scene applied the remote settings.
        ctx.CreateObject("initialize_sdk").AddComponent<initialize_sdk>();

        var links = OutboundLinks.Load();
        var controller = ctx.CreateObject("Menu_Controller");
        var menu = controller.AddComponent<Menus_Script_Handler>(m =>
        {
            m.main_menu_3d = world;
            m.character_selection_3d = stage;
            m.rateUsAddress = links.StorePage;
            m.privacyPolicyAddress = links.PrivacyPolicy;
            m.promotedGameAddress = links.PromotedGame;
            m.secondPromotedGameAddress = links.SecondPromotedGame;
            m.developerPageAddress = links.DeveloperPage;
            m.socialPageAddress = links.SocialPage;
        });

        ctx.CreateObject("Store").AddComponent<MyStoreHandler>(s =>
        {
            // Eleven entries: index 0 holds 0 and indexes 1 to 10 hold 100 each.
            s.totalRewardsPerLevel = [0, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100];
            s.costOfProduct = [100, 250, 500, 1000];
        });

        var canvas1 = SceneUi.Canvas(ctx, "Menu_Canvas", MenuCanvasOrder);
        var canvas2 = SceneUi.Canvas(ctx, "Loading_Canvas", LoadingCanvasOrder);
        menu.canvas1 = canvas1;
        menu.canvas2 = canvas2;

        // Must be assigned before the daily bonus panel and the language choosers are built,
        // because both take this screen from the menu field.
        menu.main_menu_screen = TitleScreen.Build(ctx, canvas1, menu);
        menu.Character_Selection_Screen = CharacterScreen.Build(ctx, canvas1, menu);
        var dressUp = DressUpRoom.Build(ctx, canvas1, menu, stage);
        var modes = ModeScreen.Build(ctx, canvas1, menu, dressUp);
        // One level screen is built per mode in the level table, so a mode added to the table gets
        // its screen without a change here.
        foreach (var mode in LevelTable.Load().Modes)
            LevelScreen.Build(ctx, canvas1, menu, mode);
        MenuOverlays.CoinCounter(ctx, canvas1);
        ctx.CreateObject("Time_Management").AddComponent<TimeManagement>();
        ctx.CreateObject("Hourly_Bonus_Clock").AddComponent<HourlyBonus>();
        var daily = DailyBonusPanel.Build(ctx, menu.main_menu_screen, menu);
        LanguageChoosers.ComesBefore(ctx, menu.main_menu_screen, daily.Owner);
        WireModeUnlocks(ctx, canvas1, menu, modes);
        MenuDialogs.HourlyBonus(ctx, canvas1, menu);
        MenuDialogs.Settings(ctx, canvas1, menu);
        MenuDialogs.Exit(ctx, canvas1, menu);
        // Both page turns share this one flash object, so it is created before them.
        var flash = MenuOverlays.PageFlash(ctx, canvas1);
        menu.forward_page_anim = MenuOverlays.PageTurn(ctx, canvas1, "Forward_Page_Anim", flash, fromRight: true);
        menu.reverse_page_anim = MenuOverlays.PageTurn(ctx, canvas1, "Reverse_Page_Anim", flash, fromRight: false);

        menu.loadingScreenObject = MenuOverlays.LoadingScreen(ctx, canvas2);
        // Runs after the last builder, when the texts of the screens, dialogs and unlock panels
        // are already in place.
        presentation.SceneTexts.Localize(canvas1);
        presentation.SceneTexts.Localize(canvas2);
    }

    /// <summary>The dialogs the countdown badges and the mode-3 videos show when they open a mode.</summary>
    private static void WireModeUnlocks(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu, SceneObject modes)
    {
        // Inactive badges are included, so one on a hidden part of the mode screen is wired too.
        // Each badge found gets a dialog of its own: mode5 picks the bonus games text, and any
        // other badge gets the puppy training text.
        foreach (var badge in modes.GetComponentsInChildren<DayUnlock>(includeInactive: true))
            badge.ModeUnlockDialog = badge.mode5
                ? DailyBonusPanel.ModeUnlockDialog(ctx, canvas, menu, "Mode_5_Unlocked", "Bonus games open!", "Word search and scramble are ready to play.", Engine.Assets.Procedural.PictureNames.Book)
                : DailyBonusPanel.ModeUnlockDialog(ctx, canvas, menu, "Mode_2_Unlocked", "Puppy training open!", "Train the puppy: fetch, goals and races.", Engine.Assets.Procedural.PictureNames.Bone);
        foreach (var offer in modes.GetComponentsInChildren<watch_video_three_times>(includeInactive: true))
            offer.mode_dialogue = DailyBonusPanel.ModeUnlockDialog(ctx, canvas, menu, "Mode_3_Unlocked", "Park building open!", "Thank you for watching! Build the new park.", Engine.Assets.Procedural.PictureNames.Swing);
    }
}
