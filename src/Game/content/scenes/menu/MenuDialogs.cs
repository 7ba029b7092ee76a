/*
 * Builds the menu's dialogs as hidden objects and stores them in fields of the menu handler, which
 * is how the menu reaches them later. Settings and Exit each make a card with MenuUi.Dialog,
 * connect its buttons and give the back key one of those buttons to press. HourlyBonus makes three
 * separate pieces: the opening chest, the burst of coins and the dialog that pays out. SliderRow
 * supplies the two volume rows of the settings card.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.frontend;
using Pawsville.Game.presentation;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>The menu's dialogs: settings with the two volume sliders, the exit question and the hourly-bonus chest.</summary>
public static class MenuDialogs
{
    public static void Settings(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu)
    {
        var (root, card) = Dialog(ctx, "Settings_Dialog", canvas, "Settings", new(660f, 480f), P.Grape);
        card.GetUiRect().AnchoredPosition = new(0f, -36f);
        root.SetActive(false);
        menu.settings_Dialoug = root;

        menu.volumeSilder_ref = SliderRow(ctx, card, "Sound", new(0f, 110f), PictureNames.StarFilled);
        // The listener passes no value, so the sound manager has to get the new volume for itself.
        // The instance is looked up at every change rather than captured here, and with no sound
        // manager the change does nothing; the music slider works the same way.
        menu.volumeSilder_ref.OnValueChanged.Add(() => SoundManager_Script._instance?.changeVolume());
        menu.musicSilder_ref = SliderRow(ctx, card, "Music", new(0f, 20f), PictureNames.Heart);
        menu.musicSilder_ref.OnValueChanged.Add(() => SoundManager_Script._instance?.changeMusic_Vol());

        LanguageChoosers.SettingsRow(ctx, card, new(0f, -90f), menu);

        var done = Button(ctx, "Done", card, "Done", P.Leaf, Bottom, new(0f, -40f), new(240f, 84f), 36f, PictureNames.Tick);
        done.OnClick.Add(menu, m => m.settingsDialoug(false));
        done.Owner.AddComponent<DefaultFocus>();
        var close = IconButton(ctx, "Close", card, PictureNames.Cross, P.Berry, TopRight, new(28f, 28f), 76f);
        close.OnClick.Add(menu, m => m.settingsDialoug(false));
        // The back key presses the close button, so Done, the cross and the back key all end in
        // settingsDialoug(false). The dialog layer sets this target apart from the one of the
        // screen underneath.
        root.AddComponent<BackKeyTarget>(t => { t.press = close; t.layer = BackKeyTarget.DialogLayer; });
    }

    public static void Exit(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu)
    {
        var (root, card) = Dialog(ctx, "Exit_Dialog", canvas, "Leaving?", new(600f, 340f), P.Berry);
        root.SetActive(false);
        menu.exit_dialogue = root;
        Label(ctx, "Question", card, "The pets will miss you!\nDo you want to quit?", 34f, P.Cocoa, Center, new(0f, 30f), new(520f, 120f))
            .Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        var yes = Button(ctx, "Quit", card, "Quit", P.Cocoa, Bottom, new(-140f, 36f), new(220f, 84f), 34f);
        yes.OnClick.Add(menu, m => m.app_exit());
        var stay = Button(ctx, "Stay", card, "Stay", P.Leaf, Bottom, new(140f, 36f), new(220f, 84f), 34f, PictureNames.Heart);
        stay.OnClick.Add(menu, m => m.button_sound());
        // Staying hides the dialog directly, without going through a menu method, which is why the
        // click sound is asked for separately just before.
        stay.OnClick.Add(root, r => r.SetActive(false));
        stay.Owner.AddComponent<DefaultFocus>(); // keys and pads land on staying, not on the banner above the dialog
        // Back counts as staying, so pressing it here closes the question and does not quit.
        root.AddComponent<BackKeyTarget>(t => { t.press = stay; t.layer = BackKeyTarget.DialogLayer; });
    }

    /// <summary>The chest that opens (with its burst of coins) and the dialog that pays the hourly bonus.</summary>
    public static void HourlyBonus(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu)
    {
        var opening = Veil(ctx, "Open_Chest_Dialog", canvas);
        opening.SetActive(false);
        var chest = Icon(ctx, "Chest", opening, PictureNames.ChestOpen, Center, new(0f, 20f), new(300f, 270f));
        chest.Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        Label(ctx, "Opening", opening, "Opening your chest...", 40f, P.White, Center, new(0f, -190f), new(700f, 70f))
            .Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        // The chest pops in each time the dialog appears.
        opening.AddComponent<EnableEvents>().EnableFunctions.Add(chest, c =>
        {
            // Running tweens are stopped first, so a chest shown again in mid-pop restarts cleanly
            // from 0.3 instead of being pulled by two tweens. It grows to full size in half a
            // second with a slight overshoot, and ignoring the time scale keeps it moving while
            // game time is stopped.
            var rect = c.Owner.GetUiRect();
            rect.KillTweens();
            rect.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            rect.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        });
        var sound = opening.AddComponent<AudioSource>(a => a.Clip = SoundManagerScene.Clip(ctx.Engine, SoundNames.Whoosh));

        // A child of the canvas and not of the opening veil, so the burst can be shown or hidden
        // independently of it.
        var burst = Centered(ctx, "Chest_Particles", canvas, new(0f, 40f), new(10f, 10f));
        burst.SetActive(false);
        // Every third icon is a star: indexes 0, 3, 6, 9 and 12 make 5 stars among 9 coins. They
        // all start stacked at the centre of the burst.
        for (int i = 0; i < 14; i++)
            Icon(ctx, $"Coin_{i}", burst, i % 3 == 0 ? PictureNames.StarFilled : PictureNames.Coin, Center, Vector2.Zero, new(64f, 64f))
                .Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        burst.AddComponent<ParticleBurst>();

        var (bonus, card) = Dialog(ctx, "Hourly_Bonus_Dialog", canvas, "Hourly bonus!", new(600f, 400f), P.Sunny);
        bonus.SetActive(false);
        Icon(ctx, "Coins", card, PictureNames.Coin, Center, new(-110f, 30f), new(130f, 130f)).Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        // Added before the label because the label reads its coins value. That text is written
        // once, here, so a later change of coins would not show in it.
        var reward = bonus.AddComponent<HourlyBonusCollect>(h => h.dialog = bonus);
        Label(ctx, "Amount", card, $"+{reward.coins}", 72f, P.DeepOrange, Center, new(70f, 30f), new(260f, 110f))
            .Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        var collect = Button(ctx, "Collect", card, "Collect", P.Leaf, Bottom, new(0f, 36f), new(280f, 90f), 40f, PictureNames.Coin);
        collect.OnClick.Add(reward, r => r.Collect());

        // The chest, burst, sound and bonus dialog are handed over as separate fields, leaving
        // their order and timing to the menu.
        menu.openChestDialog = opening;
        menu.chestParticles = burst;
        menu.chectOpenSound = sound;
        menu.hourlyBonusDialog = bonus;
    }

    /// <summary>A labelled 0..1 slider: a rounded track, a filling bar and a round handle.</summary>
    private static Slider SliderRow(SceneBuildContext ctx, SceneObject card, string label, Vector2 at, string icon)
    {
        // The 330-unit track takes the right of the 540-unit row, leaving 210 units for the icon
        // and the label.
        var row = Centered(ctx, $"{label}_Row", card, at, new(540f, 80f));
        Icon(ctx, "Icon", row, icon, Left, new(0f, 0f), new(56f, 56f));
        Label(ctx, "Label", row, label, 30f, P.Cocoa, Left, new(66f, 0f), new(120f, 60f), alignment: TextAlignment.MiddleLeft);
        var slider = Rect(ctx, $"{label}_Slider", row, Right, Vector2.Zero, new(330f, 44f));
        // The radius is half the track's height of 44, which makes the ends fully round; the
        // handle uses 29 of 58 to become a circle.
        Paint(slider, P.Sand, rounded: 22f);
        var fillArea = Fill(ctx, "Fill_Area", slider);
        var fill = Fill(ctx, "Fill", fillArea);
        // The bar ignores presses, so they reach the track that carries the Slider.
        Paint(fill, P.Orange, rounded: 22f).RaycastTarget = false;
        var handleArea = Fill(ctx, "Handle_Area", slider);
        var handle = Rect(ctx, "Handle", handleArea, Left, Vector2.Zero, new(58f, 58f));
        // With its pivot in the middle, the handle is centred on the point where it is anchored,
        // so at the left end half of it reaches past the track.
        handle.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        Paint(handle, P.White, rounded: 29f, shadow: true);
        // The slider sits on the track object and is given the two rectangles that show its value:
        // the bar and the handle.
        return slider.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.GetUiRect();
            s.HandleRect = handle.GetUiRect();
        });
    }
}
