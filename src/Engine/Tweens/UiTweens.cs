using System.Numerics;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tweens;

/// <summary>
/// Tweens of interface elements: anchored-position moves and shakes of a UI rectangle (target:
/// the rectangle), and colour and alpha fades of graphics and group transparency (target: the
/// component). Scale and rotation of a UI rectangle use <see cref="TransformTweens"/>.
/// </summary>
public static class UiTweens
{
    public static Tweener<Vector2> AnchorMoveTo(this UiRect rect, Vector2 end, float duration) =>
        rect.Owner.Engine.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    /// <summary>Moves the anchored position and the local z together.</summary>
    public static Tweener<Vector3> AnchorMove3DTo(this UiRect rect, Vector3 end, float duration) =>
        rect.Owner.Engine.Tweens.To(() => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, end, duration).SetTarget(rect);

    /// <summary>Shakes the anchored position in its plane by up to <paramref name="strength"/> canvas units.</summary>
    public static ShakeTween ShakeAnchor(this UiRect rect, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        rect.Owner.Engine.Tweens.Shake(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v,
            duration, strength, vibrato, randomness, fadeOut).SetTarget(rect);

    /// <summary>Fades the graphic's alpha, keeping its colour.</summary>
    public static Tweener<float> FadeTo(this Graphic graphic, float end, float duration) =>
        graphic.Engine.Tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, end, duration).SetTarget(graphic);

    public static Tweener<Vector4> ColorTo(this Graphic graphic, Vector4 end, float duration) =>
        graphic.Engine.Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    public static Tweener<float> FadeTo(this CanvasGroup group, float end, float duration) =>
        group.Engine.Tweens.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);
}
