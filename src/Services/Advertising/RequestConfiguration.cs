namespace Pawsville.Services;

/// <summary>Settings the advertising SDK applies to every ad request.</summary>
public sealed record RequestConfiguration
{
    /// <summary>
    /// Whether requests may carry the same-app key, which lets ads be chosen from what the player
    /// did in this app; off when the player has not agreed to personalized ads.
    /// </summary>
    public bool SameAppKey { get; init; } = true;
}
