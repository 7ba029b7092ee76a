using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Packages.OnFoot;

/// <summary>How <see cref="OnFootRig"/> builds a character with its camera rig and controls.</summary>
public sealed class OnFootRigOptions
{
    /// <summary>Name of the object that holds the three parts.</summary>
    public string Name = "OnFootPlayer";

    public string CharacterName = "Player";

    /// <summary>Tag of the character; followers and triggers look for "Player".</summary>
    public string CharacterTag = "Player";

    /// <summary>Layer of the character, so camera probes can leave it out.</summary>
    public int CharacterLayer;

    /// <summary>The way the character faces at the start, degrees about the vertical axis.</summary>
    public float Heading;

    public float CapsuleRadius = 0.35f;
    public float CapsuleHeight = 1.1f;

    /// <summary>Builds the visible model under the character (an object given to it); null draws a plain capsule.</summary>
    public Action<SceneObject>? BuildModel;

    /// <summary>Local position of the camera pivot above the rig root.</summary>
    public Vector3 PivotOffset = new(0f, 1.3f, 0f);

    /// <summary>Local z of the camera holder: the camera distance, negative behind the pivot.</summary>
    public float CameraDistance = -4.5f;

    /// <summary>Tilt of the pivot at the start, degrees (positive looks down).</summary>
    public float CameraTilt = 15f;

    public float FieldOfView = 60f;
    public float FarClip = 300f;

    /// <summary>Sort order of the controls' canvas.</summary>
    public int ControlsSortOrder = 5;

    /// <summary>The label of the run button.</summary>
    public string RunLabel = "Run";

    /// <summary>The line of help shown at the bottom of the controls, for the keyboard; empty shows none.</summary>
    public string Hint = "W A S D to walk  |  hold Shift to run  |  right-drag to look";

    /// <summary>The same help while the player uses a game pad.</summary>
    public string PadHint = "Left stick to walk  |  hold X to run  |  right stick to look";

    /// <summary>The same help while the player uses the mouse or touch.</summary>
    public string PointerHint = "Drag the pad to walk  |  hold Run to run  |  right-drag to look";
}
