/*
 * Checks how anchors, pivots, sizes, scale and rotation turn into screen rectangles. Canvas units
 * have y pointing up from the parent, while screen pixels have y pointing down from the top left,
 * so many expected values flip the sign of y. Each test sets up rects on a UiScene of a given
 * window size and compares ScreenRect, or a conversion between spaces, with numbers worked out by
 * hand. The base canvas is 1280 x 720, so a 1920 x 1080 window scales by 1.5.
 */
using System.Drawing;
using System.Numerics;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Compares the four edges values with a tolerance, since scaling leaves small float errors,
    /// and prints both rectangles on failure.
    /// </summary>
    private static void Near(RectangleF expected, RectangleF actual, float tol = 0.01f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < tol && MathF.Abs(expected.Y - actual.Y) < tol
            && MathF.Abs(expected.Width - actual.Width) < tol && MathF.Abs(expected.Height - actual.Height) < tol,
            $"expected {expected}, got {actual}");
    }

    private static void Near(Vector2 expected, Vector2 actual, float tol = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>Screen pixels per canvas unit under the default fit: the smaller of the two ratios.</summary>
    private static float FitScale(int w, int h) => MathF.Min(w / 1280f, h / 720f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Centre_and_corner_anchored_rects_scale_with_the_window(int w, int h)
    {
        using var ui = new UiScene(w, h);
        float s = FitScale(w, h);
        var centred = ui.Box("Centred", x: 100, y: 50, w: 200, h: 100);
        var corner = ui.Box("Corner", w: 100, h: 50).GetUiRect();
        // Anchor and pivot both go to the top right, so the offset of -20, -20 measures from the
        // window's corner to the rect's own corner.
        corner.SetAnchor(Vector2.One);
        corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-20, -20);

        // Centred: pivot 100 right and 50 up (y up) from the screen centre.
        var c = new Vector2(w / 2f + 100 * s, h / 2f - 50 * s);
        Near(new RectangleF(c.X - 100 * s, c.Y - 50 * s, 200 * s, 100 * s), centred.GetUiRect().ScreenRect);
        // Top-right corner, 20 units in from both edges.
        Near(new RectangleF(w - 120 * s, 20 * s, 100 * s, 50 * s), corner.ScreenRect);
    }

    [Fact]
    public void Known_scales_for_the_common_sizes_and_fit_mode()
    {
        using var ui = new UiScene(1920, 1080);
        var canvas = ui.Canvas.GetComponent<Canvas>()!;
        Assert.Equal(1.5f, canvas.ScaleFactor, 4);
        Near(new Vector2(1280, 720), canvas.Size);

        ui.Engine.Platform.Screen.SetSize(1024, 768, false);
        // No step runs after the resize, so the scale factor has to be right as soon as it is
        // read.
        Assert.Equal(0.8f, canvas.ScaleFactor, 4);
        canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        // The expected scale is the geometric mean of the width and height ratios: the root of 0.8
        // x 1.0667, about 0.924.
        Assert.Equal(MathF.Sqrt(0.8f * (768f / 720f)), canvas.ScaleFactor, 4);
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.ConstantScale = 2f;
        Assert.Equal(2f, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_with_insets()
    {
        using var ui = new UiScene(1920, 1080);
        var panel = ui.Box("Panel");
        panel.GetUiRect().StretchToParent(inset: 10);
        var leftHalf = ui.Box("Left", panel).GetUiRect();
        // Anchored to the left half of the panel at full height; with a zero size delta the rect
        // is exactly the area between its anchors.
        leftHalf.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f));
        leftHalf.SizeDelta = Vector2.Zero;

        // The inset of 10 units is 15 pixels on each side, which leaves 1890 x 1050. Half of that
        // width is 945 pixels, or 630 units.
        Near(new RectangleF(15, 15, 1890, 1050), panel.GetUiRect().ScreenRect);
        Near(new RectangleF(15, 15, 945, 1050), leftHalf.ScreenRect);
        Near(new Vector2(630, 700), leftHalf.Size);

        // Setting a size on a stretched rect turns into the matching size delta.
        leftHalf.Size = new Vector2(300, 700);
        // The anchors span 630 units, so a width of 300 needs a size delta of -330; the height
        // already matches.
        Near(new Vector2(300, 700), leftHalf.Size);
        Assert.Equal(300 * 1.5f, leftHalf.ScreenRect.Width, 2);
    }

    [Fact]
    public void Scale_applies_around_the_pivot_and_passes_to_children()
    {
        using var ui = new UiScene();
        var button = ui.Button("B", label: "Go").Owner;
        var rect = button.GetUiRect();
        var label = button.GetChild(0).GetUiRect();
        rect.LocalScale = new Vector3(1.5f, 1.5f, 1f);

        // The button is 200 x 80, so 1.5 times gives 300 x 120 around the centre. Its label fills
        // it, and so must end up with the same rectangle.
        Near(new RectangleF(640 - 150, 360 - 60, 300, 120), rect.ScreenRect);
        Near(rect.ScreenRect, label.ScreenRect);

        // Growing from the lower-left corner keeps that corner in place.
        rect.Pivot = Vector2.Zero;
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        var r = rect.ScreenRect;
        // Bottom is the larger y on screen, so left and bottom together are the lower-left corner.
        // It sits at the screen centre, where the anchored pivot lies.
        Assert.Equal(new Vector2(640, 360), new Vector2(r.Left, r.Bottom));
        Assert.Equal(new Vector2(400, 160), new Vector2(r.Width, r.Height));
    }

    [Fact]
    public void Rotation_turns_the_rect_for_drawing_and_hit_testing()
    {
        using var ui = new UiScene();
        var box = ui.Box("Turned", w: 200, h: 100);
        box.GetUiRect().LocalEulerAngles = new Vector3(0, 0, 90);

        // ScreenRect is the upright box around the turned shape, so width and height swap.
        Near(new RectangleF(590, 260, 100, 200), box.GetUiRect().ScreenRect);
        var item = Assert.Single(ui.Engine.Ui.CollectDrawList());
        // The draw item holds the unturned rectangle and the angle separately, leaving the host to
        // do the turning.
        Near(new RectangleF(540, 310, 200, 100), item.Rect);
        Assert.Equal(90f, item.Rotation, 2);

        // 80 px below the centre is inside the turned box only.
        Assert.Same(box, ui.Engine.Ui.ElementAt(new Vector2(640, 440)));
        // This point is 80 pixels right of the centre: inside the unturned box, which reaches x =
        // 740, but outside the turned one, which ends at 690.
        Assert.Null(ui.Engine.Ui.ElementAt(new Vector2(720, 360)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Screen_position_places_the_pivot_under_a_screen_point(int w, int h)
    {
        using var ui = new UiScene(w, h);
        var panel = ui.Box("Panel", x: -200, y: 100, w: 600, h: 400);
        // The parent is shifted and halved, so placing the item by screen point has to undo both,
        // as well as the canvas scale.
        panel.GetUiRect().LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var item = ui.Box("Item", panel, w: 50, h: 50).GetUiRect();
        item.SetAnchor(Vector2.Zero);

        item.ScreenPosition = new Vector2(300, 200);

        Near(new Vector2(300, 200), item.ScreenCenter);
        Near(new Vector2(300, 200), item.ScreenPosition);
        var canvas = ui.Canvas.GetComponent<Canvas>()!;
        Near(canvas.ScreenToCanvas(new Vector2(300, 200)), item.CanvasPosition);
        Near(new Vector2(300, 200), canvas.CanvasToScreen(item.CanvasPosition));
    }

    [Fact]
    public void Copies_keep_their_layout()
    {
        using var ui = new UiScene();
        var template = ui.Box("T", x: 33, y: -12, w: 70, h: 40);
        var rect = template.GetUiRect();
        // The anchors differ in x and match in y, so the copy has to carry over a stretched axis
        // and a fixed one.
        rect.SetAnchors(new Vector2(0.1f, 0.2f), new Vector2(0.3f, 0.2f));
        rect.Pivot = new Vector2(0f, 1f);

        var copy = ui.Engine.Copy(template, ui.Canvas);

        var copied = Assert.IsType<UiRect>(copy.Transform);
        Assert.Equal(rect.ScreenRect, copied.ScreenRect);
        Assert.Equal(rect.Pivot, copied.Pivot);
    }
}
