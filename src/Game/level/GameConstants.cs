namespace Pawsville.Game.level;

/// <summary>
/// Process-wide flags and numbers shared by the level scripts. The door collision script writes
/// <see cref="HouseNo"/> and <see cref="doorNo"/>; the mode flags are read when a level is skipped.
/// </summary>
[ResetOnStart]
public static class GameConstants
{
    public static bool Mode1;
    public static bool Mode2;
    public static bool Mode3;
    public static bool Mode4;
    public static bool Mode5;

    /// <summary>Index of the house whose door the player touched last.</summary>
    public static int HouseNo;

    /// <summary>Index of the door (among its siblings) the player touched last.</summary>
    public static int doorNo;

    // Kept as an offset from the first page so that a reset of the game's statics gives page 1.
    private static int _levelPageOffset;

    /// <summary>The level selection page shown last; starts at 1.</summary>
    public static int currentLevelPage
    {
        get => _levelPageOffset + 1;
        set => _levelPageOffset = value - 1;
    }
}
