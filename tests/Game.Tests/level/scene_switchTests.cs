/*
 * Covers what scene_switch does when its own object is switched off during gameplay. With
 * add_scene set it loads the scene numbered scene_num beside the running one; without it the
 * level's environment switch runs behind the fade. Both tests start gameplay first and hang the
 * door under the live level's object, because the component works in that setting.
 */
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class scene_switchTests
{
    [Fact]
    public void Switching_its_object_off_adds_the_scene_and_nothing_else_does()
    {
        using var host = new GameplayHost();
        int extra = host.Engine.Scenes.BuildList.Add("Extra", ctx => ctx.CreateObject("X"));
        host.UseSmallGameplay();
        host.Choose(1, 1);
        host.StartGameplay();
        var level = level_model.Live!.Owner;
        var door = host.Engine.CreateObject("Door", level);
        // scene_num takes the index that BuildList.Add returned, so the test does not depend on
        // how many scenes are listed already.
        door.AddComponent<scene_switch>(s => { s.add_scene = true; s.scene_num = extra; });

        // The level object going off at the level's end does not count.
        level.SetActive(false);
        host.Step();
        Assert.Null(host.Engine.Scenes.GetSceneByName("Extra"));
        level.SetActive(true);

        // Now the door's own flag changes while its parent stays active, unlike the step above.
        door.SetActive(false);
        host.Step();
        Assert.NotNull(host.Engine.Scenes.GetSceneByName("Extra"));
        Assert.Equal("Gameplay", host.ActiveScene);

        // Nor does the end of the scene.
        door.SetActive(true);
        host.Engine.Scenes.LoadScene("Main_Menu");
        host.StepFrames(2);
        Assert.Equal(["Main_Menu"], host.Engine.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Without_add_scene_it_runs_the_level_environment_switch()
    {
        using var host = new GameplayHost();
        int a = host.Engine.Scenes.BuildList.Add("Env_A", ctx => ctx.CreateObject("A"));
        int b = host.Engine.Scenes.BuildList.Add("Env_B", ctx => ctx.CreateObject("B"));
        host.UseSmallGameplay(level: (m, _, _) => m.scene_list = [a, b]);
        host.Choose(1, 1);
        host.StartGameplay();
        var door = host.Engine.CreateObject("Door", level_model.Live!.Owner);
        door.AddComponent<scene_switch>();

        // The fade is expected before a frame has passed; the new scene needs frames to load.
        door.SetActive(false);
        Assert.True(host.Gsh.fade_in_out!.ActiveSelf);
        host.StepFrames(2);
        Assert.NotNull(host.Engine.Scenes.GetSceneByName("Env_B"));
    }
}
