namespace Pawsville.Services;

/// <summary>When a shown ad reports its revenue (the paid event).</summary>
public enum PaidMoment
{
    /// <summary>With the impression, as soon as the ad is on screen.</summary>
    Impression,

    /// <summary>When the video has been watched to its end (rewarded formats); an ad closed earlier pays nothing.</summary>
    End,

    /// <summary>Never.</summary>
    Never,
}
