using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.frontend;

/// <summary>
/// Drops the five mode cards of mode selection into place one after another (a card sound for the
/// first three), and can put them back into their resting layout at once.
/// </summary>
public class AnimationHandler : Component
{
    /// <summary>The live component.</summary>
    public static AnimationHandler? animationHandler;

    private const float RestingY = -50f;
    private const float StepSeconds = 0.2f;

    public UiRect? arenaMod;
    public UiRect? whirlpoolMod;
    public UiRect? stuntMod;
    public UiRect? raceMod;
    public UiRect? freeMod;

    /// <summary>Card rows of level lists; not moved here.</summary>
    public UiRect? arenaLevelCards;
    public UiRect? whirlpoolLevelCards;
    public UiRect? stuntLevelCards;
    public UiRect? raceLevelCards;

    public AudioSource? modCardsSound;

    protected override void OnCreate() => animationHandler = this;

    /// <summary>Starts the drop-in: 0.5 s, then a card every 0.2 s; 1.5 s in all.</summary>
    public void ModsSelectionAnimation() => StartRoutine(DropIn(), "ModsSelectionAnimation");

    /// <summary>The resting layout at once; the fifth card is left where it is.</summary>
    public void ModsSelectionAnimationReverse()
    {
        if (arenaMod is not null) MoveY(arenaMod, RestingY, 0f);
        if (whirlpoolMod is not null) MoveX(whirlpoolMod, -375f, 0f);
        if (stuntMod is not null) MoveX(stuntMod, 25f, 0f);
        if (raceMod is not null) MoveX(raceMod, 425f, 0f);
    }

    // The level-list transitions have nothing to move.
    public void ArenaLevelSelectionAnimation() { }
    public void ArenaLevelSelectionAnimationReverse() { }
    public void WhirlPoolLevelSelectionAnimation() { }
    public void WhirlPoolLevelSelectionAnimationReverse() { }
    public void RaceLevelSelectionAnimation() { }
    public void RaceSelectionAnimationReverse() { }
    public void StuntLevelSelectionAnimation() { }
    public void StuntLevelSelectionAnimtionReverse() { }

    private IEnumerator<object?> DropIn()
    {
        yield return Wait.Seconds(0.5);
        foreach (var card in new[] { arenaMod, whirlpoolMod, stuntMod })
        {
            if (card is not null) MoveY(card, RestingY, StepSeconds);
            if (modCardsSound is not null)
            {
                modCardsSound.Stop();
                modCardsSound.Play();
            }
            yield return Wait.Seconds(StepSeconds);
        }
        if (raceMod is not null) MoveY(raceMod, RestingY, StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        if (freeMod is not null) MoveY(freeMod, RestingY, StepSeconds);
        yield return Wait.UnscaledSeconds(StepSeconds);
    }

    private static Tween MoveY(UiRect rect, float y, float seconds) =>
        rect.Owner.Engine.Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, seconds)
            .SetEase(Ease.OutBack).SetTarget(rect);

    private static Tween MoveX(UiRect rect, float x, float seconds) =>
        rect.Owner.Engine.Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, seconds)
            .SetTarget(rect);
}
