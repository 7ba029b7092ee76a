using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.frontend;

/// <summary>
/// A burst of small pictures (coins, stars) flying out of the centre of its object and fading,
/// for the chest opening. The pieces are the object's children; <see cref="Play"/> throws them
/// outward evenly round a circle, in real time so it also runs while the game is slowed.
/// </summary>
public class ParticleBurst : Component
{
    /// <summary>How far the pieces fly, in canvas units.</summary>
    public float distance = 260f;

    /// <summary>Seconds of flight (real time).</summary>
    public float duration = 0.9f;

    /// <summary>Throws every piece out from the centre again.</summary>
    public void Play()
    {
        int count = Owner.ChildCount;
        for (int i = 0; i < count; i++)
        {
            var piece = Owner.GetChild(i);
            if (piece.Transform is not UiRect rect) continue;
            piece.SetActive(true);
            rect.KillTweens();
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            float angle = MathF.Tau * i / count;
            // Alternate near and far pieces so the burst looks loose rather than a ring.
            float reach = distance * (i % 2 == 0 ? 1f : 0.7f);
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            rect.AnchorMoveTo(end, duration).SetEase(Ease.OutCubic).SetIgnoreTimeScale();
            rect.ScaleTo(new Vector3(1f, 1f, 1f), duration * 0.5f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
            if (piece.GetComponent<Image>() is { } image)
            {
                Engine.Tweens.Kill(image);
                image.Alpha = 1f;
                image.FadeTo(0f, duration * 0.5f).SetDelay(duration * 0.5f).SetIgnoreTimeScale();
            }
        }
    }
}
