using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using static Pawsville.Game.content.scenes.SceneUi;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// The menu's own pieces on top of the shared scene kit: its title line, its big round buttons
/// with white captions, round picture buttons and cream dialog cards.
/// </summary>
public static class MenuUi
{
    /// <summary>
    /// Where screen titles begin below the top edge. The menu's banner ad (320 x 50 at the top,
    /// or at the top left where the advertising start puts it) covers about the first 100 units
    /// of the left and middle, so nothing there is pressable and titles start below it.
    /// </summary>
    public const float TitleTop = 110f;

    /// <summary>The tint of a card that cannot be pressed yet: dimmer, but still opaque.</summary>
    public static readonly Vector4 LockedTint = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>A centred rectangle (anchor and pivot in the middle of the parent).</summary>
    public static SceneObject Centered(SceneBuildContext ctx, string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var obj = Rect(ctx, name, parent, Center, position, size);
        obj.GetUiRect().Pivot = Center;
        return obj;
    }

    /// <summary>A full-screen veil that dims what is behind a dialog and catches stray presses.</summary>
    public static SceneObject Veil(SceneBuildContext ctx, string name, SceneObject parent) =>
        SceneUi.Veil(ctx, name, parent, MenuPalette.Dim);

    /// <summary>
    /// A big rounded button with a drop shadow and a white bold caption (and an optional icon on its
    /// left). Its first child is the caption unless an icon is given.
    /// </summary>
    public static Button Button(SceneBuildContext ctx, string name, SceneObject parent, string caption, Vector4 color,
        Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 30f, string? icon = null)
    {
        var obj = ButtonFace(ctx, name, parent, color, anchor, position, size, 0.45f).Owner;
        var button = obj.AddComponent<Button>(b => b.PressedColor = new Vector4(0.85f, 0.85f, 0.85f, 1f));
        if (icon is not null)
        {
            // The icon sits in the left end; the caption takes the rest, clear of it, and shrinks to fit.
            float side = size.Y * 0.62f, iconLeft = size.Y * 0.22f, gap = size.Y * 0.12f, rightInset = size.Y * 0.22f;
            Icon(ctx, "Icon", obj, icon, Left, new Vector2(iconLeft, 0f), new Vector2(side, side));
            float labelWidth = MathF.Max(1f, size.X - iconLeft - side - gap - rightInset);
            var label = Rect(ctx, "Label", obj, Right, new Vector2(-rightInset, 0f), new Vector2(labelWidth, size.Y));
            Write(label, caption, fontSize, MenuPalette.White, shrink: true);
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
        var root = Veil(ctx, name, parent);
        var card = Centered(ctx, "Card", root, Vector2.Zero, size);
        Paint(card, MenuPalette.Cream, rounded: 36f, shadow: true);
        var band = Rect(ctx, "Title_Band", card, Top, new Vector2(0f, 34f), new Vector2(size.X * 0.72f, 76f));
        Paint(band, bandColor, rounded: 34f, shadow: true);
        Caption(ctx, band, title, 36f, MenuPalette.White, "Title");
        return (root, card);
    }
}
