using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// Small builders for the menu's interface: rectangles, rounded panels, labels and big round
/// buttons. Positions are canvas units (1280 x 720 reference, y up) from the given anchor.
/// </summary>
public static class MenuUi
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

    /// <summary>
    /// Where screen titles begin below the top edge. The menu's banner ad (320 x 50 at the top,
    /// or at the top left where the advertising start puts it) covers about the first 100 units
    /// of the left and middle, so nothing there is pressable and titles start below it.
    /// </summary>
    public const float TitleTop = 110f;

    /// <summary>The tint of a card that cannot be pressed yet: dimmer, but still opaque.</summary>
    public static readonly Vector4 LockedTint = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>An object with a UI rectangle, anchored (and pivoted) at one point of its parent.</summary>
    public static SceneObject Rect(SceneBuildContext ctx, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = ctx.CreateObject(name, parent);
        var rect = obj.UseTransform(o => new UiRect(o));
        rect.SetAnchor(anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A centred rectangle (anchor and pivot in the middle of the parent).</summary>
    public static SceneObject Centered(SceneBuildContext ctx, string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var obj = Rect(ctx, name, parent, Center, position, size);
        obj.GetUiRect().Pivot = Center;
        return obj;
    }

    /// <summary>A rectangle that fills its parent, less an inset.</summary>
    public static SceneObject Fill(SceneBuildContext ctx, string name, SceneObject parent, float inset = 0f)
    {
        var obj = ctx.CreateObject(name, parent);
        obj.UseTransform(o => new UiRect(o)).StretchToParent(inset);
        return obj;
    }

    /// <summary>A root canvas at a sort order.</summary>
    public static SceneObject Canvas(SceneBuildContext ctx, string name, int sortOrder)
    {
        var obj = ctx.CreateObject(name);
        obj.UseTransform(o => new UiRect(o));
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>A solid (optionally rounded, shadowed) panel image on an object.</summary>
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

    /// <summary>A full-screen veil that dims what is behind a dialog and catches stray presses.</summary>
    public static SceneObject Veil(SceneBuildContext ctx, string name, SceneObject parent)
    {
        var veil = Fill(ctx, name, parent);
        Paint(veil, MenuPalette.Dim);
        return veil;
    }

    /// <summary>A text filling its own rectangle.</summary>
    public static Text Label(SceneBuildContext ctx, string name, SceneObject parent, string value, float fontSize,
        Vector4 color, Vector2 anchor, Vector2 position, Vector2 size, bool bold = true,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = Rect(ctx, name, parent, anchor, position, size);
        return obj.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Bold = bold;
            t.Alignment = alignment;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A text that fills its parent (button captions, panel titles).</summary>
    public static Text Caption(SceneBuildContext ctx, SceneObject parent, string value, float fontSize, Vector4 color, string name = "Label")
    {
        var obj = Fill(ctx, name, parent);
        return obj.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Bold = true;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A picture from the asset kit, kept in its own proportions.</summary>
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
    /// A big rounded button with a drop shadow and a white bold caption (and an optional icon on its
    /// left). Its first child is the caption unless an icon is given.
    /// </summary>
    public static Button Button(SceneBuildContext ctx, string name, SceneObject parent, string caption, Vector4 color,
        Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 30f, string? icon = null)
    {
        var obj = Rect(ctx, name, parent, anchor, position, size);
        Paint(obj, color, rounded: MathF.Min(size.X, size.Y) * 0.45f, shadow: true);
        var button = obj.AddComponent<Button>(b => b.PressedColor = new Vector4(0.85f, 0.85f, 0.85f, 1f));
        if (icon is not null)
        {
            float side = size.Y * 0.62f;
            Icon(ctx, "Icon", obj, icon, Left, new Vector2(size.Y * 0.3f, 0f), new Vector2(side, side));
            var label = Rect(ctx, "Label", obj, Right, new Vector2(-size.Y * 0.2f, 0f), new Vector2(size.X - size.Y * 0.9f, size.Y));
            label.AddComponent<Text>(t =>
            {
                t.Value = caption;
                t.FontSize = fontSize;
                t.Color = MenuPalette.White;
                t.Bold = true;
                t.RaycastTarget = false;
            });
        }
        else
        {
            Caption(ctx, obj, caption, fontSize, MenuPalette.White);
        }
        return button;
    }

    /// <summary>A round button showing only a picture (close, settings corner buttons).</summary>
    public static Button IconButton(SceneBuildContext ctx, string name, SceneObject parent, string picture, Vector4 color,
        Vector2 anchor, Vector2 position, float diameter)
    {
        var obj = Rect(ctx, name, parent, anchor, position, new Vector2(diameter, diameter));
        Paint(obj, color, rounded: diameter / 2f, shadow: true);
        var button = obj.AddComponent<Button>();
        Icon(ctx, "Icon", obj, picture, Center, Vector2.Zero, new Vector2(diameter * 0.6f, diameter * 0.6f)).Owner.GetUiRect().Pivot = Center;
        return button;
    }

    /// <summary>A dialog card: veil, rounded cream card with a coloured title band. Returns (root, card).</summary>
    public static (SceneObject Root, SceneObject Card) Dialog(SceneBuildContext ctx, string name, SceneObject parent,
        string title, Vector2 size, Vector4 bandColor)
    {
        var root = Fill(ctx, name, parent);
        Paint(root, MenuPalette.Dim);
        var card = Centered(ctx, "Card", root, Vector2.Zero, size);
        Paint(card, MenuPalette.Cream, rounded: 36f, shadow: true);
        var band = Rect(ctx, "Title_Band", card, Top, new Vector2(0f, 34f), new Vector2(size.X * 0.72f, 76f));
        Paint(band, bandColor, rounded: 34f, shadow: true);
        Caption(ctx, band, title, 36f, MenuPalette.White, "Title");
        return (root, card);
    }
}
