using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;

namespace Pawsville.Game.content.scenes;

/// <summary>
/// The interface pieces every scene builder is made of: anchored and stretched rectangles,
/// canvases, painted panels, texts, pictures and the rounded face of a button. Positions are
/// canvas units (1280 x 720 reference, y up) from the given anchor. Each scene keeps its own
/// colours and button styles on top of these.
/// </summary>
public static class SceneUi
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>"#RRGGBB" (or "#RRGGBBAA") as a colour.</summary>
    public static Vector4 Hex(string hex) => Material.ParseHex(hex);

    /// <summary>An object with a UI rectangle, anchored (and pivoted) at one point of its parent.</summary>
    public static SceneObject Rect(SceneBuildContext ctx, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = ctx.CreateObject(name, parent);
        var rect = obj.UseTransform(o => new UiRect(o));
        rect.SetAnchor(anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle that fills its parent, less an inset.</summary>
    public static SceneObject Fill(SceneBuildContext ctx, string name, SceneObject parent, float inset = 0f)
    {
        var obj = ctx.CreateObject(name, parent);
        obj.UseTransform(o => new UiRect(o)).StretchToParent(inset);
        return obj;
    }

    /// <summary>A canvas at a sort order: a root one, or one nested under <paramref name="parent"/>.</summary>
    public static SceneObject Canvas(SceneBuildContext ctx, string name, int sortOrder, SceneObject? parent = null)
    {
        var obj = ctx.CreateObject(name, parent);
        obj.UseTransform(o => new UiRect(o));
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>A solid (optionally rounded, shadowed, pictured) image on an object.</summary>
    public static Image Paint(SceneObject obj, Vector4 color, float rounded = 0f, bool shadow = false, string? picture = null)
    {
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Rounded = rounded;
            i.Shadow = shadow;
            i.PictureName = picture;
        });
    }

    /// <summary>A full-screen tinted layer; it catches the pointer, so what is above it is modal.</summary>
    public static SceneObject Veil(SceneBuildContext ctx, string name, SceneObject parent, Vector4 color)
    {
        var veil = Fill(ctx, name, parent);
        Paint(veil, color);
        return veil;
    }

    /// <summary>A text on an object, drawn without catching the pointer; <paramref name="shrink"/> fits long texts to the box.</summary>
    public static Text Write(SceneObject obj, string value, float fontSize, Vector4 color, bool bold = true,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool shrink = false)
    {
        return obj.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Bold = bold;
            t.Alignment = alignment;
            if (shrink) t.Overflow = TextOverflow.Shrink;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A text filling its own rectangle.</summary>
    public static Text Label(SceneBuildContext ctx, string name, SceneObject parent, string value, float fontSize,
        Vector4 color, Vector2 anchor, Vector2 position, Vector2 size, bool bold = true,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool shrink = false)
    {
        var obj = Rect(ctx, name, parent, anchor, position, size);
        return Write(obj, value, fontSize, color, bold, alignment, shrink);
    }

    /// <summary>A bold text that fills its parent, less an inset (button captions, panel titles).</summary>
    public static Text Caption(SceneBuildContext ctx, SceneObject parent, string value, float fontSize, Vector4 color,
        string name = "Label", float inset = 0f, bool shrink = false)
    {
        var obj = Fill(ctx, name, parent, inset);
        return Write(obj, value, fontSize, color, shrink: shrink);
    }

    /// <summary>A picture from the asset kit, kept in its own proportions and not catching the pointer.</summary>
    public static Image Icon(SceneBuildContext ctx, string name, SceneObject parent, string picture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = Rect(ctx, name, parent, anchor, position, size);
        return obj.AddComponent<Image>(i =>
        {
            i.PictureName = picture;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
    }

    /// <summary>
    /// The shadowed face of a big button: a rectangle whose corners round by <paramref name="cornerShare"/>
    /// of its shorter side. The scene adds the button and its caption.
    /// </summary>
    public static Image ButtonFace(SceneBuildContext ctx, string name, SceneObject parent, Vector4 color,
        Vector2 anchor, Vector2 position, Vector2 size, float cornerShare)
    {
        var obj = Rect(ctx, name, parent, anchor, position, size);
        return Paint(obj, color, rounded: MathF.Min(size.X, size.Y) * cornerShare, shadow: true);
    }
}
