using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Game.level;
using Pawsville.Game.presentation;

namespace Pawsville.Game.economy;

/// <summary>
/// Glasses picked inside a level: each button tries a pair on, the select button keeps it (saved as
/// "glasses"), the character strikes a pose and the level completes three seconds later.
/// </summary>
public class Glasses_Selection : Component
{
    public const float CompleteDelay = 3f;

    public SceneObject?[] glasses = [];
    public int glass;

    /// <summary>The character that poses (it carries the animator).</summary>
    public SceneObject? player;

    public void Click_band(int num)
    {
        SoundManager_Script._instance?.buttonClickSound();
        if (num < 0 || num >= glasses.Length) return;
        glass = num;
        WardrobeCarousel.Show(glasses, num);
    }

    public void Select_band()
    {
        SavedKeys.glasses.Set(Engine.Store, glass);
        player?.GetComponentInChildren<Animator>()?.SetTrigger("pose");
        Gameplay_Script_Handler.Live?.level_complete_dailoug(CompleteDelay);
        Owner.SetActive(false);
    }
}
