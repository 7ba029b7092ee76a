using Pawsville.Engine.Tweens;
using Pawsville.Packages.OnFoot;
using Pawsville.Engine.UI;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

// Calls into the services hub, the tweens and the character package.
public sealed partial class level_model
{
    private void OfferSkipAd() => CSUtility.Instance?.showRewardedVideoAds(Skip, null);

    /// <summary>Moves a dialog to where <paramref name="location"/> is, over <see cref="TaskSlideSeconds"/>.</summary>
    private static void SlideTo(SceneObject dialog, SceneObject location)
    {
        if (dialog.Transform is UiRect rect && location.Transform is UiRect target)
        {
            rect.KillTweens();
            var end = rect.AnchoredPosition + (target.CanvasPosition - rect.CanvasPosition);
            rect.AnchorMoveTo(end, TaskSlideSeconds);
        }
        else
        {
            dialog.Transform.KillTweens();
            dialog.Transform.MoveTo(location.Transform.Position, TaskSlideSeconds);
        }
    }

    /// <summary>
    /// Releases a switched-off player rig: its joystick (at child path 1, 0, 3, 1, 1: controls holder,
    /// controls, pad group, pad, joystick) back at rest, and its character stopped.
    /// </summary>
    private static void ResetRigControls(SceneObject rig)
    {
        SceneObject? node = rig;
        foreach (int index in (ReadOnlySpan<int>)[1, 0, 3, 1, 1])
            node = node is not null && node.ChildCount > index ? node.GetChild(index) : null;
        node?.GetComponent<Joystick>()?.ResetToRest();
        rig.GetComponentInChildren<ThirdPersonCharacter>(includeInactive: true)?.StopMotion();
    }
}
