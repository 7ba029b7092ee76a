namespace Pawsville.Engine.Timing;

/// <summary>
/// Frame and game time of one engine instance. The host advances it once a frame with the real
/// frame time; scaled time is that times <see cref="TimeScale"/>, clamped so a long stall does not
/// jump the world. During a physics step <see cref="DeltaTime"/> reads the fixed step.
/// </summary>
public sealed class EngineTime
{
    /// <summary>The longest real frame time that scaled time will follow.</summary>
    public const float MaxFrameTime = 0.333f;

    private float _timeScale = 1f;

    /// <summary>The fixed length of one physics step, in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The global time scale: 1 in normal play, 0 freezes scaled time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 0f;
    }

    /// <summary>Scaled seconds of this frame (the fixed step while a physics step runs).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, regardless of the phase.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (game time).</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start, advanced frame by frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds spent in physics steps since start.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Real seconds since the engine was created (same clock as <see cref="UnscaledTime"/>).</summary>
    public double RealtimeSinceStartup => UnscaledTime;

    /// <summary>Frames begun since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while physics steps run, so components see the fixed step as their delta.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        UnscaledDeltaTime = realDelta;
        FrameDeltaTime = MathF.Min(realDelta, MaxFrameTime) * _timeScale;
        Time += FrameDeltaTime;
        UnscaledTime += realDelta;
        FrameCount++;
    }
}
