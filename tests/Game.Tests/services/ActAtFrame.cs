using Pawsville.Engine.Core;

namespace Pawsville.Game.Tests.services;

/// <summary>Runs an action from its per-frame step in one given frame (to act in the same frame as a routine).</summary>
internal sealed class ActAtFrame : Component
{
    public long Frame;
    public Action? Act;

    protected override void OnUpdate()
    {
        if (Engine.Time.FrameCount == Frame) Act?.Invoke();
    }
}
