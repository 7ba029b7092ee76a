using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>
/// Slides a dialog of the gameplay canvas to where a location object is (the shown or the rest place of
/// dialogs), in unscaled time, so a dialog still slides away while the game is slowed after a completion.
/// </summary>
public static class DialogSlide
{
    public static void To(SceneObject dialog, SceneObject location, float seconds)
    {
        if (dialog.Transform is UiRect rect && location.Transform is UiRect target)
        {
            rect.KillTweens();
            var end = rect.AnchoredPosition + (target.CanvasPosition - rect.CanvasPosition);
            rect.AnchorMoveTo(end, seconds).SetIgnoreTimeScale();
        }
        else
        {
            dialog.Transform.KillTweens();
            dialog.Transform.MoveTo(location.Transform.Position, seconds).SetIgnoreTimeScale();
        }
    }
}
