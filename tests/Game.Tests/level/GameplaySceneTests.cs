/*
 * Loads the full gameplay scene for a stored mode and level and checks what comes up: the level
 * slots, the controller's wiring, the pause buttons and the coin counter. Started() stores the
 * choice and then loads the scene, and the tests look at the result through the live controller
 * and level_model.Live. Expected values come from the same tables the game uses where possible, so
 * changing a level's data does not by itself break them.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.economy;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class GameplaySceneTests
{
    /// <summary>
    /// The choice must be stored before the scene loads, because the scene builds its level from
    /// it. The caller disposes the returned host.
    /// </summary>
    private static GameplayHost Started(int mode = 1, int level = 1)
    {
        var host = new GameplayHost();
        host.Choose(mode, level);
        host.StartGameplay();
        return host;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void Each_mode_has_a_level_parent_with_one_child_more_than_its_levels_and_only_the_chosen_level_is_built(int chosenMode, int chosenLevel)
    {
        using var host = Started(chosenMode, chosenLevel);
        var gsh = host.Gsh;
        var table = LevelTable.Load();
        var parents = new[] { gsh.totalLevels_Parent_mode1, gsh.totalLevels_Parent_mode2, gsh.totalLevels_Parent_mode3 };
        for (int mode = 1; mode <= 3; mode++)
        {
            // Modes count from 1 and the array from 0, hence the shift.
            var parent = parents[mode - 1]!;
            // Child 0 belongs to no level, so a level's number is also its child index: mode 2
            // level 3 is child 3 of the second parent, and a mode with n levels has n + 1
            // children.
            Assert.Equal(table.LevelCount(mode) + 1, parent.ChildCount);
            for (int k = 0; k < parent.ChildCount; k++)
            {
                var child = parent.GetChild(k);
                bool chosen = mode == chosenMode && k == chosenLevel;
                Assert.Equal(chosen, child.ActiveSelf);
                if (!chosen)
                {
                    // The other slots exist just to keep the indices right; they hold no children
                    // and no level_model.
                    Assert.Equal(0, child.ChildCount);
                    Assert.Null(child.GetComponent<level_model>());
                    continue;
                }
                var model = child.GetComponent<level_model>();
                Assert.NotNull(model);
                // The model on the chosen slot must be the very object that is registered as live,
                // not a second copy.
                Assert.Same(model, level_model.Live);
                Assert.Equal(table.Mode(mode)!.Level(k)!.Objective.English, model.lan.english_obj);
                Assert.NotEmpty(model.lan.english_sec);
            }
        }
    }

    [Fact]
    public void A_stored_level_beyond_the_list_builds_and_activates_no_level()
    {
        // 99 lies past the end of mode 2's list. The slots are still created, but they stay empty
        // and inactive, and no level becomes live.
        using var host = Started(2, 99);
        var parent = host.Gsh.totalLevels_Parent_mode2!;
        Assert.All(parent.Children, c => Assert.False(c.ActiveSelf));
        Assert.All(parent.Children, c => Assert.Equal(0, c.ChildCount));
        Assert.Null(level_model.Live);
    }

    [Fact]
    public void The_controller_is_wired_to_every_shared_panel()
    {
        using var host = Started();
        var gsh = host.Gsh;
        // Each value is paired with its name, so a failure says which field was left unset.
        var fields = new (string Name, SceneObject? Value)[]
        {
            ("objective_dailoug", gsh.objective_dailoug), ("loadingScreenObject", gsh.loadingScreenObject),
            ("pause_dailoug", gsh.pause_dailoug), ("level_fail", gsh.level_fail), ("level_complete", gsh.level_complete),
            ("rewarded_interstitial_dialoug", gsh.rewarded_interstitial_dialoug), ("Revive_panel", gsh.Revive_panel),
            ("talk_to_people_button", gsh.talk_to_people_button), ("cutScene_convo_dialogue", gsh.cutScene_convo_dialogue),
            ("normal_convo_dialogue", gsh.normal_convo_dialogue), ("canvas_gameplay", gsh.canvas_gameplay),
            ("SecondaryDialogueLocation", gsh.SecondaryDialogueLocation), ("DefaultLocation", gsh.DefaultLocation),
            ("Secondary_Task_dialogue", gsh.Secondary_Task_dialogue), ("fade_in_out", gsh.fade_in_out),
            ("skip_button", gsh.skip_button), ("blacks", gsh.blacks), ("doorButton", gsh.doorButton),
        };
        Assert.All(fields, f => Assert.True(f.Value is not null, f.Name + " is not set"));
        Assert.NotNull(gsh.TaskText);
        Assert.NotNull(gsh.timer_text);
        Assert.NotNull(gsh.ObjectiveText);
        Assert.NotNull(gsh.objective_dailoug!.GetComponent<Pawsville.Engine.Audio.AudioSource>());
        Assert.NotNull(gsh.doorButton!.GetComponent<Image>());
        Assert.NotNull(gsh.normal_convo_dialogue!.GetChild(0).GetComponent<Text>());
        Assert.True(gsh.gameplay_buttons.Length >= 1);
        Assert.All(gsh.player_convo_eng, l => Assert.False(string.IsNullOrEmpty(l)));
        Assert.Equal(OutboundLinks.Load().StorePage, gsh.storePageUrl);
        // Started() stores no language, and in that state the lines in use are the English ones.
        Assert.Equal(gsh.player_convo_eng, gsh.player_convo);
        Assert.Equal(gsh.npc_convo_eng, gsh.npc_convo);
    }

    [Fact]
    public void The_objective_ok_pause_and_resume_buttons_work_by_pointer()
    {
        using var host = Started();
        var gsh = host.Gsh;
        // The objective panel comes up some time after the load, so the test waits for it before
        // clicking.
        host.StepUntil(() => gsh.objective_dailoug!.ActiveSelf, 10);
        host.Click(gsh.objective_dailoug!.Find("Panel/OkButton")!);
        Assert.False(gsh.objective_dailoug.ActiveSelf);
        // The button group has to be back on screen before its pause button can be clicked; it
        // returns after the objective is confirmed, not necessarily in the same frame.
        host.StepUntil(() => gsh.gameplay_buttons[0]!.ActiveSelf, 3);

        host.Click(gsh.gameplay_buttons[0]!.Find("PauseButton")!);
        Assert.True(gsh.IsPaused);
        host.Click(gsh.pause_dailoug!.Find("Panel/ResumeButton")!);
        Assert.False(gsh.IsPaused);
        // Resuming must also bring time back to normal speed, or the game would stay frozen with
        // the panel closed.
        Assert.Equal(1f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_coin_counter_shows_the_balance_after_a_completion()
    {
        using var host = Started();
        var gsh = host.Gsh;
        gsh.show_all_game_play_buttons();
        host.Step();
        gsh.level_complete_dailoug(0);
        host.Advance(1);
        // The test sets no coins itself, so the 250 shown is the host's opening balance plus what
        // the completion pays, read after a second has passed.
        Assert.Equal("250", coins_handler._instance!.ShownText);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Modes_without_a_level_list_start_with_no_level(int mode)
    {
        using var host = Started(mode, 1);
        // Three seconds of play show that no level turns up late either; CurrentLevels is then
        // empty, not null.
        host.Advance(3);
        Assert.Null(level_model.Live);
        Assert.Empty(host.Gsh.CurrentLevels);
    }
}
