using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>The key-hole choice: the right key completes the level, a wrong one fails it.</summary>
public sealed class key_hole_manager : Component
{
    /// <summary>Shown when the chosen key fits.</summary>
    public SceneObject? tick;

    /// <summary>Shown when the chosen key does not fit.</summary>
    public SceneObject? cross;

    /// <summary>Button handler; <paramref name="match"/> is non-zero for the key that fits.</summary>
    public void check_hole(int match)
    {
        var gsh = Gameplay_Script_Handler.Live;
        if (match != 0)
        {
            tick?.SetActive(true);
            gsh?.level_complete_dailoug(2f);
        }
        else
        {
            cross?.SetActive(true);
            gsh?.level_fail_dailoug(2f);
        }
    }
}
