using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Packages.Vehicle;

/// <summary>How <see cref="CarRig"/> builds a car with its camera rig and controls.</summary>
public sealed class CarRigOptions
{
    public string Name = "CarPlayer";
    public string CarName = "PlayerCar";

    /// <summary>Tag of the car object, which carries the body and its collider; triggers look for "Car".</summary>
    public string CarTag = "Car";

    /// <summary>Layer of the car; the default keeps rays (the car's own ground probes, camera probes) off it.</summary>
    public int CarLayer = PhysicsModule.IgnoreRaysLayer;

    /// <summary>The way the car faces at the start, degrees about the vertical axis.</summary>
    public float Heading;

    /// <summary>The car's solid box; its bottom must clear the kerbs it should drive over.</summary>
    public Vector3 ColliderSize = new(1.8f, 1.15f, 3.5f);
    public Vector3 ColliderCenter = new(0f, 0.9f, 0f);

    public float Mass = 1200f;

    /// <summary>Builds the visible model under the car (an object given to it); null draws a plain box.</summary>
    public Action<SceneObject>? BuildModel;

    /// <summary>Names of the wheel objects inside the model: steered ones, then the others.</summary>
    public string[] FrontWheelNames = ["Wheel0", "Wheel1"];
    public string[] RearWheelNames = ["Wheel2", "Wheel3"];

    public float CameraHeight = 2.6f;
    public float CameraDistance = 7.5f;
    public float CameraTilt = 12f;
    public float FieldOfView = 58f;
    public float FarClip = 300f;

    /// <summary>Sort order of the controls' canvas.</summary>
    public int ControlsSortOrder = 5;

    public string GasLabel = "GO";
    public string BrakeLabel = "STOP";

    /// <summary>The line of help along the bottom of the controls, for the keyboard; empty shows none.</summary>
    public string Hint = "W gas  |  S brake / reverse  |  A D steer";

    /// <summary>The same help while the player uses a game pad.</summary>
    public string PadHint = "RT or A gas  |  LT or B brake / reverse  |  stick steers";

    /// <summary>The same help while the player uses the mouse or touch.</summary>
    public string PointerHint = "GO drives on  |  STOP brakes / reverses  |  arrows steer";
}
