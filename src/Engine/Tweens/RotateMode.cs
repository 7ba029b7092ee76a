namespace Pawsville.Engine.Tweens;

/// <summary>How a rotation tween reads its end angles; the numbers are the ones scenes store.</summary>
public enum RotateMode
{
    /// <summary>Turn the shortest way to the end orientation (never more than half a turn per axis).</summary>
    Shortest = 0,

    /// <summary>Interpolate the Euler angles as numbers, so 0 to 720 spins twice.</summary>
    FullAngles = 1,
}
