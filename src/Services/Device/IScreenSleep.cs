namespace Pawsville.Services;

/// <summary>Whether the screen may dim and sleep while the game runs.</summary>
public interface IScreenSleep
{
    /// <summary>True: the screen never sleeps while the game runs.</summary>
    bool NeverSleep { get; set; }
}
