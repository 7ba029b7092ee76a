using System.Numerics;

namespace Pawsville.Game.level;

/// <summary>
/// A named pose of the follow camera: tilt bounds, pivot offset, distance, field of view and the
/// phase the rig runs in. Each of the three values may instead be taken from the rig's default state.
/// </summary>
public sealed class CameraState1
{
    /// <summary>Looked up by exact, case-sensitive comparison.</summary>
    public string id = "";

    /// <summary>Lower tilt bound, negated: the tilt never goes below −minAngle.</summary>
    public float minAngle;

    /// <summary>Upper tilt bound, degrees.</summary>
    public float maxAngle;

    public bool useDefualtPosition;

    /// <summary>Target local position of the pivot.</summary>
    public Vector3 pivotPosition;

    public bool useDefualtCameraZ;

    /// <summary>Target local z of the camera holder (negative: behind the pivot).</summary>
    public float cameraZ;

    public bool useDefualtFov;

    /// <summary>Target field of view in degrees; below 1 counts as 2.</summary>
    public float cameraFov;

    public UpdateType updateType;
}
