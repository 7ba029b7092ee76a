using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.presentation;

namespace Pawsville.Game.frontend;

/// <summary>
/// An interface carousel: every 2 s (unscaled) the panel in the middle slides out to the right and the
/// next one slides in from the left, for as long as the carousel is on. Enabling it again starts from
/// the first panel.
/// </summary>
public sealed class CarouselTweener : Component
{
    /// <summary>Seconds each panel stays in the middle.</summary>
    public const float ShowSeconds = 2f;

    /// <summary>Seconds of a slide out or in.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>Seconds of the jump to the entry point.</summary>
    public const float JumpSeconds = 0.01f;

    /// <summary>The panels shown in turn.</summary>
    public SceneObject?[] carouselObjects = [];

    /// <summary>The entry point, the shown position and the exit point.</summary>
    public SceneObject? leftMostTransform, middleTransform, rightMostTransform;

    /// <summary>The panel in the middle now.</summary>
    public int Current { get; private set; }

    protected override void OnEnable() => StartRoutine(Carousel(), "Carousel");

    protected override void OnDisable()
    {
        StopRoutine("Carousel");
        foreach (var panel in carouselObjects)
            if (panel?.Transform is UiRect rect) rect.KillTweens();
    }

    private IEnumerator Carousel()
    {
        int k = 0;
        Current = 0;
        if (carouselObjects.Length == 0)
        {
            yield return null;
            yield break;
        }
        PlaceMiddle(carouselObjects[0]);
        float waited = 0f;
        while (true)
        {
            yield return Wait.UnscaledSeconds(ShowSeconds - waited);
            var leaving = carouselObjects[k];
            PlaceRight(leaving);
            k = (k + 1) % carouselObjects.Length;
            // A lone panel leaves before it comes back in; the change still comes every 2 s.
            waited = carouselObjects[k] == leaving ? SlideSeconds : 0f;
            if (waited > 0f) yield return Wait.UnscaledSeconds(waited);
            PlaceLeft(carouselObjects[k]);
            Current = k;
            SoundManager_Script._instance?.WhooshSound();
        }
    }

    private void PlaceRight(SceneObject? panel) =>
        Slide(panel, rightMostTransform, SlideSeconds)?.OnComplete(() => panel!.SetActive(false));

    private void PlaceMiddle(SceneObject? panel) =>
        Slide(panel, middleTransform, SlideSeconds)?.OnStart(() => panel!.SetActive(true));

    private void PlaceLeft(SceneObject? panel) =>
        Slide(panel, leftMostTransform, JumpSeconds)?.OnComplete(() => PlaceMiddle(panel));

    private static Tween? Slide(SceneObject? panel, SceneObject? anchor, float seconds)
    {
        if (panel?.Transform is not UiRect rect || anchor?.Transform is not UiRect target) return null;
        rect.KillTweens();
        return rect.AnchorMoveTo(target.AnchoredPosition, seconds).SetIgnoreTimeScale();
    }
}
