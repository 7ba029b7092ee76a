using System.Collections;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Tests.Physics;

namespace Pawsville.Engine.Tests.Core;

/// <summary>
/// Things play does over and over (objects switched on and off, routines waiting on the frame's
/// end or the physics step, scene events, a collider leaving the trigger it stands in) allocate
/// nothing once they have run a few times.
/// </summary>
public class SteadyAllocationTests
{
    /// <summary>A routine that waits for the end of every frame and for every physics step.</summary>
    private sealed class Waiter : Component
    {
        public int Rounds;

        protected internal override void OnStart() => StartRoutine(Loop());

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                yield return Wait.PhysicsStep;
                Rounds++;
            }
        }
    }

    /// <summary>Counts the trigger's enters and exits, writing nothing.</summary>
    private sealed class TriggerCount : Component
    {
        public int Enters, Exits;

        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    public static TheoryData<string> Cases =>
    [
        "a tree switched off and on",
        "routines waiting for the frame's end and the physics step",
        "a scene event invoked",
        "a collider switched off and on inside a trigger",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Repeating_it_allocates_nothing_once_warm(string what)
    {
        using var s = new PhysicsScene();
        var (round, done) = Scenario(s, what);
        for (int i = 0; i < 5; i++) round();
        int before = done();

        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) round();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Assert.Equal(before + 50, done()); // the work really ran each round
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Walking_into_colliders_never_touched_before_allocates_nothing()
    {
        // A street of overlapping trigger zones and solid posts: at each spot the walker is in
        // several pairs at once, each with a collider that has never been in a pair.
        using var s = new PhysicsScene();
        var counts = new List<TriggerCount>();
        for (int i = 0; i < 40; i++)
        {
            counts.Add(s.Box("Zone" + i, new Vector3(i * 2f, 1, 0), new Vector3(6, 2, 2), trigger: true).AddComponent<TriggerCount>());
            s.Box("Post" + i, new Vector3(i * 2f, 1, 1.6f), new Vector3(0.4f, 2, 0.4f));
        }
        var walker = s.Mover("Walker", new Vector3(-10, 1, 0.6f));
        s.Steps(2);
        walker.Move(new Vector3(10, 0, 0));
        s.Steps(2); // the first zones met: their events and the pairs' first use are warm

        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 150; i++)
        {
            walker.Move(new Vector3(0.5f, 0, 0));
            s.Steps(1);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Assert.True(counts[^1].Enters == 1 && counts[20].Exits == 1, "the walker went down the whole street");
        Assert.Equal(0, bytes);
    }

    /// <summary>One round of the work, and a count of the rounds that did what they should.</summary>
    private static (Action Round, Func<int> Done) Scenario(PhysicsScene s, string what)
    {
        switch (what)
        {
            case "a tree switched off and on":
            {
                var root = s.Engine.CreateObject("Root");
                for (int i = 0; i < 4; i++)
                {
                    var child = s.Engine.CreateObject("Child" + i, root);
                    child.AddComponent<Waiter>();
                    s.Engine.CreateObject("Grandchild" + i, child).AddComponent<Waiter>();
                }
                s.Steps(1);
                var grandchild = root.GetChild(3).GetChild(0).GetComponent<Waiter>()!;
                int cycles = 0;
                return (() =>
                {
                    root.SetActive(false);
                    if (!grandchild.Enabled || grandchild.IsActiveAndEnabled) return;
                    root.SetActive(true);
                    if (grandchild.IsActiveAndEnabled) cycles++;
                }, () => cycles);
            }
            case "routines waiting for the frame's end and the physics step":
            {
                var waiters = new List<Waiter>();
                for (int i = 0; i < 3; i++) waiters.Add(s.Engine.CreateObject("W" + i).AddComponent<Waiter>());
                s.Steps(1);
                return (() => s.Steps(1), () => waiters[2].Rounds);
            }
            case "a scene event invoked":
            {
                int calls = 0;
                var target = s.Engine.CreateObject("Target").AddComponent<Waiter>();
                var onDone = new SceneEvent().Add(() => calls++).Add(target, _ => calls++);
                return (onDone.Invoke, () => calls / 2);
            }
            default:
            {
                s.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
                var mover = s.Mover("Mover", new Vector3(0, 1, 0));
                var count = s.Engine.Find("Zone")!.AddComponent<TriggerCount>();
                s.Steps(2);
                return (() =>
                {
                    mover.Enabled = false;
                    s.Steps(1);
                    mover.Enabled = true;
                    s.Steps(1);
                }, () => Math.Min(count.Enters - 1, count.Exits));
            }
        }
    }
}
