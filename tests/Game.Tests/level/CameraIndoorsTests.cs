using System.Numerics;
using Pawsville.Engine.Input;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// Walking backwards and along the walls inside the family house used to pull the camera into the
/// wall or inside the puppy, so the screen showed only paws or the inside of the model, or left the
/// puppy below the picture.
/// </summary>
public class CameraIndoorsTests
{
    private static readonly Vector3[] Rooms = [new(2.5f, 0f, -6f), new(-3.4f, 0f, -6.2f), new(0f, 0f, -12f)];

    private static readonly (Key Key, double Seconds)[] Walk =
        [(Key.S, 2.5), (Key.A, 1.5), (Key.S, 1.2), (Key.D, 3.0), (Key.S, 1.5), (Key.W, 0.8), (Key.A, 2.5), (Key.S, 2.0)];

    [Fact]
    public void Walking_backwards_along_every_rooms_walls_keeps_the_camera_out_of_walls_and_out_of_the_puppy()
    {
        using var host = LevelPlay.Start(1, 1);
        var level = level_model.Live!;
        var puppy = level.character!.Transform;
        var rig = level.character_cam!.GetComponent<CameraManagerAnim>()!;
        var camera = Camera.Main(host.Engine)!.Owner.Transform;
        float nearest = float.MaxValue;
        int frames = 0;

        foreach (var room in Rooms)
        {
            puppy.Position = room;
            host.Advance(0.5);
            foreach (var (key, seconds) in Walk)
            {
                host.Engine.InputFeed.SetKey(key, true);
                double end = host.Engine.Time.UnscaledTime + seconds;
                while (host.Engine.Time.UnscaledTime < end)
                {
                    host.Step();
                    frames++;
                    var at = camera.Position;
                    Assert.False(host.Engine.Physics.CheckSphere(at, 0.1f, 1 << LevelKit.WorldLayer, hitTriggers: false),
                        $"the camera is inside a wall at {at} (puppy at {puppy.Position}, frame {frames})");
                    float toPuppy = Vector3.Distance(at, puppy.Position + new Vector3(0f, 0.4f, 0f));
                    Assert.True(toPuppy >= CameraManagerAnim.HideDistance || rig.TargetHidden,
                        $"the camera is {toPuppy:0.00} m from the puppy with its model showing (frame {frames})");
                    if (!rig.TargetHidden)
                    {
                        // Pressed in, the camera looks further down, so the puppy stays in the picture.
                        var seen = camera.Owner.GetComponent<Camera>()!.WorldToScreenPoint(puppy.Position + new Vector3(0f, 0.4f, 0f));
                        Assert.True(seen.Z > 0f && seen.Y < host.Engine.Platform.Screen.Height * 0.9f,
                            $"the puppy is at {seen} on screen, out of the picture (frame {frames})");
                    }
                    nearest = MathF.Min(nearest, Vector3.Distance(at, rig.pivot!.Position));
                }
                host.Engine.InputFeed.SetKey(key, false);
            }
        }

        // The walk did press the camera in against the walls.
        Assert.True(nearest < CameraManagerAnim.MinDistance, $"the walk never pressed the camera in (nearest {nearest:0.00} m)");
    }
}
