/*
 * Hands the overlap changes queued by UpdatePairs to the component hooks of both colliders, and
 * pointer changes to those of one object. DispatchEvents walks the exit, enter and stay lists, and
 * DeliverSide makes the calls for one side of a pair. ToldA and ToldB record which side has heard
 * its enter, so only such a side gets a stay or a queued exit. Hooks may remove colliders
 * mid-walk; EndPairsOf then kills their pairs and sends or owes the exits, which is why Alive is
 * checked again between calls.
 */
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

public sealed partial class PhysicsModule
{
    /// <summary>Raises this step's events: the ends first, then the starts, then the ongoing trigger overlaps.</summary>
    private void DispatchEvents()
    {
        for (int i = 0; i < _exits.Count; i++)
        {
            var p = _exits[i];
            if (p.ToldA) DeliverSide(p, true, EventKind.Exit);
            if (p.ToldB) DeliverSide(p, false, EventKind.Exit);
        }
        for (int i = 0; i < _enters.Count; i++)
        {
            var p = _enters[i];
            DeliverEnter(p, true);
            DeliverEnter(p, false);
        }
        for (int i = 0; i < _stays.Count; i++)
        {
            var p = _stays[i];
            if (!p.Alive) continue;
            if (p.ToldA) DeliverSide(p, true, EventKind.Stay);
            // The hook just run for A may have ended the pair, and B has then already been sent
            // its exit.
            if (p.Alive && p.ToldB) DeliverSide(p, false, EventKind.Stay);
        }
        // Dead pairs in these lists keep their colliders until RecycleDeadPairs runs at the start
        // of the next step.
        _exits.Clear();
        _enters.Clear();
        _stays.Clear();
    }

    private void DeliverEnter(ColliderPair p, bool sideA)
    {
        if (p.Alive)
        {
            var self = sideA ? p.A : p.B;
            if (!self.IsActiveAndEnabled) return;
            // Set before the hook runs: if the hook removes the other collider, EndPairsOf sees
            // this side as told and sends its exit at once instead of owing it.
            if (sideA) p.ToldA = true; else p.ToldB = true;
            DeliverSide(p, sideA, EventKind.Enter);
            return;
        }
        // The other collider left while this side's enter was queued: it hears both.
        if (sideA ? !p.OwedExitA : !p.OwedExitB) return;
        if (sideA) p.OwedExitA = false; else p.OwedExitB = false;
        DeliverSide(p, sideA, EventKind.Enter);
        DeliverSide(p, sideA, EventKind.Exit);
    }

    /// <summary>Calls the hook on every live component of one side's object; failures are logged and the step goes on.</summary>
    private void DeliverSide(ColliderPair p, bool sideA, EventKind kind)
    {
        var self = sideA ? p.A : p.B;
        var other = sideA ? p.B : p.A;
        if (!self.IsActiveAndEnabled || self.OwnerField is not { } obj) return;
        // The stored normal points from B toward A, so B gets it negated and each side sees a
        // normal pointing at itself.
        var contact = p.Trigger
            ? default
            : new Contact(other, other.Entry?.Body, p.Point, sideA ? p.Normal : -p.Normal);
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (p.Trigger)
                {
                    switch (kind)
                    {
                        case EventKind.Enter: c.OnTriggerEnter(other); break;
                        case EventKind.Stay: c.OnTriggerStay(other); break;
                        default: c.OnTriggerExit(other); break;
                    }
                }
                else if (kind == EventKind.Enter) c.OnContactBegin(contact);
                else if (kind == EventKind.Exit) c.OnContactEnd(contact);
            }
            catch (Exception e)
            {
                Engine.Lifecycle.ReportError(c, HookName(p.Trigger, kind), e);
            }
        }
    }

    /// <summary>
    /// The last arm needs no contact stay, since Consider queues stays for triggers only.
    /// </summary>
    private static string HookName(bool trigger, EventKind kind) => (trigger, kind) switch
    {
        (true, EventKind.Enter) => "trigger enter",
        (true, EventKind.Stay) => "trigger stay",
        (true, _) => "trigger exit",
        (false, EventKind.Enter) => "contact begin",
        _ => "contact end",
    };

    /// <summary>Sends a pointer hook to every live component of an object, logging failures.</summary>
    private void SendPointer(SceneObject? obj, Action<Component> hook, string name)
    {
        // Null stands for empty space under the pointer, which OnFrameStart passes on unchecked.
        if (obj is null || obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try { hook(c); }
            catch (Exception e) { Engine.Lifecycle.ReportError(c, name, e); }
        }
    }
}
