using Pawsville.Services;

namespace Pawsville.Game;

/// <summary>
/// One ad format's place in the services hub: the tier it loads next (1 high, 2 medium, 3 low),
/// the unit id it chose last, the ad or banner view it holds, its last request, and the closed
/// flag the hub's per-frame step reads. It carries the one fallback rule of every format: a failed
/// load moves on to the next tier while tiers are on; after the low tier the slot rests back at
/// the high one; a shown ad that ends, or a banner taken down, starts again at the high tier.
/// </summary>
internal sealed class AdTierSlot<TAd> where TAd : class
{
    public const int TierCount = 3;

    private readonly TierFallbackLines _lines;
    private readonly bool _lowOnlyWithoutTiers;
    private readonly bool _restartWhenOff;
    private long _closedFrame;

    /// <param name="lines">What the format writes and logs as it falls back.</param>
    /// <param name="lowOnlyWithoutTiers">With tiers off, only the low id is used (every format but the app-open ad).</param>
    /// <param name="restartWhenOff">A failure with tiers off also puts the tier back to the first.</param>
    public AdTierSlot(TierFallbackLines lines, bool lowOnlyWithoutTiers = true, bool restartWhenOff = false)
    {
        _lines = lines;
        _lowOnlyWithoutTiers = lowOnlyWithoutTiers;
        _restartWhenOff = restartWhenOff;
    }

    /// <summary>The tier to load next.</summary>
    public int Tier = 1;

    /// <summary>The unit id chosen last.</summary>
    public string UnitId = "";

    /// <summary>The ad (or banner view) held.</summary>
    public TAd? Ad;

    /// <summary>The request of the last load; a request serves one load.</summary>
    public AdRequest? Request;

    /// <summary>The held ad has closed; its effect waits for the hub's next frame.</summary>
    public bool Closed;

    /// <summary>
    /// The unit id of the current tier. With tiers off a format that uses only its low id moves
    /// to the low tier; a tier out of range keeps the id chosen last.
    /// </summary>
    public string PickUnitId(bool tiersOn, (string High, string Med, string Low) ids)
    {
        if (!tiersOn && _lowOnlyWithoutTiers) Tier = TierCount;
        UnitId = Tier switch { 1 => ids.High, 2 => ids.Med, 3 => ids.Low, _ => UnitId };
        return UnitId;
    }

    /// <summary>
    /// A load failed. With <paramref name="retries"/> the next tier is loaded through
    /// <paramref name="retry"/>, or, after the low tier, the slot rests at the high one; without,
    /// the format stops. Returns whether a next tier is loading.
    /// </summary>
    public bool LoadFailed(CSUtility hub, bool retries, Action retry)
    {
        if (!retries)
        {
            if (_restartWhenOff) Restart();
            hub.log(_lines.Off);
            if (_lines.OffEvent is { } offEvent) hub.logSimpleEvent(offEvent);
            return false;
        }
        if (_lines.Starting is { } starting) hub.log(starting);
        Tier++;
        if (Tier <= TierCount)
        {
            if (_lines.RetryingBeforeLoad) hub.log(_lines.Retrying + Tier);
            retry();
            if (!_lines.RetryingBeforeLoad) hub.log(_lines.Retrying + Tier);
            return true;
        }
        Restart();
        foreach (var line in _lines.GaveUp) hub.log(line);
        if (_lines.GaveUpEvent is { } gaveUp) hub.logSimpleEvent(gaveUp);
        return false;
    }

    /// <summary>Back to the high tier, as after a show or when a banner is taken down.</summary>
    public void Restart() => Tier = 1;

    /// <summary>The held ad closed in <paramref name="frame"/>; the hub acts on it in a later frame.</summary>
    public void MarkClosed(long frame)
    {
        Closed = true;
        _closedFrame = frame;
    }

    /// <summary>True once, in the first frame after the one the ad closed in; clears the flag.</summary>
    public bool TakeClosed(long frame)
    {
        if (!Closed || frame <= _closedFrame) return false;
        Closed = false;
        return true;
    }
}
