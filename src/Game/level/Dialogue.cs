using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>
/// A scripted exchange seen through a dialogue camera: one camera move, speaker name and line per
/// step, the lines in the four languages. The classroom quiz uses only its camera moves and camera.
/// </summary>
public sealed class Dialogue
{
    /// <summary>One camera move per line, in line order.</summary>
    public TransitionTween[] CameraTransform = [];

    /// <summary>The dialogue camera.</summary>
    public Transform? cameraObject;

    public string[] name = [];
    public string[] sentences = [];
    public string[] sentences_jap = [];
    public string[] sentences_ind = [];
    public string[] sentences_fil = [];
}
