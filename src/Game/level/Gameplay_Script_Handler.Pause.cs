using System.Collections;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>The time scale under the pause dialog and after a completed level.</summary>
    public const float SlowTimeScale = 0.001f;

    /// <summary>Real seconds after pausing before the interstitial and the big banner are asked for.</summary>
    public const float PauseAdDelay = 1.5f;

    /// <summary>Scene name of the main menu.</summary>
    public const string MainMenuScene = "Main_Menu";

    /// <summary>Scene name of level play.</summary>
    public const string GameplayScene = "Gameplay";

    /// <summary>Whether the pause dialog is up.</summary>
    public bool IsPaused => pause_dailoug is { ActiveSelf: true };

    /// <summary>
    /// The device back key pauses during play and, when the pause dialog is already up, resumes.
    /// After the level has ended the end panels own the screen and the key does nothing.
    /// </summary>
    private void OnBackKey()
    {
        if (level_complete_or_fail_event) return;
        if (IsPaused) resume_game_play();
        else pause_game_play();
    }

    /// <summary>Pause button: slows the game almost to a stop and shows the pause dialog; ads follow 1.5 s later.</summary>
    public void pause_game_play()
    {
        Click();
        StopMusic();
        StartRoutine(PauseRoutine(), "pause_game_play");
        pause_dailoug?.SetActive(true);
    }

    private IEnumerator PauseRoutine()
    {
        Engine.Time.TimeScale = SlowTimeScale;
        yield return Wait.UnscaledSeconds(PauseAdDelay);
        ShowInterstitial();
        ShowBigBannerBottomRight();
    }

    /// <summary>Resume button: full speed again, the pause dialog and big banner gone, the top banner back.</summary>
    public void resume_game_play()
    {
        Click();
        ResumeMusic();
        Engine.Time.TimeScale = 1f;
        pause_dailoug?.SetActive(false);
        HideBigBanner();
        ShowTopBanner();
    }

    /// <summary>Restart button: plays the same level again.</summary>
    public void restart_game_play()
    {
        Click();
        Engine.Time.TimeScale = 1f;
        int active = Engine.Scenes.ActiveScene.BuildIndex;
        if (active >= 0) Engine.Scenes.LoadScene(active);
        else Engine.Scenes.LoadScene(GameplayScene);
    }

    /// <summary>Home button: back to the main menu.</summary>
    public void home()
    {
        Click();
        Engine.Time.TimeScale = 1f;
        Engine.Scenes.LoadScene(MainMenuScene);
    }

    /// <summary>Rate button: opens the game's store page.</summary>
    public void rateUSButton()
    {
        Click();
        LogEvent("Rated_from_Gameplay");
        OpenStorePage();
    }

    /// <summary>"Not now" on the rating prompt: back to the complete panel.</summary>
    public void not_now_rate()
    {
        Click();
        level_complete?.SetActive(true);
    }
}
