using System.Numerics;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// How the follow camera frames the puppy on foot: a pivot at a grown-up's eye height above the
/// puppy, the camera a few steps behind it and a gentle downward look, so the puppy stands in the
/// lower third of the screen and the street, houses and people ahead stay readable.
/// </summary>
public static class WalkingCamera
{
    /// <summary>Height of the pivot above the puppy's feet, metres.</summary>
    public const float PivotHeight = 1.3f;

    /// <summary>Distance of the camera behind the pivot, metres (negative: behind).</summary>
    public const float Distance = -4.6f;

    /// <summary>Downward look at the start, degrees.</summary>
    public const float Tilt = 12f;

    /// <summary>The look may rise to this (a little above level, to see roofs and the sky), degrees.</summary>
    public const float LowestTilt = 2f;

    /// <summary>The look may fall to this (looking down on the puppy), degrees.</summary>
    public const float HighestTilt = 50f;

    public const float FieldOfView = 55f;

    /// <summary>
    /// Degrees the view turns per unit of look input (a tenth of a dragged pixel, or a full stick for
    /// 1/150 s): a full stick turns about a full circle a second, calm enough to look around.
    /// </summary>
    public const float LookSpeed = 2.5f;

    /// <summary>The rig's "Normal" state for walking.</summary>
    public static CameraState1 Normal() => new()
    {
        id = CameraManagerAnim.NormalStateName,
        minAngle = -LowestTilt,
        maxAngle = HighestTilt,
        pivotPosition = new Vector3(0f, PivotHeight, 0f),
        cameraZ = Distance,
        cameraFov = FieldOfView,
        updateType = UpdateType.AfterFrame,
    };
}
