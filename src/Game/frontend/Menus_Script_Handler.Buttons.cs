using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Game.presentation;

namespace Pawsville.Game.frontend;

// The menu's button handlers, bound to its buttons by the scene.
public partial class Menus_Script_Handler
{
    /// <summary>The shared click, when a sound manager exists.</summary>
    public void button_sound() => SoundManager_Script._instance?.buttonClickSound();

    /// <summary>Title screen to mode selection.</summary>
    public void playButton()
    {
        button_sound();
        HideTitle();
        Mode_Selections?.SetActive(true);
        character_selection_3d?.SetActive(true);
        CSUtility.Instance?.hideBigBanner();
        OpenModeTwoWhenEarned();
        OpenDressUpWhenEarned();
    }

    /// <summary>Stores the chosen mode and, for modes 1 to 3, opens that mode's level list.</summary>
    public void Select_Mode(int mode_num)
    {
        SavedKeys.mode.Set(Engine.Store, mode_num);
        CSUtility.Instance?.logSimpleEvent("mode_clicked_" + mode_num.ToString(CultureInfo.InvariantCulture));
        Mode_Selections?.SetActive(false);
        switch (mode_num)
        {
            case 3:
                forward_anim(level_selection_Mode3);
                inLevelSelection_mode3 = true;
                break;
            case 2:
                forward_anim(level_selection_Mode2);
                inLevelSelection_mode2 = true;
                break;
            case 1:
                forward_anim(level_selection_Mode1);
                inLevelSelection_mode1 = true;
                break;
        }
    }

    /// <summary>Confirms the character and goes on to mode selection, opening the modes the day unlocks earned.</summary>
    public void Select_Dog()
    {
        var store = Engine.Store;
        if (SavedKeys.unlock_mode2.IsOne(store)) OpenModeButton(mode_button2);
        if (SavedKeys.unlock_mode5.IsOne(store)) OpenModeButton(mode_button5);
        Character_Selection_Screen?.SetActive(false);
        character_selection_3d?.SetActive(false);
        Mode_Selections?.SetActive(true);
        if (SavedKeys.unlockLevel_mode.For(1).Get(store, 0) > 4 && SavedKeys.unlock_mode4.Get(store) == 0)
            SavedKeys.unlock_mode4.Set(store, 1);
        OpenDressUpWhenEarned();
    }

    /// <summary>
    /// The dress-up card's lock follows "unlock_mode4". The menu earns it as the character
    /// confirmation does (level 4 of mode 1 completed, so "unlockLevel_mode1" is above 4), since the
    /// title's Play goes to mode selection without that confirmation.
    /// </summary>
    private void OpenDressUpWhenEarned()
    {
        var store = Engine.Store;
        if (SavedKeys.unlockLevel_mode.For(1).Get(store, 0) > 4 && SavedKeys.unlock_mode4.Get(store) == 0)
            SavedKeys.unlock_mode4.Set(store, 1);
        if (SavedKeys.unlock_mode4.IsOne(store)) OpenModeButton(mode_button4);
        // Mode 3 opens once one of its flags is stored (a level completion, the day's bonus, the videos).
        if (SavedKeys.unlock_mode3.IsOne(store) || SavedKeys.unlockmode3.IsOne(store)) OpenModeButton(mode_button3);
    }

    /// <summary>Opens every mode card that is earned now (after a daily claim, a countdown or a video).</summary>
    public void RefreshModeCards()
    {
        OpenModeTwoWhenEarned();
        OpenDressUpWhenEarned();
    }

    /// <summary>Character selection back to the title screen.</summary>
    public void backButton_Dogselection()
    {
        button_sound();
        Character_Selection_Screen?.SetActive(false);
        character_selection_3d?.SetActive(false);
        main_menu_screen?.SetActive(true);
        main_menu_3d?.SetActive(true);
    }

    /// <summary>Mode selection back to the title screen (no click).</summary>
    public void backbutton_Modeselection()
    {
        Mode_Selections?.SetActive(false);
        // The pets' stage belongs to mode selection; the title shows only its own set.
        character_selection_3d?.SetActive(false);
        main_menu_screen?.SetActive(true);
        main_menu_3d?.SetActive(true);
    }

    /// <summary>A level list back to mode selection.</summary>
    public void backButton_levelselection()
    {
        button_sound();
        Mode_Selections?.SetActive(true);
        switch (SavedKeys.mode.Get(Engine.Store))
        {
            case 1:
                level_selection_Mode1?.SetActive(false);
                inLevelSelection_mode1 = false;
                break;
            case 2:
                level_selection_Mode2?.SetActive(false);
                inLevelSelection_mode2 = false;
                break;
            case 3:
                level_selection_Mode3?.SetActive(false);
                inLevelSelection_mode3 = false;
                break;
        }
    }

    /// <summary>Shows a screen with the forward page turn (the turn object plays as it is switched on).</summary>
    public void forward_anim(SceneObject? screen_to_on) => PageTurn(forward_page_anim, screen_to_on);

    public void forward_anim1(SceneObject? screen_to_on) => PageTurn(forward_page_anim, screen_to_on);

    public void reverse_anim(SceneObject? screen_to_on) => PageTurn(reverse_page_anim, screen_to_on);

    public void right_clicked(SceneObject? screen_to_on) => forward_anim1(screen_to_on);

    public void left_clicked(SceneObject? screen_to_on) => reverse_anim(screen_to_on);

    public void settingsDialoug(bool temp)
    {
        button_sound();
        settings_Dialoug?.SetActive(temp);
    }

    /// <summary>The quality buttons of the settings dialog only click.</summary>
    public void changeQuality_Settings(int temp) => button_sound();

    public void app_exit() => Engine.Quit();

    /// <summary>Starts the gameplay load (loading screen, then the gameplay scene).</summary>
    public void async_load() => StartRoutine(GameplayLoading(), "GameplayLoading");

    public void rateUSButton()
    {
        button_sound();
        CSUtility.Instance?.logSimpleEvent("Rated_from_Main_Menu");
        Open(rateUsAddress);
    }

    public void privacyButton_Click()
    {
        Open(privacyPolicyAddress);
        button_sound();
    }

    public void cp()
    {
        button_sound();
        Open(promotedGameAddress);
        CSUtility.Instance?.logSimpleEvent("Velmora_CP_Clicked");
    }

    public void iconButton()
    {
        button_sound();
        Open(secondPromotedGameAddress);
    }

    public void moreAppsButton()
    {
        button_sound();
        Open(developerPageAddress);
    }

    public void Facebook() => Open(socialPageAddress);

    private static void PageTurn(SceneObject? turn, SceneObject? screen)
    {
        turn?.SetActive(true);
        screen?.SetActive(true);
        turn?.SetActive(false);
    }

    private static void OpenModeButton(SceneObject? button)
    {
        if (button is null) return;
        SetInteractable(button, true);
        if (button.ChildCount > 0) button.GetChild(0).SetActive(false);
    }

    private void Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Engine.Log.Warn("Menus_Script_Handler: no address is set for this link.");
            return;
        }
        Engine.Platform.Urls.Open(address);
    }
}
