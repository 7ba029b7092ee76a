using Pawsville.Engine.Core;

namespace Pawsville.Game.Tests.services;

/// <summary>Reads the hub's instance in its own creation, before the hub's creation when placed earlier in the scene.</summary>
internal sealed class InstanceReader : Component
{
    public CSUtility? Seen;

    protected override void OnCreate() => Seen = CSUtility.Instance;
}
