/*
 * Times physics steps and ray casts in a walled level that Level builds anew for each case. Run is
 * an iterator, so a case is built, warmed up, measured and disposed only as the caller asks for
 * its rows. Bodies are timed by calling the physics module directly, whereas movers need whole
 * frames, because Walk moves them from its own physics-step hook. WarmUp runs before each
 * Measure.PerCall, and the level keeps moving on through both.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Bench;

/// <summary>
/// Cost of one physics step in a busy level: 200 static trigger boxes on a walled floor with 50
/// things moving through them (bouncing balls, or walking character movers), and of one ray cast.
/// </summary>
internal static class PhysicsBench
{
    private sealed class Walk : Component
    {
        public Vector3 Velocity;

        protected override void OnPhysicsStep()
        {
            var mover = GetComponent<CharacterMover>()!;
            // The small downward push is added after the scaling by time, so it is 0.01 units per
            // step at any speed or step length.
            mover.Move(Velocity * Engine.Time.DeltaTime + new Vector3(0, -0.01f, 0));
            // A side hit reverses both axes, so the mover goes back the way it came: (3, 0, 4)
            // becomes (-3, 0, -4).
            if ((mover.LastCollision & CollisionSides.Sides) != 0) Velocity = -Velocity;
        }
    }

    /// <summary>Counts trigger events so the hooks do real work.</summary>
    private sealed class Counter : Component
    {
        public int Events;
        protected override void OnTriggerEnter(Collider other) => Events++;
        protected override void OnTriggerStay(Collider other) => Events++;
        protected override void OnTriggerExit(Collider other) => Events++;
    }

    public static IEnumerable<(string, string)> Run()
    {
        using (var host = Level(movers: false))
        {
            // The delegate is made once, outside the measured calls, so creating it does not count
            // towards the bytes per step.
            Action step = () => host.Engine.Physics.OnPhysicsStep(0.02f);
            WarmUp(step);
            var (micros, bytes) = Measure.PerCall(step);
            yield return ("physics step, 200 triggers + 50 bodies (us)", micros.ToString("F1"));
            yield return ("physics step, 200 triggers + 50 bodies (bytes allocated)", bytes.ToString("F0"));
        }
        using (var host = Level(movers: true))
        {
            // One fixed step per frame: the movers move in their physics step, then the module runs.
            WarmUp(host.Step);
            // This figure covers a whole frame, not the physics alone, so it does not compare
            // directly with the one for bodies.
            var (micros, bytes) = Measure.PerCall(host.Step);
            yield return ("frame with one physics step, 200 triggers + 50 movers (us)", micros.ToString("F1"));
            yield return ("frame with one physics step, 200 triggers + 50 movers (bytes allocated)", bytes.ToString("F0"));
        }
        using (var host = Level(movers: false))
        {
            var physics = host.Engine.Physics;
            // The ray starts outside the walls and runs along the floor's diagonal; from -40 to 40
            // on both axes is about 113 units, so a length of 200 spans the level.
            var ray = new Ray(new Vector3(-40, 1, -40), Vector3.Normalize(new Vector3(1, 0, 1)));
            Action cast = () => physics.Raycast(ray, out _, 200f);
            WarmUp(cast);
            var (micros, _) = Measure.PerCall(cast);
            yield return ($"ray cast across the level, {physics.ColliderCount} colliders (us)", micros.ToString("F2"));
            // Along z = 0 the probe runs between the trigger rows at z = -3 and 3, whose boxes
            // reach only 0.75 to each side, and it ends well short of the wall at x = 30.
            Action probe = () => physics.Raycast(new Ray(new Vector3(0, 1, 0), Vector3.UnitX), out _, 4f);
            WarmUp(probe);
            (micros, _) = Measure.PerCall(probe);
            yield return ("ray cast, 4 units (a camera probe) (us)", micros.ToString("F2"));
        }
    }

    /// <summary>Runs the action for a while so the JIT has compiled its optimised code before timing starts.</summary>
    private static void WarmUp(Action action)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        while (sw.ElapsedMilliseconds < 400) action();
    }

    /// <summary>A 60 x 60 walled floor with a 20 x 10 grid of trigger boxes and 50 moving things.</summary>
    private static HeadlessHost Level(bool movers)
    {
        // A frame of 0.02 seconds matches the step length Run passes by hand, so both kinds of
        // level advance equally per call.
        var host = new HeadlessHost(frameTime: 0.02f);
        var engine = host.Engine;
        Solid(engine, new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        // Walls are one unit thick and centred at 30.5, which puts their inner faces at 30, flush
        // with the floor's edge.
        Solid(engine, new Vector3(-30.5f, 2, 0), new Vector3(1, 4, 60));
        Solid(engine, new Vector3(30.5f, 2, 0), new Vector3(1, 4, 60));
        Solid(engine, new Vector3(0, 2, -30.5f), new Vector3(60, 4, 1));
        Solid(engine, new Vector3(0, 2, 30.5f), new Vector3(60, 4, 1));
        for (int i = 0; i < 200; i++)
        {
            var t = engine.CreateObject("Trigger" + i);
            // The remainder picks the column and the whole-number quotient the row: i = 47 gives
            // column 7 and row 2, so x = -7.5 and z = -15.
            t.Transform.Position = new Vector3(-28.5f + (i % 20) * 3f, 1, -27 + (i / 20) * 6f);
            t.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.5f, 2, 1.5f); c.IsTrigger = true; });
            t.AddComponent<Counter>();
        }
        // The fixed seed repeats the layout on every run, and since all draws come before the
        // branch on movers, balls and movers get the same starts and velocities.
        var random = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            var o = engine.CreateObject("Mover" + i);
            o.Transform.Position = new Vector3(-27 + random.NextSingle() * 54, 1, -27 + random.NextSingle() * 54);
            float angle = random.NextSingle() * MathF.Tau;
            var velocity = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (2 + random.NextSingle() * 6);
            if (movers)
            {
                o.AddComponent<CharacterMover>(m => { m.Radius = 0.4f; m.Height = 1.8f; });
                o.AddComponent<Walk>(w => w.Velocity = velocity);
            }
            else
            {
                o.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
                // Full bounce and no friction are meant to keep the balls moving, so that late
                // samples do not time a level at rest.
                o.AddComponent<RigidBody>(b => { b.Velocity = velocity; b.Bounce = 1f; b.Friction = 0f; });
            }
            o.AddComponent<Counter>();
        }
        // Lets one simulated second pass before the level is handed over; the caller owns the host
        // and disposes it.
        host.StepFrames(50);
        return host;
    }

    private static void Solid(GameEngine engine, Vector3 position, Vector3 size)
    {
        var o = engine.CreateObject("Solid");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
