/*
 * Builds a small camera rig around a tagged player and checks how CameraManagerAnim turns, tilts,
 * follows, zooms and keeps clear of walls. The Rig helper creates the objects, lets each test
 * change the component's settings and runs one frame, so a test starts with the target and the
 * active state already chosen. Tests then feed look input, move the player or place boxes, and
 * read the resulting angles and local positions. Many switch smoothing off, so that one frame or a
 * short settling time gives exact numbers.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class CameraManagerAnimTests
{
    /// <summary>
    /// The probes hit WallLayer, only the camera ball meets CameraOnlyLayer, and OtherLayer is in
    /// neither mask.
    /// </summary>
    private const int WallLayer = 0;
    private const int OtherLayer = 5;
    private const int CameraOnlyLayer = 9;

    /// <summary>A player at the origin and a rig there: root, pivot at (0, 1, 0), holder at z −4, main camera with 60°.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(Action<CameraManagerAnim>? configure = null)
        {
            Host = new GameTestHost();
            var e = Host.Engine;
            Player = e.CreateObject("Player");
            Player.Tag = "Player";
            var root = e.CreateObject("CameraRig");
            var pivot = e.CreateObject("Pivot", root);
            pivot.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var holder = e.CreateObject("CameraHolder", pivot);
            holder.Transform.LocalPosition = new Vector3(0f, 0f, -4f);
            var cam = e.CreateObject("Main Camera", holder);
            cam.Tag = Camera.MainCameraTag;
            Camera = cam.AddComponent<Camera>(c => c.FieldOfView = 60f);
            // The rig is handed neither the player nor the camera; the tags set above are what
            // mark them. That is why both exist before this component is added.
            Anim = root.AddComponent<CameraManagerAnim>(c =>
            {
                // Despite its name, the mask lists the layers that do push the camera in. It is
                // set before the test's own changes, which may replace it.
                c.ignoreLayers = 1 << WallLayer;
                configure?.Invoke(c);
            });
            // One frame lets the component set itself up, so tests can read its target, pivot and
            // state straight away.
            Host.Step();
        }

        public GameTestHost Host { get; }
        public SceneObject Player { get; }
        public Camera Camera { get; }
        public CameraManagerAnim Anim { get; }
        /// <summary>
        /// The transform the component found for itself. Its local z is the camera's distance
        /// behind the pivot, negative towards the back.
        /// </summary>
        public Transform Holder => Anim.cameraTrans!;

        /// <summary>
        /// Size is the full edge length: a box centred at z = −3.25 with depth 0.5 has its near
        /// face at −3.
        /// </summary>
        public SceneObject Box(Vector3 center, Vector3 size, int layer = WallLayer, bool trigger = false)
        {
            var o = Host.Engine.CreateObject("Box");
            o.Layer = layer;
            o.Transform.Position = center;
            o.AddComponent<BoxCollider>(b =>
            {
                b.Size = size;
                b.IsTrigger = trigger;
            });
            return o;
        }

        /// <summary>
        /// Sets the input before stepping, so the same frame already uses it.
        /// </summary>
        public void Look(float x, float y)
        {
            Host.Engine.InputFeed.LookX = x;
            Host.Engine.InputFeed.LookY = y;
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A state under the name the rig starts with. Added as the only state, it decides the camera's
    /// distance, its field of view and the phase in which the rig moves.
    /// </summary>
    private static CameraState1 Normal(float cameraZ = -4f, float fov = 60f, UpdateType phase = UpdateType.PerFrame) => new()
    {
        id = CameraManagerAnim.NormalStateName,
        minAngle = -5f,
        maxAngle = 60f,
        cameraZ = cameraZ,
        cameraFov = fov,
        updateType = phase,
    };

    [Theory]
    [InlineData(10f, 30, 5f)]    // pushing the view up stops at the lower bound, −minAngle
    [InlineData(-10f, 30, 60f)]  // pushing it down stops at maxAngle
    [InlineData(-1f, 1, 10.5f)]  // within the bounds the input applies: 5 + 1 × 5.5
    public void Tilt_stays_within_the_default_states_bounds(float lookY, int frames, float expected)
    {
        // With both kinds of smoothing off, a frame applies its whole input, which makes the
        // one-frame result of 10.5 exact.
        using var r = new Rig(c =>
        {
            c.addDefualtAsNormal = true;
            c.isSmoothFollow = false;
            c.turnSmooth = 0f;
        });
        r.Look(0f, 0f); // the first step clamps the resting tilt of 0 up to 5
        Assert.Equal(5f, r.Anim.tiltAngle, 3);

        // Thirty frames at 10 units and 5.5 degrees a unit go far past either end, so the result
        // shows the bound and not the input.
        for (int i = 0; i < frames; i++) r.Look(0f, lookY);
        Assert.Equal(expected, r.Anim.tiltAngle, 3);
        // The angle has to reach the pivot's rotation as well as the stored value.
        Assert.Equal(expected, r.Anim.pivot!.LocalEulerAngles.X, 2);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.4f)]
    public void Look_input_applies_at_once_without_smoothing(float turnSmooth, float maxShareOfInput)
    {
        using var r = new Rig(c =>
        {
            c.addDefualtAsNormal = true;
            c.isSmoothFollow = false;
            c.turnSmooth = turnSmooth;
        });
        r.Look(2f, 0f);
        float full = 2f * r.Anim.turnSpeedController;
        // Without smoothing, one frame turns by the full input times the turn speed. With 0.1 it
        // has to start turning, but by no more than 40% of that.
        if (turnSmooth <= 0f) Assert.Equal(full, r.Anim.lookAngle, 4);
        else Assert.InRange(r.Anim.lookAngle, 0.01f, full * maxShareOfInput);
    }

    [Fact]
    public void A_state_with_no_field_of_view_blends_toward_two_degrees()
    {
        // A field of view of 0 is not taken literally: the camera eases from 60 down to 2 and
        // rests there. After 1 s it is still between the two.
        using var r = new Rig(c => c.cameraStates.Add(Normal(fov: 0f)));
        r.Host.Advance(1.0);
        Assert.InRange(r.Camera.FieldOfView, 2.01f, 59f); // on its way
        r.Host.Advance(3.0);
        Assert.Equal(2f, r.Camera.FieldOfView, 2);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name an obstacle and the test builds the
    /// matching box in its switch.
    /// </summary>
    public enum Obstacle { None, WallBehind, TriggerBehind, WallOnOtherLayer, SideWall, CameraOnlyVolumeBehind, CameraOnlyVolumeBelow }

    [Theory]
    [InlineData(Obstacle.None, -4f)]
    [InlineData(Obstacle.WallBehind, -2f)]          // hit at 3 units: −3 / 1.5
    [InlineData(Obstacle.TriggerBehind, -4f)]       // trigger volumes never push the camera
    [InlineData(Obstacle.WallOnOtherLayer, -4f)]    // only the probed layers count
    [InlineData(Obstacle.SideWall, -4f / 3f)]       // side contact at the sample 2 units back: −2 / 1.5
    [InlineData(Obstacle.CameraOnlyVolumeBehind, -2.7f)] // a volume the player walks through (a flower bed): the camera ball stops at it
    [InlineData(Obstacle.CameraOnlyVolumeBelow, -4f)]    // the probe rays leave it alone, so standing in a bed keeps the view
    public void Walls_push_the_camera_in(Obstacle obstacle, float settlesAt)
    {
        using var r = new Rig(c =>
        {
            c.cameraStates.Add(Normal(cameraZ: -4f));
            c.isSmoothFollow = false;
            c.holdCamera = true;
            c.cameraOnlyLayers = 1 << CameraOnlyLayer;
        });
        // The pivot settles at the state's offset, the origin, looking along +Z, so "behind" is −Z.
        switch (obstacle)
        {
            // The near face is 3 units behind the pivot, and the camera settles at the hit
            // distance divided by 1.5, which is 2.
            case Obstacle.WallBehind: r.Box(new Vector3(0f, 1f, -3.25f), new Vector3(6f, 6f, 0.5f)); break;
            case Obstacle.TriggerBehind: r.Box(new Vector3(0f, 1f, -3.25f), new Vector3(6f, 6f, 0.5f), trigger: true); break;
            case Obstacle.WallOnOtherLayer: r.Box(new Vector3(0f, 1f, -3.25f), new Vector3(6f, 6f, 0.5f), layer: OtherLayer); break;
            // Spans x 0.7 to 0.9, so it misses the line straight back and only a sideways probe
            // can find it.
            case Obstacle.SideWall: r.Box(new Vector3(0.8f, 1f, -2f), new Vector3(0.2f, 3f, 0.6f)); break;
            // The same face at −3 as the wall, but the camera stops 0.3 in front of it instead of
            // at the divided distance.
            case Obstacle.CameraOnlyVolumeBehind: r.Box(new Vector3(0f, 1f, -3.25f), new Vector3(6f, 6f, 0.5f), layer: CameraOnlyLayer, trigger: true); break;
            // Its top is at y = −0.4, below the camera's straight path back at y = 0.
            case Obstacle.CameraOnlyVolumeBelow: r.Box(new Vector3(0f, -0.65f, -2f), new Vector3(2f, 0.5f, 0.6f), layer: CameraOnlyLayer, trigger: true); break;
        }
        // Long enough for the eased distance to settle to three decimals.
        r.Host.Advance(4.0);
        Assert.Equal(settlesAt, r.Holder.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_physics_step_state_moves_the_rig_only_in_frames_with_a_physics_step()
    {
        using var r = new Rig(c =>
        {
            c.cameraStates.Add(Normal(phase: UpdateType.PhysicsStep));
            c.isSmoothFollow = false;
            c.holdCamera = true;
        });
        // Puts the player far enough away that the rig is still catching up through all 30 frames.
        // Once it arrived, a frame with a physics step would show no movement.
        r.Player.Transform.Position = new Vector3(6f, 0f, 0f);
        var physics = r.Host.Engine.Physics;
        int idleFrames = 0, steppedFrames = 0;
        // Thirty frames last half a second and hold about 25 physics steps, so roughly five frames
        // have none.
        for (int i = 0; i < 30; i++)
        {
            long steps = physics.StepCount;
            var before = r.Anim.Transform.Position;
            r.Host.Step();
            bool moved = r.Anim.Transform.Position != before;
            bool stepped = physics.StepCount > steps;
            // Comparing the two flags checks both directions: no movement without a step, and no
            // step without movement.
            Assert.Equal(stepped, moved);
            if (stepped) steppedFrames++; else idleFrames++;
        }
        // At 60 frames a second and 50 steps a second both kinds of frame occur.
        Assert.True(idleFrames > 0 && steppedFrames > 0);
        Assert.Equal((int)UpdateType.PhysicsStep, r.Anim.targetUpdate);
    }

    [Fact]
    public void Changing_to_the_active_states_name_keeps_the_active_state()
    {
        using var r = new Rig(c =>
        {
            // A scene state named "Normal" ahead of the default one that is added under that name.
            c.cameraStates.Add(Normal(cameraZ: -8f));
            c.addDefualtAsNormal = true;
        });
        var active = r.Anim.activeState;
        Assert.Same(r.Anim.defualtState, active);

        // A search by name could find the scene's state at −8 first, so asking for the active name
        // must not start a new search. The unknown name after it must change nothing either.
        r.Anim.ChangeState(CameraManagerAnim.NormalStateName);
        r.Anim.ChangeState("NoSuchState");
        Assert.Same(active, r.Anim.activeState);
        r.Host.Advance(2.0);
        // −4 is the default state's distance; −8 would show that the scene's state had taken over.
        Assert.Equal(-4f, r.Holder.LocalPosition.Z, 3);
    }

    [Fact]
    public void When_the_followed_player_is_switched_off_the_rig_follows_the_active_one()
    {
        using var r = new Rig(c => c.cameraStates.Add(Normal()));
        Assert.Same(r.Player.Transform, r.Anim.target);
        // Two objects now carry the Player tag, but the rig keeps its target until that one is
        // switched off.
        var walker = r.Host.Engine.CreateObject("Walker");
        walker.Tag = "Player";
        walker.Transform.Position = new Vector3(5f, 0f, 5f);

        r.Player.SetActive(false);
        r.Host.Step();
        Assert.Same(walker.Transform, r.Anim.target);
        Assert.Equal(walker.Transform.Position, r.Anim.Transform.Position); // the heading follow stands on it
    }

    [Theory]
    [InlineData(2f, false)]   // walking or running: the free look eases after the player
    [InlineData(70f, true)]   // put through a door into a room far away: the rig cuts there, no flight through the town
    public void The_free_look_follow_eases_after_steps_and_cuts_to_a_far_jump(float jump, bool cuts)
    {
        using var r = new Rig(c =>
        {
            c.cameraStates.Add(Normal());
            c.isSmoothFollow = false;
        });
        // Lets the rig settle on the player first, so the distance left after the jump comes from
        // the jump alone.
        r.Host.Advance(1.0);
        r.Player.Transform.Position = new Vector3(0f, 0f, -jump);
        r.Host.Step();
        // After one frame a 2-unit move must leave 1 to 1.98 units still to go, while a 70-unit
        // jump must leave none.
        float left = Vector3.Distance(r.Anim.Transform.Position, r.Player.Transform.Position);
        if (cuts) Assert.Equal(0f, left, 3);
        else Assert.InRange(left, jump * 0.5f, jump * 0.99f);
    }

    [Fact]
    public void Without_a_main_camera_the_rig_logs_and_stays_still()
    {
        // The rig is expected to log a problem here, so the host is told that errors are part of
        // the test.
        using var host = new GameTestHost { ErrorsExpected = true };
        var rig = host.Engine.CreateObject("CameraRig").AddComponent<CameraManagerAnim>();
        host.StepFrames(3);
        Assert.True(host.LogSink.Contains("There is No Camera Taged as Main Camera"));
        // The pivot is still empty, so setup stopped before the rig had anything to move, and the
        // three frames ran without it.
        Assert.Null(rig.pivot);
    }
}
