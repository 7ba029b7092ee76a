/*
 * Outlines the focused control from the time passed in and keeps no state between calls, so the
 * pulse moves only as later times arrive.
 */
using System.Numerics;
using Pawsville.Engine.UI;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Ui;

/// <summary>Draws the keyboard and pad focus: a soft dark halo and a bright ring around the focused control that gently pulses.</summary>
internal static class FocusRing
{
    private static readonly Color Halo = new(40, 30, 70, 150);
    private static readonly Color Ring = new(255, 248, 214, 255);

    public static void Draw(UiModule ui, double seconds)
    {
        if (!ui.FocusShown || ui.Focused is null) return;
        var b = ui.FocusedBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        // Swings between 1 and 2 about every 1.26 seconds, so the padding below runs from 8 to 10.
        float pulse = 1f + 0.5f * (1f + MathF.Sin((float)seconds * 5f));
        float pad = 6f + 2f * pulse;
        float thick = MathF.Max(4f, MathF.Min(b.Width, b.Height) * 0.05f);
        var rect = new Rectangle(b.X - pad, b.Y - pad, b.Width + 2 * pad, b.Height + 2 * pad);
        // Roundness is relative to the shorter side, so 36 / side holds the corner radius near 18;
        // sides under 60 get the 0.6 cap.
        float round = MathF.Min(0.6f, 36f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)));
        var halo = new Rectangle(rect.X - thick / 2, rect.Y - thick / 2, rect.Width + thick, rect.Height + thick);
        // Goes first so the ring covers it where they overlap.
        Raylib.DrawRectangleRoundedLinesEx(halo, round, 12, thick * 2f, Halo);
        Raylib.DrawRectangleRoundedLinesEx(rect, round, 12, thick, Ring);
    }
}
