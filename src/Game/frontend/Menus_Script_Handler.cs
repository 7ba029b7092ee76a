using Pawsville.Engine.Animation;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.presentation;
using Pawsville.Services;

namespace Pawsville.Game.frontend;

/// <summary>
/// Drives the main menu scene: the title screen with its 3D backdrop, character selection, mode
/// selection, the three level selection screens, settings, the exit dialog, the hourly-bonus chest,
/// the outbound links and the two loading screens. At start it reads the hand-over flags the
/// gameplay scene left and opens mode selection or a mode's level list instead of the title.
/// Button handlers live in the partial file of that name; the loading and chest routines in theirs.
/// </summary>
public partial class Menus_Script_Handler : Component
{
    /// <summary>The live menu controller; level selection starts the gameplay load through it.</summary>
    public static Menus_Script_Handler? msh;

    public SceneObject? main_menu_screen;
    public SceneObject? main_menu_3d;
    public SceneObject? exit_dialogue;
    public SceneObject? loadingScreenObject;
    public SceneObject? forward_page_anim;
    public SceneObject? reverse_page_anim;
    public SceneObject? Character_Selection_Screen;
    public SceneObject? character_selection_3d;
    public SceneObject? settings_Dialoug;
    public Slider? volumeSilder_ref;
    public Slider? musicSilder_ref;
    public SceneObject? Mode_Selections;
    public SceneObject? mode_button1;
    public SceneObject? mode_button2;
    public SceneObject? mode_button3;
    public SceneObject? mode_button4;
    public SceneObject? mode_button5;
    public bool inLevelSelection_mode1;
    public bool inLevelSelection_mode2;
    public bool inLevelSelection_mode3;
    public SceneObject? level_selection_Mode1;
    public SceneObject? level_selection_Mode2;
    public SceneObject? level_selection_Mode3;
    public SceneObject? hourlyBonusDialog;
    public SceneObject? openChestDialog;
    public SceneObject? chestParticles;
    public AudioSource? chectOpenSound;
    public Image? hourlyBonusImageComponent;
    public string? hourlyBonusAvailable;
    public string? hourlyBonusUnAvailable;
    public Text? hourlyBonusTimer;
    public SceneObject? canvas1;
    public SceneObject? canvas2;

    /// <summary>Outbound addresses (settings of the game, filled by the scene).</summary>
    public string rateUsAddress = "";
    public string privacyPolicyAddress = "";
    public string promotedGameAddress = "";
    public string secondPromotedGameAddress = "";
    public string developerPageAddress = "";
    public string socialPageAddress = "";

    private static readonly AdSize TopBannerSize = AdSize.Banner;

    protected override void OnCreate()
    {
        msh = this;
        Engine.Time.TimeScale = 1f;
        presentation.Language.KeepOrDefault(Engine.Store);
    }

    protected override void OnEnable() => ShowTopBanner();

    protected override void OnStart()
    {
        var store = Engine.Store;
        var sound = SoundManager_Script._instance;
        if (sound is null) Engine.Log.Warn("Menus_Script_Handler: no sound manager; the menu plays no music.");
        sound?.playMusic_Sound(sound.mmSound);

        StartRoutine(MenuLoading(), "MenuLoading");

        bool openedModes = false;
        if (SavedKeys.Direct_mode2.Get(store) == 1)
        {
            playButton();
            SavedKeys.Direct_mode2.Delete(store);
            ShowTopBanner();
            openedModes = true;
        }

        if (SavedKeys.Coming_GP.IsYes(store))
        {
            SavedKeys.Coming_GP.Delete(store);
            SavedKeys.ChartBoastPart.Set(store, 1);
            playButton();
            HideTitle();
            ShowTopBanner();
        }
        else if (SavedKeys.Coming_GP1.IsYes(store))
        {
            SavedKeys.ChartBoastPart.Set(store, 1);
            int mode = SavedKeys.mode.Get(store);
            // Only modes 1 to 3 have a level list to return to; any other stored mode returns
            // to mode selection rather than to an empty screen.
            if (mode is >= 1 and <= 3) Select_Mode(mode);
            else
            {
                // Modes 4 and 5 are selected as before, event and all, but shown as mode selection.
                if (mode is 4 or 5) CSUtility.Instance?.logSimpleEvent("mode_clicked_" + mode.ToString(System.Globalization.CultureInfo.InvariantCulture));
                playButton();
            }
            HideTitle();
            SavedKeys.Coming_GP1.Delete(store);
            ShowTopBanner();
        }
        else if (!openedModes)
        {
            main_menu_screen?.SetActive(true);
        }

        if (sound is not null)
        {
            sound.playMusic_Sound(sound.mmSound);
            sound.volumeSilder = volumeSilder_ref;
            sound.musicSilder = musicSilder_ref;
            sound.set_AudioListinerVolume(SavedKeys.savedVolume.Get(store));
            sound.set_AudioListinerMusic(SavedKeys.savedMusicVolume.Get(store));
        }

        CSUtility.Instance?.hideBigBanner();
        OpenModeTwoWhenEarned();
        OpenDressUpWhenEarned();
    }

    protected override void OnUpdate()
    {
        if (Engine.Input.BackPressedThisFrame) OnBackKey();
        Engine.RenderSettings.Sky.SetFloat(SkyMaterial.RotationProperty, (float)(Engine.Time.Time * 2.0));
    }

    /// <summary>
    /// Mode 2 opens once it is earned: "unlockmode2" is 1, or level 6 of mode 1 was completed
    /// ("unlockLevel_mode1" above 6). Its lock goes, it becomes pressable and takes over the
    /// "press me" animation from mode 1 (unless mode 3 is already open).
    /// </summary>
    private void OpenModeTwoWhenEarned()
    {
        var store = Engine.Store;
        if (!(SavedKeys.unlockmode2.IsOne(store) || SavedKeys.unlockLevel_mode.For(1).Get(store) > 6)) return;
        if (mode_button2 is not null)
        {
            if (mode_button2.ChildCount > 0) mode_button2.GetChild(0).SetActive(false);
            SetInteractable(mode_button2, true);
            if (!SavedKeys.unlockmode3.IsOne(store)) SetAnimator(mode_button2, true);
        }
        if (mode_button1 is not null) SetAnimator(mode_button1, false);
    }

    /// <summary>
    /// The back key goes back one screen: it presses the back or close button of the dialog or screen
    /// showing on top (a level list to mode selection, mode selection to the title, a dialog closed);
    /// only on the title does it ask whether to quit. Nothing happens under the loading screen.
    /// </summary>
    private void OnBackKey()
    {
        if (loadingScreenObject is { ActiveInHierarchy: true }) return;
        if (BackKeyTarget.Current(Engine) is { } target) target.Press();
        else exit_dialogue?.SetActive(true);
    }

    private void HideTitle()
    {
        main_menu_screen?.SetActive(false);
        main_menu_3d?.SetActive(false);
    }

    private static void ShowTopBanner() => CSUtility.Instance?.ShowBanner(TopBannerSize, AdPosition.Top, false);

    private static void SetInteractable(SceneObject obj, bool on)
    {
        if (obj.GetComponent<Button>() is { } button) button.Interactable = on;
    }

    private static void SetAnimator(SceneObject obj, bool on)
    {
        if (obj.GetComponent<Animator>() is { } animator) animator.Enabled = on;
    }
}
