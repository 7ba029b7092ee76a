namespace Pawsville.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (divided by mass).</summary>
    Force,

    /// <summary>An acceleration applied over the next physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A one-off change of momentum: the velocity changes at once by the vector over the mass.</summary>
    Impulse,

    /// <summary>A one-off change of velocity, whatever the mass.</summary>
    VelocityChange,
}
