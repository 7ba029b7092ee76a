using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Packages.PathFollower;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// Beside <see cref="Pawsville.Game.level.TrafficScript"/> on a town car: the car also keeps clear
/// of the player's car and of other traffic in front of it, waiting (wheels still) while one of them
/// is in its trigger. Only solid bodies count, so two cars' look-ahead volumes never hold each other.
/// </summary>
public sealed class TrafficGap : Component
{
    public string[] tags = ["Car", TownTraffic.TrafficTag];

    private int _inFront;
    private List<WheelSpinner>? _wheels;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Counts(other)) return;
        if (_inFront++ == 0) Hold(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Counts(other) || _inFront == 0) return;
        if (--_inFront == 0) Hold(false);
    }

    private bool Counts(Collider other) => !other.IsTrigger && other.Owner != Owner && !other.Owner.IsChildOf(Owner) && Array.IndexOf(tags, other.Owner.Tag) >= 0;

    private void Hold(bool wait)
    {
        if (GetComponent<PathMover>() is not { } mover) return;
        if (wait) mover.Pause();
        else mover.Resume();
        // Gathered once: cars stop and go often, and a walk per stop would allocate each time.
        _wheels ??= Owner.GetComponentsInChildren<WheelSpinner>(includeInactive: true);
        foreach (var spinner in _wheels) spinner.Enabled = !wait;
    }
}
