using Pawsville.Engine.Core;

namespace Pawsville.Game.frontend;

/// <summary>
/// Marks a level list's tiles each time it shows: a tick on the levels already played through
/// (below the unlocked count) and a "next" ribbon on the newest open level, the one to play.
/// </summary>
public sealed class LevelTileBadges : Component
{
    /// <summary>Mode whose unlock count the tiles follow.</summary>
    public int mode;

    /// <summary>Per tile (level k at index k - 1): its tick and its "next" ribbon.</summary>
    public SceneObject?[] ticks = [], ribbons = [];

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        int unlocked = SavedKeys.unlockLevel_mode.For(mode).Get(Engine.Store);
        for (int i = 0; i < ticks.Length; i++) ticks[i]?.SetActive(i + 1 < unlocked);
        for (int i = 0; i < ribbons.Length; i++) ribbons[i]?.SetActive(i + 1 == unlocked);
    }
}
