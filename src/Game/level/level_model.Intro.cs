using System.Collections;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

public sealed partial class level_model
{
    /// <summary>Seconds of intro cutscene before its skip button appears.</summary>
    public const float SkipButtonDelay = 10f;

    /// <summary>Seconds between the level's start and its intro (the controller's loading screen covers them).</summary>
    public const float IntroDelay = 2f;

    // Set once the objective has been handed over, by the intro or by a skip.
    private bool _introOver;

    /// <summary>Whether the intro has ended and the objective was shown.</summary>
    public bool IntroOver => _introOver;

    /// <summary>Waits behind the loading screen, plays the intro cutscene (if any) and then shows the objective.</summary>
    private IEnumerator Intro()
    {
        yield return Wait.Seconds(IntroDelay);
        if (cutscene is null)
        {
            set_obj();
            yield break;
        }

        var gsh = Gameplay_Script_Handler.Live;
        gsh?.hide_all_game_play_buttons();
        if (!isRCC) gsh?.disable_main_cam();
        cutscene.SetActive(true);

        if (isSkip)
        {
            yield return Wait.Seconds(SkipButtonDelay);
            Gameplay_Script_Handler.Live?.skip_button?.SetActive(true);
        }
        yield return Wait.Seconds(cutScene_duration);

        gsh = Gameplay_Script_Handler.Live;
        if (!isRCC) gsh?.enable_main_cam();
        HoldIntroView();
        cutscene.SetActive(false);
        gsh?.skip_button?.SetActive(false);
        set_obj();
    }

    /// <summary>
    /// Skip button of the intro cutscene: offers a rewarded ad and ends the intro at once, whether
    /// or not the ad is watched.
    /// </summary>
    public void skip_cutscene()
    {
        OfferSkipAd();
        Skip();
    }

    /// <summary>
    /// Ends the intro: stops this level's routines, gives the view back to the main camera, removes the
    /// cutscene and its letterbox bars and shows the objective. Runs once; a later call (the skip ad's
    /// reward arriving after play began) changes nothing.
    /// </summary>
    public void Skip()
    {
        if (_introOver) return;
        StopAllRoutines();
        var gsh = Gameplay_Script_Handler.Live;
        gsh?.enable_main_cam();
        HoldIntroView();
        cutscene?.SetActive(false);
        gsh?.blacks?.SetActive(false);
        gsh?.skip_button?.SetActive(false);
        set_obj();
    }

    /// <summary>
    /// The scene's own camera takes the intro's last view, so the objective dialog that follows shows
    /// over the place the intro ended on (a kitchen, a classroom) rather than the town from above.
    /// </summary>
    private void HoldIntroView()
    {
        if (cutscene is not null) Gameplay_Script_Handler.Live?.HoldSceneView(cutscene);
    }

    /// <summary>Hands the objective in the stored language to the controller and puts the character at its start.</summary>
    public void set_obj()
    {
        _introOver = true;
        var text = lan.ObjectiveFor(SavedKeys.lang.Get(Engine.Store));
        if (text is not null) Gameplay_Script_Handler.Live?.initializeObjective_Text(text);

        if (Player_spawn_position is not null && character is not null)
        {
            character.Transform.Position = Player_spawn_position.Position;
            character.Transform.Rotation = Player_spawn_position.Rotation;
        }
    }
}
