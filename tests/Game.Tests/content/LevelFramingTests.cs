/*
 * Projects world positions through the level's own cameras and checks where they land on the
 * screen, or compares the camera's position with the scenery around it. Each test starts a level,
 * lets it settle for a second, and switches on by hand any stage that the story would reach only
 * later. Positions come from the level classes and live objects, so moving the scenery moves the
 * targets too.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.levels;
using Pawsville.Game.content.levels.courses;
using Pawsville.Game.level;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.content;

/// <summary>What the player must see in a few of the puppy's and the park's levels is on the screen, not behind a fence or a panel.</summary>
public class LevelFramingTests
{
    /// <summary>
    /// Turns pixels into fractions of the screen, so the limits hold at any resolution. X runs from
    /// the left and Y from the top; Z is kept because a point behind the camera can still give a
    /// plausible X and Y, and only a positive Z rules that out.
    /// </summary>
    private static Vector3 OnScreen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector3(p.X / camera.Engine.Platform.Screen.Width, p.Y / camera.Engine.Platform.Screen.Height, p.Z);
    }

    [Fact]
    public void The_throw_in_fetch_shows_the_boy_the_puppy_and_where_the_ball_comes_down()
    {
        using var game = new GameplayHost();
        game.Choose(2, 2);
        game.StartGameplay();
        game.Advance(1);
        // Inactive objects are included because the shot's stage is switched on only below.
        var camera = game.Engine.FindComponents<Camera>(includeInactive: true).Single(c => c.Owner.Name == "ThrowShot");
        var shot = camera.Owner.GetComponent<IntroShot>()!;
        var stage = camera.Owner.Parent!;
        stage.SetActive(true);
        (string What, Vector3 At)[] targets =
        [
            ("the boy", Mode2Level2.BoySpot + new Vector3(0f, 1f, 0f)),
            ("the puppy", Mode2Level2.MeetSpot + new Vector3(0f, 0.4f, 0f)),
            ("the landing", Mode2Level2.Landing),
        ];
        // The two advances add up: the shot is checked 0.05 s in, then again 0.15 s past its
        // length, so both ends of the camera's move must show all three targets.
        foreach (double t in new[] { 0.05, shot.Seconds + 0.1 })
        {
            game.Advance(t);
            foreach (var (what, at) in targets)
            {
                var p = OnScreen(camera, at);
                Assert.True(p.Z > 0f && p.X is > 0.05f and < 0.95f && p.Y is > 0.15f and < 0.9f, $"the throw shot does not show {what} (screen {p})");
            }
        }
    }

    [Fact]
    public void At_the_start_of_the_obstacle_run_the_follow_camera_stands_inside_the_course()
    {
        using var host = LevelPlay.Start(2, 4);
        host.Advance(1);
        var camera = Camera.Main(host.Engine)!.Owner.Transform.Position;
        var course = level_model.Live!.Owner.FindDeep("ObstacleCourse")!;
        // The fences across the lane's ends stand on its middle line; the ones along its sides do not.
        var ends = course.Children.Where(f => f.Name == "RailFence" && MathF.Abs(f.Transform.Position.Z - ObstacleCourse.MidZ) < 0.1f).ToList();
        float westEnd = ends.Min(f => f.Transform.Position.X);

        // The position test above must pick out just the two end fences; a side fence among them
        // could make westEnd wrong.
        Assert.Equal(2, ends.Count);
        // Half a unit of clearance keeps the fence from standing right at the camera.
        Assert.True(camera.X > westEnd + 0.5f, $"the camera at x {camera.X:0.00} stands outside the end fence at x {westEnd:0.00}");
        Assert.InRange(camera.Z, ObstacleCourse.MidZ - ObstacleCourse.HalfWidth, ObstacleCourse.MidZ + ObstacleCourse.HalfWidth);
    }

    [Fact]
    public void In_the_opening_speech_each_speakers_head_shows_below_the_speech_box()
    {
        using var game = new GameplayHost();
        game.Choose(3, 4);
        game.StartGameplay();
        game.Advance(1);
        var level = level_model.Live!.Owner;
        var speech = level.FindDeep("OpeningSpeech")!;
        var camera = speech.Find("DialogueCamera")!.GetComponent<Camera>()!;
        var atGate = level.FindDeep("TownAtTheGate")!;
        speech.SetActive(true);
        game.Step();
        string[] speakers = ["Father", "Mother", "Girl", "Boy"];
        // Shots are numbered from 1 in speaking order, so index 0 pairs "Shot1" with the father.
        // The camera is set to each pose by hand and measured without a step in between, so
        // nothing can move it first.
        for (int i = 0; i < speakers.Length; i++)
        {
            var pose = speech.Find("Shot" + (i + 1))!.Transform;
            camera.Transform.Position = pose.Position;
            camera.Transform.Rotation = pose.Rotation;
            var face = atGate.Find(speakers[i])!.FindDeep(PoseRig.Head)!.Find("Face")!.Transform.Position;
            var p = OnScreen(camera, face);
            // The speech box covers the top 45 % of the screen; the face's middle sits well below it.
            Assert.True(p.Z > 0f && p.X is > 0.25f and < 0.75f && p.Y is > 0.55f and < 0.85f, $"line {i + 1}: the {speakers[i]}'s face is at {p} on screen");
        }
    }
}
