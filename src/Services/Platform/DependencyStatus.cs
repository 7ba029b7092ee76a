namespace Pawsville.Services;

/// <summary>The answer of the services platform's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the services need is present; they may be used.</summary>
    Available,
    /// <summary>A required component is not installed.</summary>
    Missing,
    /// <summary>A required component is switched off.</summary>
    Disabled,
    /// <summary>A required component is too old and must be updated.</summary>
    Outdated,
    /// <summary>Not usable for another reason (also the state before any check).</summary>
    UnavailableOther,
}
