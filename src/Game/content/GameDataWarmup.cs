using Pawsville.Game.content.data;
using Pawsville.Game.content.wordgames;

namespace Pawsville.Game.content;

/// <summary>
/// Reads the game's data files ahead, on a warm-up thread while the first screens show: the JSON
/// reader builds its knowledge of each record type the first time it meets it, which would
/// otherwise fall on the first Gameplay load. Every file read here is kept for the process.
/// </summary>
public static class GameDataWarmup
{
    public static void Run()
    {
        _ = GameTexts.All;
        _ = LevelTable.Load();
        _ = OutboundLinks.Load();
        WordGameTexts.Preload();
        WordGameData.Preload();
    }
}
