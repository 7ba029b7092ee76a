/*
 * Tests how level_model runs a level: handing over the rig, the cutscene and objective timing, the
 * task lines, the detail settings and the switch of environment. Start sets up a small gameplay
 * scene, lets a test adjust the level through a callback, and starts play. From there the tests
 * step the host and compare the live level_model with the controller in host.Gsh, which holds the
 * panels, texts and cameras the level drives. Many checks rest on elapsed time, so an extra step
 * or advance can shift them.
 */
using System.Numerics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class level_modelTests
{
    /// <summary>
    /// The callback must be handed over before StartGameplay, since it fills in the level's fields
    /// while the level is being built. Memory goes to the host's constructor because the level
    /// reads it on creation. The caller disposes the host.
    /// </summary>
    private static GameplayHost Start(Action<level_model, int, int>? level = null, int memoryMb = 4096, int mode = 1, int number = 1)
    {
        var host = new GameplayHost(memoryMb);
        host.UseSmallGameplay(level: level);
        host.Choose(mode, number);
        host.StartGameplay();
        return host;
    }

    [Fact]
    public void Starting_hands_the_rig_to_the_controller_and_loads_the_town_beside_the_level()
    {
        using var host = Start();
        host.Step();
        var level = level_model.Live!;

        Assert.Same(level.character, host.Gsh.thirdPersonPlayer);
        Assert.Same(level.character_cam, host.Gsh.thirdPersonPlayerCam);
        Assert.Same(level.character_controls, host.Gsh.thirdPersonControl);
        Assert.NotNull(host.Engine.Scenes.GetSceneByName("Dova_Env"));
        Assert.Equal("Gameplay", host.ActiveScene);
    }

    [Fact]
    public void A_level_without_cutscene_shows_its_objective_two_seconds_after_start()
    {
        using var host = Start();
        double waited = host.StepUntil(() => host.Gsh.objective_dailoug!.ActiveSelf, 5);
        // StepUntil gives back the seconds it waited; the margin of 0.05 allows for time moving in
        // whole frames.
        Assert.InRange(waited, 1.95, 2.05);
        // When the panel first appears just one letter of the line is visible.
        Assert.Equal("M", host.Gsh.ObjectiveText!.ShownValue);
    }

    [Fact]
    public void A_skippable_cutscene_runs_from_two_seconds_shows_skip_at_twelve_and_ends_at_thirty_seven()
    {
        SceneObjectRef cut = new();
        using var host = Start((m, mode, k) =>
        {
            // The callback is told the mode and number of the level being built, and the guard
            // keeps the cutscene to the level that Start picks by default.
            if (mode != 1 || k != 1) return;
            var c = m.Engine.CreateObject("Cutscene", m.Owner);
            c.SetActive(false);
            m.cutscene = cut.Object = c;
            // A pose away from the origin makes it possible to tell the scene camera's borrowed
            // view from its own view at zero.
            c.Transform.Position = new Vector3(3f, 2f, 1f);
            c.Transform.EulerAngles = new Vector3(20f, 40f, 0f);
            m.isSkip = true;
            m.cutScene_duration = 25f;
        });
        var gsh = host.Gsh;

        Assert.InRange(host.StepUntil(() => cut.Object!.ActiveSelf, 5), 1.95, 2.05);
        Assert.InRange(host.StepUntil(() => gsh.skip_button!.ActiveSelf, 15), 9.95, 10.05);
        // The waits follow one another: 2 seconds to the start, 10 more to the skip button, then
        // the 25 of cutScene_duration, 37 in all. The duration is therefore counted from the skip
        // button's appearance, not from the cutscene's start.
        Assert.InRange(host.StepUntil(() => !cut.Object!.ActiveSelf, 30), 24.95, 25.05);
        Assert.False(gsh.skip_button!.ActiveSelf);
        Assert.True(gsh.objective_dailoug!.ActiveSelf);
        Assert.InRange(host.Engine.Time.Time, 36.95, 37.1);
        // The objective shows over the intro's last view, held by the scene's own camera.
        Assert.Equal(new Vector3(3f, 2f, 1f), gsh.scene_cam!.Transform.Position);
        // The dot product of two equal unit rotations is 1, and this threshold allows a difference
        // of about 1.6 degrees.
        Assert.True(Quaternion.Dot(cut.Object!.Transform.Rotation, gsh.scene_cam.Transform.Rotation) > 0.9999f);
        // Play begins: the scene's camera goes back to its own view, which the end panels show.
        gsh.Ok_dailoug_pressed();
        Assert.Equal(Vector3.Zero, gsh.scene_cam.Transform.Position);
    }

    [Fact]
    public void Skipping_ends_the_cutscene_at_once_and_a_late_second_skip_changes_nothing()
    {
        SceneObjectRef cut = new();
        using var host = Start((m, mode, k) =>
        {
            if (mode != 1 || k != 1) return;
            var c = m.Engine.CreateObject("Cutscene", m.Owner);
            c.SetActive(false);
            m.cutscene = cut.Object = c;
            m.isSkip = true;
            m.cutScene_duration = 25f;
            m.Player_spawn_position = m.Engine.CreateObject("Spawn", m.Owner).Transform;
            m.Player_spawn_position.Position = new Vector3(5f, 0f, 7f);
        });
        var gsh = host.Gsh;
        host.StepUntil(() => gsh.skip_button!.ActiveSelf, 15);
        // The black cover is switched on by hand so that the skip has something to clear.
        gsh.blacks!.SetActive(true);
        var level = level_model.Live!;

        level.skip_cutscene();

        Assert.False(cut.Object!.ActiveSelf);
        Assert.False(gsh.blacks.ActiveSelf);
        Assert.False(gsh.skip_button!.ActiveSelf);
        Assert.True(gsh.objective_dailoug!.ActiveSelf);
        Assert.Equal(new Vector3(5f, 0f, 7f), level.character!.Transform.Position);

        // Play goes on; then the skip ad's reward arrives.
        gsh.Ok_dailoug_pressed();
        // Away from the spawn point at (5, 0, 7), a second placement by the late skip would show
        // up.
        level.character.Transform.Position = new Vector3(20f, 0f, 1f);
        level.Skip();
        Assert.False(gsh.objective_dailoug.ActiveSelf);
        Assert.Equal(new Vector3(20f, 0f, 1f), level.character.Transform.Position);
        // Thirty seconds is longer than the 25-second cutscene, so a timer left running after the
        // skip would have acted by now.
        host.Advance(30);
        Assert.False(cut.Object.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of each step, such as 1024 and 1025 MB. The first level stays at
    /// 1.0 up to 3071 MB and gets the same 3.0 as other levels at 3072.
    /// </summary>
    [Theory]
    [InlineData(512, false, 1.5f)]
    [InlineData(1024, false, 1.5f)]
    [InlineData(1025, false, 1.75f)]
    [InlineData(1536, false, 1.75f)]
    [InlineData(1537, false, 2.3f)]
    [InlineData(3071, false, 2.3f)]
    [InlineData(3072, false, 3.0f)]
    [InlineData(4095, false, 3.0f)]
    [InlineData(4096, false, 5.0f)]
    [InlineData(1024, true, 1.0f)]
    [InlineData(3071, true, 1.0f)]
    [InlineData(3072, true, 3.0f)]
    public void Detail_bias_follows_the_device_memory(int memoryMb, bool firstLevel, float bias) =>
        Assert.Equal(bias, level_model.DetailBiasFor(memoryMb, firstLevel));

    /// <summary>
    /// At 2048 MB the expected bias is 2.3, the value for firstLevel false, although Start picks
    /// level number 1.
    /// </summary>
    [Theory]
    [InlineData(2048, 2.3f, 75f)]
    [InlineData(3072, 3.0f, 1000f)]
    [InlineData(6144, 5.0f, 1000f)]
    public void Creation_sets_the_detail_bias_and_shortens_the_view_on_small_devices(int memoryMb, float bias, float farClip)
    {
        using var host = Start(memoryMb: memoryMb);
        var cam = level_model.Live!.character_cam!.GetComponentInChildren<Camera>(includeInactive: true)!;
        Assert.Equal(bias, host.Engine.Platform.Quality.DetailBias);
        Assert.Equal(farClip, cam.FarClip);
    }

    [Fact]
    public void Tasks_slide_in_show_their_line_and_slide_out_an_empty_line_keeps_the_last_text()
    {
        using var host = Start();
        host.Step();
        var gsh = host.Gsh;
        var level = level_model.Live!;
        var dialog = gsh.Secondary_Task_dialogue!.GetUiRect();

        level.ShowTask();
        Assert.Equal("First task", gsh.TaskText!.Value);
        // The dialog rests at 100 when shown and at 500 when hidden. It is in place about a second
        // after the call and out again by 4.15 seconds.
        host.Advance(1.05);
        Assert.Equal(100f, dialog.AnchoredPosition.Y, 1);
        host.Advance(3.1);
        Assert.Equal(500f, dialog.AnchoredPosition.Y, 1);

        // The second task's line is empty: the text stays as it was, but the counter still moves
        // from 1 to 2.
        level.ShowTask();
        Assert.Equal("First task", gsh.TaskText.Value);
        Assert.Equal(2, level.taskno);
        level.ShowTask();
        Assert.Equal("Third task", gsh.TaskText.Value);

        // Past the end of the list nothing new is shown, and the counter still moves on.
        host.Advance(5);
        level.ShowTask();
        Assert.Equal(4, level.taskno);
        Assert.Equal("Third task", gsh.TaskText.Value);
        // This is long enough for a slide-in to finish, so a dialog still at 500 never came in.
        host.Advance(1.1);
        Assert.Equal(500f, dialog.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Japanese_shows_the_japanese_objective_and_task_lines()
    {
        using var host = Start();
        // The language is stored after Start has returned and the panel still follows it, so the
        // code has to be read later than that.
        SavedKeys.lang.Set(host.Store, 2);
        host.StepUntil(() => host.Gsh.objective_dailoug!.ActiveSelf, 5);
        host.Advance(1);
        Assert.Equal("モード 1 レベル 1", host.Gsh.ObjectiveText!.Value);

        level_model.Live!.ShowTask();
        Assert.Equal("最初", host.Gsh.TaskText!.Value);
    }

    /// <summary>
    /// Codes 0 and 5 lie just outside the valid range of 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_language_code_outside_the_four_reads_as_english(int lang)
    {
        using var host = Start();
        SavedKeys.lang.Set(host.Store, lang);
        host.StepUntil(() => host.Gsh.objective_dailoug!.ActiveSelf, 5);
        host.Advance(1);
        Assert.Equal(level_model.Live!.lan.english_obj, host.Gsh.ObjectiveText!.Value);

        level_model.Live!.ShowTask();
        Assert.Equal(level_model.Live!.lan.english_sec[0], host.Gsh.TaskText!.Value);
    }

    [Fact]
    public void A_new_level_model_replaces_the_registered_one()
    {
        using var host = Start();
        var first = level_model.Live!;
        // The step afterwards lets the replacement finish before the old level is checked for
        // destruction and the new one for registration.
        host.Gsh.loadNextLevel(2);
        host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Same(host.Gsh.CurrentLevels[2].GetComponent<level_model>(), level_model.Live);
    }

    [Fact]
    public void The_environment_switch_covers_the_screen_swaps_scenes_and_moves_the_player()
    {
        var envA = "Env_A";
        var envB = "Env_B";
        using var host = new GameplayHost();
        // The scenes are registered before the level is built because scene_list holds their build
        // indices.
        int a = host.Engine.Scenes.BuildList.Add(envA, ctx => ctx.CreateObject("A"));
        int b = host.Engine.Scenes.BuildList.Add(envB, ctx => ctx.CreateObject("B"));
        host.UseSmallGameplay(level: (m, _, _) =>
        {
            m.scene_list = [a, b];
            var pose = m.Engine.CreateObject("AfterA", m.Owner).Transform;
            pose.Position = new Vector3(3f, 0f, 4f);
            m.secondary_transforms = [pose];
        });
        host.Choose(1, 1);
        host.StartGameplay();
        // The first switch takes the player from Env_A to Env_B, so Env_A has to be loaded for its
        // removal to mean anything.
        host.Engine.Scenes.LoadScene(envA, Pawsville.Engine.Scenes.LoadSceneMode.Additive);
        host.Step();
        var level = level_model.Live!;
        var fade = host.Gsh.fade_in_out!;

        level.switch_env();
        Assert.True(fade.ActiveSelf);
        // The player is moved within the call itself, while the scenes are checked three frames
        // later.
        Assert.Equal(new Vector3(3f, 0f, 4f), level.character!.Transform.Position);
        host.StepFrames(3);
        Assert.Null(host.Engine.Scenes.GetSceneByName(envA));
        Assert.NotNull(host.Engine.Scenes.GetSceneByName(envB));
        // With the three frames already run, 1.9 seconds falls just short of two and the next 0.2
        // goes past it, which brackets the time the cover stays up.
        host.Advance(1.9);
        Assert.True(fade.ActiveSelf);
        host.Advance(0.2);
        Assert.False(fade.ActiveSelf);
        Assert.Equal(1, level.door_track);

        // No scene after the last one: nothing happens.
        level.switch_env();
        // door_track is 1, the last index of the two-entry list, so this call must neither show
        // the cover nor move the counter.
        Assert.False(fade.ActiveSelf);
        Assert.Equal(1, level.door_track);
    }

    /// <summary>
    /// A holder that the level callback fills while the level is built, so the test can reach the
    /// cutscene afterwards. Object is null until then.
    /// </summary>
    private sealed class SceneObjectRef
    {
        public Pawsville.Engine.Core.SceneObject? Object;
    }
}
