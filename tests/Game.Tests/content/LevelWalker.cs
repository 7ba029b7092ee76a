using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.level;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.content;

/// <summary>
/// Plays a started level to its end as a player who knows the way: puts the character on each next
/// open place of the route (<see cref="RoutePoint"/>) in turn, presses the button a place asks for,
/// and where no place is open lets the level's solver (<see cref="LevelSolvers"/>) answer its
/// mini-game or panel through its public handlers.
/// </summary>
internal sealed class LevelWalker
{
    private readonly GameplayHost _host;
    private readonly LevelSolver? _solver;
    private readonly Dictionary<RoutePoint, int> _visits = new();

    public LevelWalker(GameplayHost host, LevelSolver? solver)
    {
        _host = host;
        _solver = solver;
    }

    /// <summary>What the walk did, for the failure message.</summary>
    public List<string> Steps { get; } = new();

    /// <summary>Walks until the complete panel shows; false when the fail panel shows or nothing moves the level on within the limit.</summary>
    public bool Walk(double maxSeconds)
    {
        var gsh = _host.Gsh;
        double end = _host.Engine.Time.UnscaledTime + maxSeconds;
        while (_host.Engine.Time.UnscaledTime < end)
        {
            if (gsh.level_complete!.ActiveSelf) return true;
            if (gsh.level_fail!.ActiveSelf)
            {
                Steps.Add("the fail panel showed");
                return false;
            }
            if (!VisitNextPlace() && !(_solver?.Invoke(_host) ?? false)) _host.Advance(0.25);
        }
        return gsh.level_complete!.ActiveSelf;
    }

    private bool VisitNextPlace()
    {
        var level = level_model.Live;
        if (level?.character is not { } character) return false;
        RoutePoint? next = null;
        foreach (var point in level.Owner.GetComponentsInChildren<RoutePoint>())
        {
            if (!point.IsOpen) continue;
            int visits = _visits.GetValueOrDefault(point);
            if (visits >= 3) continue;
            if (next is null || visits < _visits.GetValueOrDefault(next)) next = point;
        }
        if (next is null) return false;

        _visits[next] = _visits.GetValueOrDefault(next) + 1;
        Steps.Add("to " + next.Owner.Path);
        character.Transform.Position = next.Owner.Transform.Position;
        _host.Advance(0.4);
        if (next.then_press is { ActiveInHierarchy: true } button)
        {
            Steps.Add("press " + button.Name);
            _host.Click(button);
        }
        _host.Advance(1.0);
        return true;
    }

    /// <summary>
    /// With a car under the player's control, puts it in the nearest open car trigger of the route
    /// (as if driven there); false when no car is being driven or no trigger is open.
    /// </summary>
    public static bool DriveToNextCarTrigger(GameplayHost host)
    {
        var car = host.Engine.FindComponents<Pawsville.Packages.Vehicle.CarController>()
            .FirstOrDefault(c => c.IsActiveAndEnabled && c.IsEngineRunning && c.Body is { IsKinematic: false });
        if (car is null) return false;
        PlayerEntering_Car? next = null;
        foreach (var t in host.Engine.FindComponents<PlayerEntering_Car>())
        {
            if (!t.IsActiveAndEnabled || t.GetComponent<Pawsville.Engine.Physics.BoxCollider>() is not { Enabled: true }) continue;
            if (next is null || System.Numerics.Vector3.Distance(t.Transform.Position, car.Transform.Position) <
                System.Numerics.Vector3.Distance(next.Transform.Position, car.Transform.Position)) next = t;
        }
        if (next is null) return false;
        car.Transform.Position = next.Transform.Position;
        host.Advance(1.0);
        return true;
    }

    /// <summary>Clicks the first active element of that name or label; false when there is none.</summary>
    public static bool Press(GameplayHost host, string nameOrLabel)
    {
        var element = UiInput.FindClickable(host.Engine, nameOrLabel);
        if (element is null) return false;
        host.Click(element);
        host.Advance(0.5);
        return true;
    }
}

/// <summary>Moves a level on where walking cannot (answers a panel or a mini-game); true when it did something.</summary>
internal delegate bool LevelSolver(GameplayHost host);
