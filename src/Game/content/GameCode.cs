using System.Reflection;
using Pawsville.Packages.NavigationMarker;
using Pawsville.Packages.OnFoot;
using Pawsville.Packages.PathFollower;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.content;

/// <summary>The assemblies of the game's code: its own and those of the packages its scenes are built from.</summary>
public static class GameCode
{
    public static Assembly[] Assemblies =>
    [
        typeof(GameScenes).Assembly,
        typeof(OnFootControls).Assembly,
        typeof(CarController).Assembly,
        typeof(PathMover).Assembly,
        typeof(NavigationSystem).Assembly,
    ];
}
