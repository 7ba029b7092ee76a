using System.Globalization;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.presentation;

namespace Pawsville.Game.frontend;

/// <summary>
/// One mode's level selection screen: unlocks the buttons of the unlocked levels, names the
/// newest unlocked level's objective, lets a rewarded video unlock the next level and, when a
/// level is chosen, stores it and starts the menu's gameplay load. The mode is the one stored
/// when the screen was first created.
/// </summary>
public class Level_Selection_Handler : Component
{
    /// <summary>The level buttons in level order (element 0 is level 1); child 1 of each is its lock.</summary>
    public SceneObject[] levels = [];

    /// <summary>Container of the buttons; not used by the operations.</summary>
    public SceneObject? levelParent;

    /// <summary>Where the newest unlocked level's objective is shown.</summary>
    public Text? objective_text_field;

    /// <summary>Objective of each level, in level order.</summary>
    public string[] Objectives = [];

    /// <summary>Pictures of played levels; not used by the operations.</summary>
    public string[] played_images = [];

    /// <summary>Shown in the objective field once every level of the mode is completed.</summary>
    public string allLevelsDoneText = "";

    /// <summary>The unlock count last read.</summary>
    public int playerPrefUnlockValue;

    /// <summary>The mode this screen serves, read on creation.</summary>
    public int mode_num;

    /// <summary>Page counter moved by the page buttons.</summary>
    public int count;

    private const int LockChild = 1;

    protected override void OnCreate()
    {
        Engine.Time.TimeScale = 1f;
        mode_num = SavedKeys.mode.Get(Engine.Store);
    }

    protected override void OnEnable() => level_selection_initaliztion();

    public void level_selection_initaliztion()
    {
        Engine.Time.TimeScale = 1f;
        levelCheck();
    }

    /// <summary>Opens the unlocked levels' buttons, shows the newest one's objective and animates its button.</summary>
    public void levelCheck()
    {
        var key = SavedKeys.unlockLevel_mode.For(mode_num);
        playerPrefUnlockValue = key.Get(Engine.Store);
        for (int j = 0; j < playerPrefUnlockValue; j++)
        {
            if (j >= levels.Length) break;
            var button = levels[j];
            if (button.ChildCount > LockChild) button.GetChild(LockChild).SetActive(false);
            if (button.GetComponent<Button>() is { } b) b.Interactable = true;
            ShowObjective(playerPrefUnlockValue);
        }

        int unlocked = key.Get(Engine.Store);
        if (unlocked >= 1 && unlocked < levels.Length && levels[unlocked - 1].GetComponent<Animator>() is { } animator)
            animator.Enabled = true;
    }

    /// <summary>Stores the chosen level, logs it and starts the gameplay load; numbers past the last button are ignored.</summary>
    public void PlayLevel(int levelNumber)
    {
        if (levelNumber > levels.Length || levelNumber < 1) return;
        var button = levels[levelNumber - 1];
        bool lockShowing = button.ChildCount > LockChild && button.GetChild(LockChild).ActiveSelf;

        SoundManager_Script._instance?.buttonClickSound();
        Menus_Script_Handler.msh?.async_load();
        SavedKeys.Selected_level_Mode.For(mode_num).Set(Engine.Store, levelNumber);

        string mode = mode_num.ToString(CultureInfo.InvariantCulture);
        string level = levelNumber.ToString(CultureInfo.InvariantCulture);
        CSUtility.Instance?.logSimpleEvent(lockShowing
            ? "Level_Clicked_mode_" + mode + level
            : "Level_Clicked_mode" + mode + "_" + level);
    }

    /// <summary>Handler of the watch-to-unlock button.</summary>
    public void showRewardedAd() => CSUtility.Instance?.showRewardedVideoAds(RewardedVideoComplete, null);

    /// <summary>A watched video unlocks one more level.</summary>
    public void RewardedVideoComplete()
    {
        SavedKeys.unlockLevel_mode.For(mode_num).Add(Engine.Store, 1);
        levelCheck();
    }

    public void right_button()
    {
        SoundManager_Script._instance?.buttonClickSound();
        count++;
    }

    public void left_button()
    {
        SoundManager_Script._instance?.buttonClickSound();
        count--;
    }

    // After the mode's last level is completed the count passes the list; the field then says so.
    private void ShowObjective(int unlockCount)
    {
        if (objective_text_field is null) return;
        if (unlockCount >= 1 && unlockCount <= Objectives.Length)
            objective_text_field.Value = Objectives[unlockCount - 1];
        else if (unlockCount > Objectives.Length && allLevelsDoneText.Length > 0)
            objective_text_field.Value = allLevelsDoneText;
    }
}
