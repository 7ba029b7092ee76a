using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>During play the goal used to leave the screen with the task dialog, and nothing showed the way to a place out of view.</summary>
public class PlayGuidanceTests
{
    [Fact]
    public void The_objective_line_keeps_the_goal_then_the_latest_task_and_a_tap_brings_the_task_dialog_back()
    {
        using var host = LevelPlay.Start(1, 1);
        var line = host.Engine.Find("ObjectiveLine")!;
        var text = line.Find("Text")!.GetComponent<Text>()!;
        host.Advance(0.5);
        Assert.Equal(level_model.Live!.lan.english_obj, text.Value);

        level_model.Live.ShowTask();
        host.Advance(5);
        Assert.Equal(host.Gsh.TaskText!.Value, text.Value);
        var dialog = host.Gsh.Secondary_Task_dialogue!.GetUiRect();
        var rest = dialog.AnchoredPosition;

        host.Click(line);
        host.Advance(1.2);
        Assert.NotEqual(rest, dialog.AnchoredPosition);
        Assert.Equal(1, level_model.Live.taskno); // the tap shows the same task again, it does not move on
        host.Advance(4);
        Assert.Equal(rest, dialog.AnchoredPosition);
    }

    [Fact]
    public void The_route_arrow_shows_the_way_to_a_place_behind_the_camera_and_hides_when_it_is_in_view()
    {
        using var host = LevelPlay.Start(1, 1);
        var level = level_model.Live!;
        var route = host.Engine.Find("RouteArrow")!.GetComponent<RouteArrow>()!;
        var rig = level.character_cam!.GetComponent<CameraManagerAnim>()!;
        var wake = level.Owner.Find("Trigger_WakeBoy")!.GetComponent<RoutePoint>();

        rig.lookAngle = 90f; // looking east, away from the bedroom in the west
        host.Advance(2);
        Assert.Same(wake, route.Target);
        Assert.True(route.arrow!.ActiveSelf);

        rig.lookAngle = 270f;
        host.Advance(2);
        Assert.False(route.arrow.ActiveSelf);
    }
}
