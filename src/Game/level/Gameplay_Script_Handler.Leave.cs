namespace Pawsville.Game.level;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>How many times mode 3's next button replays the level before it sends the player to the menu.</summary>
    public const int Mode3Replays = 3;

    /// <summary>
    /// Next button of the complete panel: the next level of modes 1 and 2, a replay in mode 3 (a few times
    /// per install), or the main menu's mode selection once the mode is finished.
    /// </summary>
    public void next_button_pressed()
    {
        ClickAndStopJingle();
        var store = Engine.Store;
        SavedKeys.ChartBoastPart.Set(store, 0);
        HideBigBanner();

        switch (mode_num)
        {
            case 3:
                int replays = SavedKeys.Selected_level_mode3.Get(store);
                if (replays <= Mode3Replays)
                {
                    SavedKeys.Selected_level_mode3.Set(store, replays + 1);
                    Engine.Scenes.LoadScene(GameplayScene);
                    return;
                }
                MarkOldDirectMode2Flag(SavedKeys.Selected_level_mode2);
                GoToModeSelection();
                return;

            case 1:
            case 2:
                var selected = SavedKeys.Selected_level_Mode.For(mode_num);
                int levelCount = (mode_num == 1 ? totalLevels_Parent_mode1 : totalLevels_Parent_mode2)?.ChildCount ?? 0;
                int k = selected.Get(store);
                if (k < levelCount)
                {
                    selected.Set(store, k + 1);
                    if (k + 1 < levelCount)
                    {
                        Engine.Scenes.LoadScene(GameplayScene);
                        return;
                    }
                }
                MarkOldDirectMode2Flag(mode_num == 1 ? SavedKeys.Selected_level_mode1 : SavedKeys.Selected_level_mode2);
                GoToModeSelection();
                return;
        }
    }

    /// <summary>Earlier saves may hold 5 under the lower-case level key; it asks the menu to open mode selection with its banner.</summary>
    private void MarkOldDirectMode2Flag(IntKey oldKey)
    {
        if (oldKey.Get(Engine.Store) == 5) SavedKeys.Direct_mode2.Set(Engine.Store, 1);
    }

    private void GoToModeSelection()
    {
        SavedKeys.Coming_GP.SetYes(Engine.Store);
        Engine.Scenes.LoadScene(MainMenuScene);
    }

    /// <summary>
    /// Go-to-mode-2 button: opens mode 4, and takes the player to the main menu's mode selection with
    /// its top banner.
    /// </summary>
    public void Direct_Mode2()
    {
        ClickAndStopJingle();
        var store = Engine.Store;
        SavedKeys.unlock_mode4.Set(store, 1);
        SavedKeys.Direct_mode2.Set(store, 1);
        SavedKeys.Coming_GP.SetYes(store);
        SavedKeys.ChartBoastPart.Set(store, 0);
        Engine.Scenes.LoadScene(MainMenuScene);
    }

    /// <summary>Skip button of the fail panel: a rewarded ad whose reward skips the level.</summary>
    public void showRewardedAdforSkipLevel()
    {
        ShowRewardedVideo(RewardedVideoComplete);
        isSkipLevel = true;
    }

    /// <summary>A rewarded ad of this controller was watched to its reward.</summary>
    public void RewardedVideoComplete()
    {
        if (!isSkipLevel) return;
        SkipLevel();
        isSkipLevel = false;
    }

    /// <summary>
    /// Skips the level after its rewarded ad: counts it as the newest level done when the mode flag asks
    /// for it, then restarts the scene and asks the next main menu to reopen the mode's level list.
    /// </summary>
    private void SkipLevel()
    {
        var store = Engine.Store;
        if (GameConstants.Mode1)
        {
            var unlocked = SavedKeys.unlockLevel_mode.For(1);
            if (SavedKeys.Selected_level_Mode.For(1).Get(store, 1) == unlocked.Get(store)) unlocked.Set(store, unlocked.Get(store) + 1);
        }
        if (GameConstants.Mode2)
        {
            var unlocked = SavedKeys.unlockLevel_mode.For(2);
            if (SavedKeys.Selected_level_mode2.Get(store, 1) == unlocked.Get(store)) unlocked.Set(store, unlocked.Get(store) + 1);
        }

        loadingScreenObject?.SetActive(true);
        SavedKeys.Coming_GP1.SetYes(store);
        SavedKeys.ChartBoastPart.Set(store, 0);
        Engine.Scenes.LoadScene(GameplayScene);
    }

    private void ClickAndStopJingle()
    {
        Click();
        if (HasSoundManager)
        {
            Click();
            StopJingle();
        }
    }
}
