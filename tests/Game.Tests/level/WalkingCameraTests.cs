using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// The follow camera on foot in the town: it used to sit low and close behind the puppy, so pavement
/// filled the lower half of the screen and the street ahead was a thin band.
/// </summary>
public class WalkingCameraTests
{
    /// <summary>Where the puppy's middle is on screen, as shares of the width and of the height from the top.</summary>
    private static Vector2 OnScreen(GameplayHost host, Camera cam, Transform puppy)
    {
        var p = cam.WorldToScreenPoint(puppy.Position + new Vector3(0f, 0.4f, 0f));
        var screen = host.Engine.Platform.Screen;
        Assert.True(p.Z > 0f, "the puppy is in front of the camera");
        return new Vector2(p.X / screen.Width, p.Y / screen.Height);
    }

    private static void AssertFramed(GameplayHost host, Camera cam, Transform puppy, string when)
    {
        var at = OnScreen(host, cam, puppy);
        Assert.InRange(at.X, 0.4f, 0.6f);
        // The lower third: below the middle, clear of the bottom edge.
        Assert.True(at.Y is > 0.58f and < 0.8f, $"{when}: the puppy is at {at.Y:0.00} of the screen's height");

        var eye = cam.Owner.Transform;
        float above = eye.Position.Y - puppy.Position.Y;
        float behind = Vector2.Distance(new Vector2(eye.Position.X, eye.Position.Z), new Vector2(puppy.Position.X, puppy.Position.Z));
        Assert.True(above is > 1.6f and < 3.2f, $"{when}: the camera is {above:0.00} m above the puppy");
        Assert.True(behind is > 3.5f and < 6f, $"{when}: the camera is {behind:0.00} m behind the puppy");
        // A gentle downward look, so the street ahead and the houses fill the upper part of the screen.
        float down = MathF.Asin(-eye.Forward.Y) * MathUtil.Rad2Deg;
        Assert.True(down is > 4f and < 20f, $"{when}: the camera looks {down:0.0} degrees down");
    }

    [Fact]
    public void Walking_running_turning_and_looking_keep_the_puppy_in_the_lower_third_and_the_camera_smooth()
    {
        using var host = LevelPlay.Start(1, 2);
        var puppy = level_model.Live!.character!.Transform;
        var cam = Camera.Main(host.Engine)!;
        var eye = cam.Owner.Transform;
        // Out of the house's door and up the garden path, then standing still.
        LevelPlay.Hold(host, Key.W, 1.5);
        host.Advance(1.0);
        AssertFramed(host, cam, puppy, "standing on the path");

        // Walk to the street, run back, turn along the hedge and look around; every frame the camera
        // moves no more than a running puppy does, and the puppy never leaves the middle of the screen.
        var steps = new (Key[] Keys, double Seconds, float Look)[]
        {
            ([Key.W], 2.5, 0f), ([Key.S, Key.Shift], 1.5, 0f), ([Key.D], 1.2, 0f), ([Key.A, Key.Shift], 1.5, 0f), ([Key.W], 1.0, 1f), ([], 1.0, -1f),
        };
        var last = eye.Position;
        int frame = 0;
        foreach (var (keys, seconds, look) in steps)
        {
            foreach (var k in keys) host.Engine.InputFeed.SetKey(k, true);
            double end = host.Engine.Time.UnscaledTime + seconds;
            while (host.Engine.Time.UnscaledTime < end)
            {
                host.Engine.InputFeed.LookX = look;
                host.Step();
                frame++;
                float moved = Vector3.Distance(eye.Position, last);
                last = eye.Position;
                Assert.True(moved < 0.25f, $"the camera jumped {moved:0.00} m in frame {frame} ({string.Join("+", keys)})");
                var at = OnScreen(host, cam, puppy);
                Assert.True(at.X is > 0.15f and < 0.85f && at.Y is > 0.4f and < 0.9f, $"the puppy is at {at} of the screen in frame {frame}");
            }
            foreach (var k in keys) host.Engine.InputFeed.SetKey(k, false);
        }

        host.Advance(1.5);
        AssertFramed(host, cam, puppy, "after the walk");
    }
}
