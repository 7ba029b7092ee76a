using Pawsville.Engine.Core;

namespace Pawsville.Engine.Input;

/// <summary>Applies the frame's raw input to the engine's input state, first thing each frame.</summary>
public sealed class InputModule : EngineModule
{
    public InputModule(GameEngine engine) : base(engine) { }

    public InputState State { get; } = new();
    public InputFeed Feed { get; } = new();

    public override void OnFrameStart() => Feed.ApplyTo(State);
}
