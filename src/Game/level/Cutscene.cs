#pragma warning disable CS8981 // the record keeps the name the scenes use
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>A camera shot: the camera is put at the start pose, then moved and turned to the end pose over the duration.</summary>
public sealed class Cutscene
{
    public Transform? startingTransform;
    public Transform? endingTransform;

    /// <summary>Seconds the move takes.</summary>
    public float duration;
}
