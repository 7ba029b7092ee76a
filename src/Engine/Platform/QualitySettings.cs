using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Platform;

/// <summary>
/// The picture quality chosen by the game or the player: a level from <see cref="MinLevel"/>
/// (fastest) to <see cref="MaxLevel"/> (best), and a detail bias that scales the distance at which
/// models switch to simpler versions. The renderer reads these; listeners hear about level changes.
/// </summary>
public sealed class QualitySettings
{
    public const int MinLevel = 0;
    public const int MaxLevel = 3;
    public const int DefaultLevel = 2;

    private readonly EngineLog _log;
    private float _detailBias = 1f;
    private float _resolutionScale = 1f;

    /// <summary>The smallest share of the window the world may be drawn at.</summary>
    public const float MinResolutionScale = 0.25f;

    public QualitySettings(EngineLog log, int level = DefaultLevel)
    {
        _log = log;
        Level = Math.Clamp(level, MinLevel, MaxLevel);
    }

    public int Level { get; private set; }

    /// <summary>Whether the last level change allowed costly work (rebuilding buffers, re-creating the window).</summary>
    public bool ExpensiveChangesApplied { get; private set; }

    /// <summary>Raised with the new level and whether expensive changes may be made now.</summary>
    public event Action<QualityChange>? LevelChanged;

    /// <summary>Multiplies level-of-detail switch distances; above 1 keeps detailed models longer. Must be positive.</summary>
    public float DetailBias
    {
        get => _detailBias;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                _log.Warn($"Ignored detail bias {value}; it must be a positive number.");
                return;
            }
            _detailBias = value;
        }
    }

    /// <summary>
    /// The share (0.25..1) of the window's width and height the 3D world is drawn at, at most; the
    /// game lowers it under memory pressure. The UI is always drawn at the window's full size.
    /// </summary>
    public float ResolutionScale
    {
        get => _resolutionScale;
        set
        {
            if (!float.IsFinite(value))
            {
                _log.Warn($"Ignored resolution scale {value}.");
                return;
            }
            float clamped = Math.Clamp(value, MinResolutionScale, 1f);
            if (clamped == _resolutionScale) return;
            _resolutionScale = clamped;
            _log.Info($"The world is drawn at {clamped:0.##} of the window's size at most.");
        }
    }

    /// <summary>Selects a quality level (out-of-range values are clamped). Does nothing when the level is unchanged.</summary>
    public void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        var clamped = Math.Clamp(level, MinLevel, MaxLevel);
        if (clamped != level) _log.Warn($"Quality level {level} is out of range; using {clamped}.");
        if (clamped == Level) return;

        Level = clamped;
        ExpensiveChangesApplied = applyExpensiveChanges;
        _log.Info($"Quality level set to {clamped}.");
        EventRaiser.Raise(LevelChanged, new QualityChange(clamped, applyExpensiveChanges), _log, "quality");
    }
}
