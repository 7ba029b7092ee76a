/*
 * Drives the level controller through a small built scene and checks what it does to saved values,
 * scene objects, cameras and the speed of time. Each test registers the scene with
 * UseSmallGameplay, stores a mode and level with Choose, and only then calls StartGameplay,
 * because the controller picks its level from the stored choice as the scene starts. From there a
 * test calls the controller through host.Gsh, moves time on with the host's stepping methods where
 * a result needs it, and reads the outcome from the store, the objects or the engine.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class Gameplay_Script_HandlerTests
{
    [Fact]
    public void First_start_of_an_install_grants_150_coins_once()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        Assert.Equal(150, SavedKeys.total_coins.Get(host.Store));
        Assert.Equal(1, SavedKeys.isFirstTime.Get(host.Store));

        // A balance of 40 makes a second grant visible: it would read 150 or 190. The stored
        // isFirstTime of 1 is what keeps the second start from paying.
        SavedKeys.total_coins.Set(host.Store, 40);
        host.StartGameplay();
        Assert.Equal(40, SavedKeys.total_coins.Get(host.Store));
    }

    [Fact]
    public void Creation_restores_full_speed_keeps_the_language_and_registers_the_controller()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        // Written before the start, so that a start which resets the language would be caught by
        // the check for 3.
        SavedKeys.lang.Set(host.Store, 3);
        // Time is left almost at a standstill, so the scale of 1 found below can only come from
        // the start of the scene.
        host.Engine.Time.TimeScale = 0.001f;

        host.StartGameplay();

        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(3, SavedKeys.lang.Get(host.Store));
        Assert.True(host.Log.Contains("Coming in the Gameplay"));
        Assert.Equal(1, host.Gsh.mode_num);
        Assert.Same(host.Gsh, Gameplay_Script_Handler.gsh);
    }

    /// <summary>
    /// The columns are mode, level, children under each level parent, and the child expected to be
    /// active, with -1 for none. A level number is used directly as a child index, so level 3 needs
    /// four children (0 to 3); with three, the highest index is 2 and nothing is switched on.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4, 3)]   // level 3 of a parent with four children: child 3
    [InlineData(1, 3, 3, -1)]  // only three children: nothing is activated
    [InlineData(2, 1, 4, 1)]
    [InlineData(3, 2, 4, 2)]
    [InlineData(1, 0, 4, 0)]   // no level chosen: child 0
    [InlineData(4, 1, 4, -1)]  // modes 4 and 5 have no level list
    [InlineData(0, 1, 4, -1)]  // no mode chosen
    public void The_chosen_level_child_is_activated_when_the_parent_has_it(int mode, int level, int children, int activeChild)
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay(children);
        host.Choose(mode, level);
        host.StartGameplay();

        // Collects the active indexes across all three parents, so a level left on under another
        // mode adds an entry and fails the comparison. The list does not tell which parent an
        // index came from; the check of Live below ties it to the chosen mode's list.
        var active = new List<int>();
        foreach (var parent in new[] { host.Gsh.totalLevels_Parent_mode1, host.Gsh.totalLevels_Parent_mode2, host.Gsh.totalLevels_Parent_mode3 })
            for (int i = 0; i < parent!.ChildCount; i++)
                if (parent.GetChild(i).ActiveSelf) active.Add(i);

        Assert.Equal(activeChild < 0 ? [] : new[] { activeChild }, active);
        // Live has to be the level_model of the activated child, or null when no level was
        // activated. CurrentLevels is indexed only when a child is expected, so -1 never reaches
        // it.
        Assert.Equal(activeChild < 0 ? null : host.Gsh.CurrentLevels[activeChild].GetComponent<level_model>(), level_model.Live);
    }

    [Fact]
    public void Loading_screen_covers_the_first_two_seconds_of_game_time()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        var loading = host.Gsh.loadingScreenObject!;

        Assert.True(loading.ActiveSelf);
        // The two waits bracket the limit: at 1.9 seconds the screen is still up, and at 2.05 it
        // is gone. The gap leaves room for the length of a frame.
        host.Advance(1.9);
        Assert.True(loading.ActiveSelf);
        host.Advance(0.15);
        Assert.False(loading.ActiveSelf);
    }

    [Fact]
    public void A_40_character_objective_is_fully_typed_two_seconds_after_the_dialog_opens()
    {
        const string objective = "Find the red ball near the old oak tree.";
        // The timings below rest on this length: 40 characters in two seconds is 20 a second, or
        // one every 0.05 seconds. Another text would need other numbers.
        Assert.Equal(40, objective.Length);
        using var host = new GameplayHost();
        host.UseSmallGameplay(level: (m, _, _) => m.lan.english_obj = objective);
        host.Choose(1, 1);
        host.StartGameplay();

        host.StepUntil(() => host.Gsh.objective_dailoug!.ActiveSelf);
        var text = host.Gsh.ObjectiveText!;
        // Value holds the whole objective from the start, while ShownValue holds only the part
        // typed so far. The first letter is already out on the frame the dialog opens.
        Assert.Equal(objective, text.Value);
        Assert.Equal("F", text.ShownValue);
        host.Advance(1.9);
        Assert.False(text.AllShown);
        // 1.9 seconds at 20 characters a second gives 38; the range allows one either way for
        // frame timing.
        Assert.InRange(text.ShownLength, 37, 39);
        host.Advance(0.1);
        Assert.Equal(objective, text.ShownValue);
    }

    [Fact]
    public void Closing_the_objective_starts_play_at_once_and_shows_the_buttons_two_seconds_later()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay(level: (m, _, _) =>
        {
            m.destination = m.Engine.CreateObject("Marker", m.Owner);
            // The marker starts switched off, so finding it active later proves that closing the
            // dialog turned it on.
            m.destination.SetActive(false);
            m.lan.english_obj = "Find the red ball near the old oak tree.";
        });
        host.Choose(1, 2);
        host.StartGameplay();
        host.StepUntil(() => host.Gsh.objective_dailoug!.ActiveSelf);
        var gsh = host.Gsh;
        // After half a second about 10 of the 40 characters are out, so the press below lands in
        // the middle of the typing.
        host.Advance(0.5);

        gsh.Ok_dailoug_pressed(); // while the objective is still typing

        Assert.False(gsh.objective_dailoug!.ActiveSelf);
        // Closing the dialog early completes the text at once instead of leaving it cut off. No
        // step lies between the press and these checks, so the player, camera, controls and marker
        // must be switched on within the call itself.
        Assert.True(gsh.ObjectiveText!.AllShown);
        Assert.True(gsh.thirdPersonPlayer!.ActiveSelf);
        Assert.True(gsh.thirdPersonPlayerCam!.ActiveSelf);
        Assert.True(gsh.thirdPersonControl!.ActiveSelf);
        Assert.True(level_model.Live!.destination!.ActiveSelf);
        Assert.False(gsh.gameplay_buttons[0]!.ActiveSelf);
        // The delay runs from the press: nothing at 1.95 seconds, buttons and pad at 2.05. Play
        // has already begun in the meantime.
        host.Advance(1.95);
        Assert.False(gsh.gameplay_buttons[0]!.ActiveSelf);
        host.Advance(0.1);
        Assert.True(gsh.gameplay_buttons[0]!.ActiveSelf);
        Assert.True(gsh.MovementPad!.ActiveSelf);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("Cannot play")); // the typing stopped with the dialog
    }

    [Fact]
    public void Hiding_the_buttons_also_hides_the_movement_pad_and_showing_brings_it_back()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        host.Step();
        var gsh = host.Gsh;
        Assert.Equal("Pad", gsh.MovementPad!.Name);

        // Shown first because the objective has not been closed yet and the buttons could still be
        // off; hiding them would then prove nothing.
        gsh.show_all_game_play_buttons();
        Assert.True(gsh.gameplay_buttons[0]!.ActiveSelf);
        gsh.hide_all_game_play_buttons();
        Assert.False(gsh.gameplay_buttons[0]!.ActiveSelf);
        Assert.False(gsh.MovementPad!.ActiveSelf);
    }

    [Fact]
    public void Main_camera_switch_acts_on_the_level_camera_rig_or_else_the_main_camera()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        var gsh = host.Gsh;
        // includeInactive lets the search find the camera even if the rig is switched off at this
        // point, before the objective is closed.
        var rigCamera = level_model.Live!.character_cam!.GetComponentInChildren<Camera>(includeInactive: true)!;
        Assert.Same(level_model.Live.character_cam, gsh.main_cam);

        gsh.disable_main_cam();
        Assert.False(rigCamera.Enabled);
        gsh.enable_main_cam();
        Assert.True(rigCamera.Enabled);

        // With no level rig set, the same two calls must fall back to the camera found by the main
        // camera tag.
        gsh.main_cam = null;
        var sceneCamera = host.Engine.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        gsh.disable_main_cam();
        Assert.False(sceneCamera.Enabled);
        gsh.enable_main_cam();
        Assert.True(sceneCamera.Enabled);
    }

    [Fact]
    public void Pause_slows_time_and_resume_restores_it_at_once()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        var gsh = host.Gsh;

        gsh.pause_game_play();
        Assert.True(gsh.pause_dailoug!.ActiveSelf);
        Assert.Equal(Gameplay_Script_Handler.SlowTimeScale, host.Engine.Time.TimeScale);

        host.Advance(0.5);
        // No step follows the call, so the dialog and the time scale must both change inside it
        // rather than on a later frame.
        gsh.resume_game_play();
        Assert.False(gsh.pause_dailoug.ActiveSelf);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void Back_key_pauses_then_resumes_and_does_nothing_once_the_level_has_ended()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        var gsh = host.Gsh;

        host.Engine.InputFeed.TapKey(Key.Back);
        // The tap is only seen as frames run, so two are stepped before the result is read.
        host.StepFrames(2);
        Assert.True(gsh.IsPaused);
        host.Engine.InputFeed.TapKey(Key.Back);
        host.StepFrames(2);
        Assert.False(gsh.IsPaused);
        Assert.Equal(1f, host.Engine.Time.TimeScale);

        // A delay of 0 still needs frames to take effect, hence the two steps before the key is
        // tapped again. Once the level has ended, the key must leave IsPaused false.
        gsh.level_fail_dailoug(0);
        host.StepFrames(2);
        host.Engine.InputFeed.TapKey(Key.Back);
        host.StepFrames(2);
        Assert.False(gsh.IsPaused);
    }

    [Theory]
    [InlineData(true, "Gameplay")]
    [InlineData(false, "Main_Menu")]
    public void Restart_and_home_leave_at_full_speed(bool restart, string scene)
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        // Kept in a local because host.Gsh gives another controller after a restart. The old one
        // must be destroyed even when the same scene is loaded again.
        var first = host.Gsh;
        first.pause_game_play();

        if (restart) first.restart_game_play(); else first.home();
        // Checked before the step that changes the scene: the speed has to be restored by the call
        // itself, or the next scene would be entered in slow time.
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        host.Step();

        Assert.Equal(scene, host.ActiveScene);
        Assert.True(first.IsDestroyed);
        if (restart) Assert.NotSame(first, host.Gsh);
    }

    [Fact]
    public void The_sky_turns_three_degrees_per_second_of_game_time()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        host.Advance(2);
        // Uses the engine's own clock rather than the 2 seconds advanced, since starting the scene
        // may have used some time as well. Two seconds alone would give 6 degrees; the last
        // argument of the check compares to three decimals.
        var expected = 3f * (float)host.Engine.Time.Time;
        Assert.Equal(expected, host.Engine.RenderSettings.Sky.Rotation, 3);
    }
}
