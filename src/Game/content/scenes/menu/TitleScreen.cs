using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// The title screen: the game's name over the 3D backdrop, the big play button, the pets button,
/// settings, the hourly-bonus chest, the promoted games, the row of link buttons and two
/// cross-promotion icons beside the play button.
/// </summary>
public static class TitleScreen
{
    public static SceneObject Build(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu)
    {
        var screen = Fill(ctx, "Main_Menu_Screen", canvas);
        screen.SetActive(false);

        // The name, with a soft darker copy behind it for depth.
        Label(ctx, "Title_Shadow", screen, "Pawsville", 112f, P.Hex("#B8481A"), Top, new(4f, -TitleTop + 14f), new(900f, 130f));
        Label(ctx, "Title", screen, "Pawsville", 112f, P.White, Top, new(0f, -TitleTop + 20f), new(900f, 130f));
        // Wide enough, with room at its rounded ends, for the longest language's line.
        var ribbon = Rect(ctx, "Subtitle_Ribbon", screen, Top, new(0f, -TitleTop - 112f), new(600f, 48f));
        Paint(ribbon, P.Orange, rounded: 25f, shadow: true);
        Label(ctx, "Label", ribbon, "A day with the family and their pets", 24f, P.White, Center, Vector2.Zero, new(560f, 44f), shrink: true);

        var play = Button(ctx, "Play", screen, "PLAY", P.Orange, Bottom, new(0f, 34f), new(330f, 112f), 54f);
        play.OnClick.Add(menu, m => m.playButton());
        play.Owner.AddComponent<ButtonPulse>(p => p.amount = 0.05f);
        play.Owner.AddComponent<Engine.UI.DefaultFocus>();
        play.Owner.AddComponent<Engine.Animation.Animator>().AddState("Pulse");

        var pets = Button(ctx, "Pets", screen, "Pets", P.Sea, BottomLeft, new(24f, 24f), new(230f, 90f), 34f, PictureNames.Heart);
        pets.OnClick.Add(menu, m =>
        {
            m.button_sound();
            m.main_menu_screen?.SetActive(false);
            m.main_menu_3d?.SetActive(false);
            m.Character_Selection_Screen?.SetActive(true);
            m.character_selection_3d?.SetActive(true);
        });

        var settings = Button(ctx, "Settings", screen, "Settings", P.Grape, BottomRight, new(-24f, 24f), new(230f, 90f), 34f);
        settings.OnClick.Add(menu, m => m.settingsDialoug(true));

        BuildChest(ctx, screen, menu);
        BuildPromotions(ctx, screen, menu);
        BuildLinkRow(ctx, screen, menu);
        BuildPromoIcons(ctx, screen);
        BuildUnsavedNotice(ctx, screen);
        LanguageChoosers.FirstRunPanel(ctx, screen, menu);
        return screen;
    }

    /// <summary>The hourly-bonus chest on the left, with its countdown or "COLLECT BONUS" under it.</summary>
    private static void BuildChest(SceneBuildContext ctx, SceneObject screen, Menus_Script_Handler menu)
    {
        var holder = Rect(ctx, "Hourly_Bonus", screen, Left, new(40f, 70f), new(170f, 210f));
        var button = Rect(ctx, "Hourly_Bonus_Button", holder, Top, Vector2.Zero, new(170f, 150f));
        Paint(button, P.Sunny, rounded: 40f, shadow: true);
        var click = button.AddComponent<Button>();
        click.OnClick.Add(menu, m => m.GiveHourlyBonus());
        var picture = Icon(ctx, "Chest", button, PictureNames.ChestClosed, Center, Vector2.Zero, new(120f, 110f));
        picture.Owner.GetUiRect().Pivot = Center;
        var timerBand = Rect(ctx, "Timer_Band", holder, Bottom, new(0f, 0f), new(190f, 52f));
        Paint(timerBand, P.Cocoa, rounded: 26f, shadow: true);
        var timer = Caption(ctx, timerBand, "COLLECT BONUS", 20f, P.White, "Timer");
        menu.hourlyBonusImageComponent = picture;
        menu.hourlyBonusAvailable = PictureNames.ChestOpen;
        menu.hourlyBonusUnAvailable = PictureNames.ChestClosed;
        menu.hourlyBonusTimer = timer;
    }

