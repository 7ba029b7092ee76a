/*
 * Builds the pieces that ad overlays are drawn from, keeping no state between calls. Node and
 * Stretch create a rectangle under a parent; Fill, Label and Press then attach an image, a text or
 * a button to an object that already exists. AdBadge and CallToAction chain these steps into
 * finished parts, and BannerCard composes whole cards from both levels. Colours are red, green,
 * blue and alpha from 0 to 1.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Services;

/// <summary>Small builders and colours for the SDK's own overlay (banner cards and full-screen ads).</summary>
internal static class AdUi
{
    public static readonly Vector4 CardWhite = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 CardEdge = new(0.8f, 0.82f, 0.86f, 1f);
    public static readonly Vector4 Ink = new(0.13f, 0.14f, 0.17f, 1f);
    public static readonly Vector4 SoftInk = new(0.42f, 0.44f, 0.5f, 1f);
    public static readonly Vector4 FaintInk = new(0.62f, 0.64f, 0.69f, 1f);
    public static readonly Vector4 BadgeYellow = new(0.99f, 0.79f, 0.2f, 1f);
    public static readonly Vector4 BadgeInk = new(0.23f, 0.17f, 0.02f, 1f);
    /// <summary>
    /// Alpha below 1 here and in Shade lets what lies behind show through; the other colours are
    /// opaque.
    /// </summary>
    public static readonly Vector4 Backdrop = new(0.05f, 0.06f, 0.08f, 0.93f);
    public static readonly Vector4 Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Vector4 TrackGrey = new(0.88f, 0.89f, 0.92f, 1f);

    /// <summary>The accent of each format's cards, so the kinds are told apart at a glance.</summary>
    public static Vector4 Accent(AdFormat format) => format switch
    {
        AdFormat.Banner => new Vector4(0.16f, 0.45f, 0.9f, 1f),
        AdFormat.Interstitial => new Vector4(0.47f, 0.31f, 0.86f, 1f),
        AdFormat.Rewarded => new Vector4(0.1f, 0.62f, 0.43f, 1f),
        AdFormat.RewardedInterstitial => new Vector4(0.07f, 0.53f, 0.7f, 1f),
        _ => new Vector4(0.94f, 0.48f, 0.18f, 1f),
    };

    /// <summary>A fixed-size rectangle at an anchor of its parent (canvas units, y up).</summary>
    public static SceneObject Node(GameEngine engine, string name, SceneObject parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = engine.CreateUiObject(name, parent);
        var r = obj.GetUiRect();
        r.SetAnchor(anchor);
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle filling its parent less an inset.</summary>
    public static SceneObject Stretch(GameEngine engine, string name, SceneObject parent, float inset = 0f)
    {
        var obj = engine.CreateUiObject(name, parent);
        obj.GetUiRect().StretchToParent(inset);
        return obj;
    }

    /// <summary>
    /// Raycast is off by default, so an object that also gets Press needs raycast: true, as the
    /// banner card and CallToAction pass.
    /// </summary>
    public static Image Fill(SceneObject obj, Vector4 color, float rounded = 0f, bool raycast = false, string? picture = null, bool shadow = false) =>
        obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Rounded = rounded;
            i.RaycastTarget = raycast;
            i.PictureName = picture;
            // Only pictures keep their proportions; a plain colour fill takes the full shape of
            // its rectangle.
            i.PreserveAspect = picture is not null;
            i.Shadow = shadow;
        });

    /// <summary>
    /// Text is not a raycast target, so a label over a button leaves the tap to the button's own
    /// image.
    /// </summary>
    public static Text Label(SceneObject obj, string text, float size, Vector4 color, bool bold = false, TextAlignment alignment = TextAlignment.MiddleLeft) =>
        obj.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.Color = color;
            t.Bold = bold;
            t.Alignment = alignment;
            t.RaycastTarget = false;
        });

    /// <summary>
    /// Returns the button so that the caller can adjust it further, as BannerCard does with its
    /// transition.
    /// </summary>
    public static Button Press(SceneObject obj, Action onClick)
    {
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>The small yellow "Ad" badge every ad carries.</summary>
    public static SceneObject AdBadge(GameEngine engine, SceneObject parent, Vector2 anchor, Vector2 position, float height)
    {
        // The anchor doubles as the pivot, so offsets must point inward: anchor (0, 1) with
        // position (6, -6) sits just inside the top left corner. A height of 14 gives a width of
        // 23.8.
        var badge = Node(engine, "AdBadge", parent, anchor, anchor, position, new Vector2(height * 1.7f, height));
        Fill(badge, BadgeYellow, height * 0.25f);
        Label(Stretch(engine, "AdBadgeText", badge), "Ad", height * 0.66f, BadgeInk, bold: true, TextAlignment.MiddleCenter);
        return badge;
    }

    /// <summary>A rounded call-to-action button in the format's accent.</summary>
    public static SceneObject CallToAction(GameEngine engine, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, Vector4 accent, Action onClick)
    {
        var cta = Node(engine, name, parent, anchor, anchor, position, size);
        // A corner radius of half the height makes fully round ends; a button 30 high gets radius
        // 15 and 12.6 text.
        Fill(cta, accent, size.Y * 0.5f, raycast: true);
        Press(cta, onClick);
        Label(Stretch(engine, "Label", cta), text, size.Y * 0.42f, CardWhite, bold: true, TextAlignment.MiddleCenter);
        return cta;
    }
}
