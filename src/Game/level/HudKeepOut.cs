using System.Drawing;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>
/// Moves a screen rectangle (a speech bubble) off the buttons showing now, so a bubble never covers
/// the buttons the player presses. Screen pixels, y down.
/// </summary>
public static class HudKeepOut
{
    /// <summary>The screen rectangles of every button showing on a canvas now, except those under <paramref name="except"/>.</summary>
    public static List<RectangleF> Buttons(GameEngine engine, SceneObject? except)
    {
        var rects = new List<RectangleF>();
        foreach (var canvas in engine.Ui.Canvases)
        {
            if (!canvas.IsActiveAndEnabled || canvas.Owner.Parent?.GetComponentInParent<Canvas>() is not null) continue;
            foreach (var button in canvas.Owner.GetComponentsInChildren<Selectable>())
            {
                if (!button.IsActiveAndEnabled || button.Owner.Transform is not UiRect rect) continue;
                if (except is not null && button.Owner.IsChildOf(except)) continue;
                var r = rect.ScreenRect;
                if (r.Width > 0f && r.Height > 0f) rects.Add(r);
            }
        }
        return rects;
    }

    /// <summary>
    /// The top band a box between <paramref name="left"/> and <paramref name="right"/> stays under: the
    /// lowest bottom (plus <paramref name="margin"/>) of the buttons over that column that end above
    /// <paramref name="within"/>, or <paramref name="band"/> when it is lower.
    /// </summary>
    public static float BandBelow(IReadOnlyList<RectangleF> buttons, float left, float right, float band, float within, float margin)
    {
        foreach (var b in buttons)
            if (b.Bottom <= within && b.Bottom > 0f && b.Right > left && b.Left < right) band = MathF.Max(band, b.Bottom + margin);
        return band;
    }

    /// <summary>
    /// Shifts <paramref name="box"/> sideways off every rectangle in <paramref name="keepOut"/> it overlaps,
    /// keeping <paramref name="margin"/> between them: towards the screen's middle first, and below the
    /// button when the sideways move would leave the screen. A few passes settle boxes between buttons.
    /// </summary>
    public static RectangleF Clear(RectangleF box, IReadOnlyList<RectangleF> keepOut, SizeF screen, float margin)
    {
        for (int pass = 0; pass < 4; pass++)
        {
            bool moved = false;
            foreach (var k in keepOut)
            {
                var grown = RectangleF.Inflate(k, margin, margin);
                if (!grown.IntersectsWith(box)) continue;
                float toLeft = grown.Left - box.Width;
                float toRight = grown.Right;
                bool leftFits = toLeft >= margin, rightFits = toRight + box.Width <= screen.Width - margin;
                bool preferLeft = k.Left + k.Width / 2f >= screen.Width / 2f;
                if (preferLeft && leftFits || !rightFits && leftFits) box.X = toLeft;
                else if (rightFits) box.X = toRight;
                else box.Y = grown.Bottom;
                moved = true;
            }
            if (!moved) break;
        }
        return box;
    }
}
