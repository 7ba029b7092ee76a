namespace Pawsville.Engine.Tweens;

/// <summary>How a looping tween repeats; the numbers are the ones scenes store.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,

    /// <summary>There and back: odd loops play backwards.</summary>
    Yoyo = 1,

    /// <summary>Each loop continues from where the last ended, adding the same change again.</summary>
    Incremental = 2,
}
