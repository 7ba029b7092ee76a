using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>Plays a frame-by-frame picture animation on the image of its own object while enabled.</summary>
public sealed class SpriteAnimationManager : Component
{
    public float speed = 1f;
    public string[] sprites = [];
    public Image? targetImage;

    protected override void OnEnable()
    {
        targetImage = GetComponent<Image>();
        StartRoutine(Play());
    }

    private IEnumerator<object?> Play()
    {
        if (sprites.Length == 0) { yield return Wait.NextFrame; yield break; }
        var index = 0;
        while (true)
        {
            if (targetImage is not null) targetImage.PictureName = sprites[index];
            index = (index + 1) % sprites.Length;
            // About one picture a frame at speed 1; a zero wait (paused) still moves on one picture per frame.
            var wait = speed * Engine.Time.DeltaTime;
            if (wait > 0f) yield return Wait.UnscaledSeconds(wait);
            else yield return Wait.NextFrame;
        }
    }
}
