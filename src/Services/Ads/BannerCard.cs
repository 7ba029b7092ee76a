/*
 * Builds the scene objects of a banner card from the view's size and position. Build lays a white
 * face over a slightly larger edge-coloured card, then fills the face through BuildStrip or
 * BuildRectangle depending on the height. The card and its call-to-action button share one click
 * handler, so a tap on either does the same. Every call creates a new card and returns its root;
 * nothing is remembered here.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Services;

/// <summary>
/// Draws a loaded banner as a plain "Advertisement" card at its anchor: a strip (standard and
/// adaptive sizes) or a tall card with a creative area (medium rectangle). Sizes are in the
/// overlay's density-independent units.
/// </summary>
internal static class BannerCard
{
    public static SceneObject Build(GameEngine engine, SceneObject layer, BannerView view, Action onClick)
    {
        var (anchor, margin) = Place(view.Position);
        var size = new Vector2(view.Size.Width, view.Size.Height);
        var card = AdUi.Node(engine, "Banner " + view.UnitId, layer, anchor, anchor, margin, size);
        AdUi.Fill(card, AdUi.CardEdge, 4f, raycast: true);
        AdUi.Press(card, onClick).Transition = SelectableTransition.None;
        // The inset of 1 leaves the card's edge colour visible as a thin border, and the radius
        // drops from 4 to 3 so that the corners stay parallel.
        var face = AdUi.Stretch(engine, "Face", card, 1f);
        AdUi.Fill(face, AdUi.CardWhite, 3f);
        var accent = AdUi.Accent(AdFormat.Banner);
        // The height alone picks the layout: 320 × 50 becomes a strip, 300 × 250 a rectangle.
        if (view.Size.Height >= 150) BuildRectangle(engine, face, view, size, accent, onClick);
        else BuildStrip(engine, face, view, size, accent, onClick);
        return card;
    }

    /// <summary>Anchor point of each position, with the card's pivot at the same point so it sits inside the screen.</summary>
    private static (Vector2 Anchor, Vector2 Offset) Place(AdPosition position) => position switch
    {
        AdPosition.Top => (new Vector2(0.5f, 1f), Vector2.Zero),
        AdPosition.Bottom => (new Vector2(0.5f, 0f), Vector2.Zero),
        AdPosition.TopLeft => (new Vector2(0f, 1f), Vector2.Zero),
        AdPosition.TopRight => (new Vector2(1f, 1f), Vector2.Zero),
        AdPosition.BottomLeft => (new Vector2(0f, 0f), Vector2.Zero),
        AdPosition.BottomRight => (new Vector2(1f, 0f), Vector2.Zero),
        _ => (new Vector2(0.5f, 0.5f), Vector2.Zero),
    };

    private static void BuildStrip(GameEngine engine, SceneObject face, BannerView view, Vector2 size, Vector4 accent, Action onClick)
    {
        // Takes off the border on both sides to get the face's height. A banner 50 high gives h =
        // 48 and a logo of 38; from h = 50 upwards the logo stays at 40.
        float h = size.Y - 2f;
        float logo = MathF.Min(h - 10f, 40f);
        var icon = AdUi.Node(engine, "Logo", face, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(logo, logo));
        AdUi.Fill(icon, accent, logo * 0.2f);
        AdUi.Fill(AdUi.Stretch(engine, "Picture", icon, logo * 0.15f), Vector4.One, picture: PictureNames.Gift);

        float ctaWidth = MathF.Min(70f, size.X * 0.22f);
        float textLeft = 8f + logo + 8f;
        // The 14 covers the button's margin of 8, the border's 2 and a gap of 4. At 320 × 50 the
        // button is 70 wide, the text starts at 54 and gets 182. The floor of 20 keeps the width
        // positive on very narrow banners.
        float textWidth = MathF.Max(20f, size.X - textLeft - ctaWidth - 14f);
        // The headline's pivot is its bottom edge and the detail's is its top edge, so the two
        // grow away from the middle line with 2 units between them.
        var headline = AdUi.Node(engine, "Headline", face, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(textLeft, 1f), new Vector2(textWidth, h * 0.42f));
        AdUi.Label(headline, "Advertisement", MathF.Min(14f, h * 0.3f), AdUi.Ink, bold: true, TextAlignment.LowerLeft);
        var detail = AdUi.Node(engine, "Detail", face, new Vector2(0f, 0.5f), new Vector2(0f, 1f), new Vector2(textLeft, -1f), new Vector2(textWidth, h * 0.4f));
        AdUi.Label(detail, $"Test ad · {view.Size.Width} × {view.Size.Height}", MathF.Min(10f, h * 0.22f), AdUi.SoftInk, alignment: TextAlignment.UpperLeft);

        AdUi.CallToAction(engine, "Open", face, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(ctaWidth, MathF.Min(28f, h - 14f)), "Open", accent, onClick);
        AdUi.AdBadge(engine, face, new Vector2(0f, 1f), new Vector2(2f, -2f), MathF.Min(11f, h * 0.25f));
    }

    private static void BuildRectangle(GameEngine engine, SceneObject face, BannerView view, Vector2 size, Vector4 accent, Action onClick)
    {
        // The creative area scales with the card, while the rows below keep fixed offsets from the
        // bottom. At 300 × 250 it is 145 high and ends 95 above the face's bottom; the headline
        // reaches up to 84, leaving 11 free.
        float creativeHeight = size.Y * 0.58f;
        var creative = AdUi.Node(engine, "Creative", face, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(size.X - 18f, creativeHeight));
        AdUi.Fill(creative, accent, 8f);
        AdUi.Fill(AdUi.Node(engine, "Picture", creative, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(creativeHeight * 0.62f)), Vector4.One, picture: PictureNames.Gift);
        AdUi.AdBadge(engine, creative, new Vector2(0f, 1f), new Vector2(6f, -6f), 14f);

        var headline = AdUi.Node(engine, "Headline", face, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(12f, 44f), new Vector2(size.X - 24f, 40f));
        AdUi.Label(headline, "Advertisement", 17f, AdUi.Ink, bold: true, TextAlignment.UpperLeft);
        // The 130 keeps the text clear of the button: at width 300 it ends at 182, and the button
        // starts at 192.
        var detail = AdUi.Node(engine, "Detail", face, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(12f, 12f), new Vector2(size.X - 130f, 30f));
        AdUi.Label(detail, $"Test ad · {view.Size.Width} × {view.Size.Height}", 10f, AdUi.SoftInk);
        AdUi.CallToAction(engine, "LearnMore", face, new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(96f, 30f), "Learn more", accent, onClick);
    }
}
