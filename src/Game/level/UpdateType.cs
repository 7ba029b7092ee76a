namespace Pawsville.Game.level;

/// <summary>The phase of the frame in which the follow camera moves.</summary>
public enum UpdateType
{
    /// <summary>In the per-frame step.</summary>
    PerFrame = 0,

    /// <summary>In the step that follows every per-frame step of the frame.</summary>
    AfterFrame = 1,

    /// <summary>In each fixed physics step.</summary>
    PhysicsStep = 2,
}
