using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>A camera move from wherever the camera is to the end pose over the duration.</summary>
public sealed class TransitionTween
{
    public Transform? endingTransform;

    /// <summary>Seconds the move takes.</summary>
    public float tweenDuration = 3f;
}