    /// <summary>The two promoted games, more games and the privacy policy down the right side.</summary>
    private static void BuildPromotions(SceneBuildContext ctx, SceneObject screen, Menus_Script_Handler menu)
    {
        Label(ctx, "Promo_Caption", screen, "More fun games", 22f, P.White, Right, new(-44f, 168f), new(210f, 36f));
        var promo = Button(ctx, "Promoted_Game", screen, "Velmora", P.Berry, Right, new(-40f, 104f), new(210f, 78f), 28f, PictureNames.StarFilled);
        promo.OnClick.Add(menu, m => m.cp());
        var second = Button(ctx, "Promoted_Game_2", screen, "Pet Parade", P.Leaf, Right, new(-40f, 16f), new(210f, 78f), 26f, PictureNames.Gift);
        second.OnClick.Add(menu, m => m.iconButton());
        var more = Button(ctx, "More_Games", screen, "More Games", P.Sea, Right, new(-40f, -70f), new(210f, 62f), 24f);
        more.OnClick.Add(menu, m => m.moreAppsButton());
        var privacy = Button(ctx, "Privacy", screen, "Privacy", P.Cocoa, Right, new(-40f, -142f), new(210f, 62f), 24f);
        privacy.OnClick.Add(menu, m => m.privacyButton_Click());
    }

    /// <summary>The icons' side: in the bottom row, halfway between the play button and the corner buttons.</summary>
    private const float PromoIconSize = 120f;
    private static readonly Vector2 PromoIconOffset = new(276f, 40f);

    /// <summary>
    /// Two cross-promotion icons, one each side of the play button. They hide themselves while no
    /// promotion picture has arrived; the shelf shows them as the pictures come in.
    /// </summary>
    private static void BuildPromoIcons(SceneBuildContext ctx, SceneObject screen)
    {
        var left = StartupScene.BuildCrossPromoIcon(ctx, screen, "Promo_Icon_1", Bottom, PromoIconOffset with { X = -PromoIconOffset.X }, PromoIconSize);
        var right = StartupScene.BuildCrossPromoIcon(ctx, screen, "Promo_Icon_2", Bottom, PromoIconOffset, PromoIconSize);
        screen.AddComponent<CrossPromoIconShelf>(s => s.Icons = [left, right]);
    }

    /// <summary>A band under the subtitle that says, once a run, that progress will not be saved.</summary>
    private static void BuildUnsavedNotice(SceneBuildContext ctx, SceneObject screen)
    {
        var band = Rect(ctx, "Unsaved_Progress_Notice", screen, Top, new(0f, -TitleTop - 176f), new(600f, 52f));
        Paint(band, P.Cocoa, rounded: 28f, shadow: true);
        Caption(ctx, band, "Your progress will not be saved this time", 24f, P.White);
        band.SetActive(false);
        screen.AddComponent<UnsavedProgressNotice>(n => n.notice = band);
    }

    /// <summary>Rating and the social page under the chest on the left.</summary>
    private static void BuildLinkRow(SceneBuildContext ctx, SceneObject screen, Menus_Script_Handler menu)
    {
        var rate = Button(ctx, "Rate_Us", screen, "Rate", P.Sunny, Left, new(40f, -104f), new(170f, 62f), 26f, PictureNames.StarFilled);
        rate.OnClick.Add(menu, m => m.rateUSButton());
        var like = Button(ctx, "Like_Us", screen, "Like", P.Berry, Left, new(40f, -176f), new(170f, 62f), 26f, PictureNames.Heart);
        like.OnClick.Add(menu, m => m.Facebook());
    }
}
