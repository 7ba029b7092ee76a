using System.Collections;
using Pawsville.Engine.Core;

namespace Pawsville.Game.presentation;

/// <summary>
/// Sets the quality from the device's memory at start (one handler for the whole run), and on
/// <see cref="CheckFPS"/> measures the frame rate for five seconds of game time, stepping the quality
/// down once when it averages below 24 frames per second.
/// </summary>
public sealed class FPSBasedQualityHandler : Component
{
    /// <summary>Seconds of game time one test measures.</summary>
    public const float TestSeconds = 5f;

    /// <summary>Below this mean frame rate the quality steps down.</summary>
    public const float MinFps = 24f;

    public static FPSBasedQualityHandler? instance;

    public QualityHandler? qualityHandler;
    public bool once;
    public float fps;
    public int wait;
    public int deviceMem;

    protected override void OnCreate()
    {
        if (instance is null)
        {
            instance = this;
            Engine.KeepAlive(Owner);
        }
        else if (instance != this)
        {
            Engine.Destroy(Owner);
            return;
        }
        deviceMem = Engine.Platform.Device.MemoryMb;
        callMethod();
    }

    /// <summary>The quality level the memory bands give a device of <paramref name="memoryMb"/> megabytes.</summary>
    public static int LevelFor(int memoryMb) => memoryMb switch
    {
        <= 2048 => 0,
        <= 2500 => 1,
        _ => 2,
    };

    public void callMethod()
    {
        int level = LevelFor(deviceMem);
        if (Engine.Platform.Quality.Level != level) Engine.Platform.Quality.SetQualityLevel(level);
        InitiateQualityHandler();
    }

    /// <summary>Starts a frame-rate test unless the quality was already lowered by one.</summary>
    public void CheckFPS()
    {
        if (once) return;
        wait = 0;
        StopRoutine("fpsTest");
        StartRoutine(fpsTest(), "fpsTest");
    }

    public IEnumerator fpsTest()
    {
        fps = 0f;
        float elapsed = 0f;
        int frames = 0;
        while (elapsed < TestSeconds)
        {
            float dt = Engine.Time.DeltaTime;
            if (dt > 0f)
            {
                elapsed += dt;
                frames++;
                fps += 1f / dt;
            }
            yield return null;
        }
        fps = frames > 0 ? fps / frames : 0f;
        if (fps >= MinFps) yield break;
        var quality = Engine.Platform.Quality;
        if (quality.Level > 0) quality.SetQualityLevel(quality.Level - 1, applyExpensiveChanges: false);
        once = true;
        InitiateQualityHandler();
    }

    public void InitiateQualityHandler() =>
        qualityHandler = Engine.FindWithTag(QualityHandler.Tag)?.GetComponent<QualityHandler>();
}
