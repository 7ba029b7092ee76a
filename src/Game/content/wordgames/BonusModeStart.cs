using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Game.level;
using Pawsville.Game.minigames.launcher;

namespace Pawsville.Game.content.wordgames;

/// <summary>
/// In mode 5 ("Bonus games") the gameplay scene has no level: once its loading screen is over,
/// the launcher opens the next bonus game by itself.
/// </summary>
public sealed class BonusModeStart : Component
{
    public const int BonusMode = 5;

    public MiniGames_Prefs? launcher;

    protected override void OnStart()
    {
        if (SavedKeys.mode.Get(Engine.Store) == BonusMode) StartRoutine(OpenAfterLoading(), "OpenAfterLoading");
    }

    private IEnumerator OpenAfterLoading()
    {
        yield return Wait.Seconds(Gameplay_Script_Handler.LoadingScreenSeconds);
        launcher?.Play_bonus();
    }
}
