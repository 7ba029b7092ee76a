using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.presentation;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The gameplay scene's colours and its style of the shared scene kit: picture panels, big
/// round-cornered buttons with a shrink-to-fit label, ink texts and icons.
/// </summary>
internal sealed class GameplayUi
{
    public static readonly Vector4 Ink = Hex("#4A3228");
    public static readonly Vector4 Cream = Hex("#FFF4DC");
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Green = Hex("#4FBF64");
    public static readonly Vector4 Orange = Hex("#FFA53D");
    public static readonly Vector4 Blue = Hex("#3FA9F5");
    public static readonly Vector4 Red = Hex("#FF6B6B");
    public static readonly Vector4 Purple = Hex("#9B6CF0");
    public static readonly Vector4 Gold = Hex("#FFCC33");
    public static readonly Vector4 Dim = new(0.08f, 0.05f, 0.12f, 0.55f);
    public static readonly Vector4 Black = new(0f, 0f, 0f, 1f);

    public static readonly Vector2 Center = SceneUi.Center;
    public static readonly Vector2 Top = SceneUi.Top;
    public static readonly Vector2 Bottom = SceneUi.Bottom;
    public static readonly Vector2 TopLeft = SceneUi.TopLeft;
    public static readonly Vector2 TopRight = SceneUi.TopRight;
    public static readonly Vector2 BottomRight = SceneUi.BottomRight;
    public static readonly Vector2 Right = SceneUi.Right;

    private readonly SceneBuildContext _ctx;

    public GameplayUi(SceneBuildContext ctx) => _ctx = ctx;

    /// <summary>The scene being built, for the shared scene kits.</summary>
    public SceneBuildContext Context => _ctx;

    /// <summary>A UI object anchored at one point of its parent, of a fixed size.</summary>
    public SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        SceneUi.Rect(_ctx, name, parent, anchor, position, size);

    /// <summary>A UI object that fills its parent (less an inset).</summary>
    public SceneObject Fill(string name, SceneObject parent, float inset = 0f) => SceneUi.Fill(_ctx, name, parent, inset);

    /// <summary>A root object with a canvas at the reference resolution.</summary>
    public SceneObject Canvas(string name, int sortOrder) => SceneUi.Canvas(_ctx, name, sortOrder);

    /// <summary>A full-screen tinted layer that also catches the pointer, so panels above it are modal.</summary>
    public SceneObject Backdrop(string name, SceneObject parent, Vector4 color) => SceneUi.Veil(_ctx, name, parent, color);

    /// <summary>A rounded cream panel with a soft shadow.</summary>
    public SceneObject Panel(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector4? color = null)
    {
        var obj = Box(name, parent, anchor, position, size);
        SceneUi.Paint(obj, color ?? White, shadow: true, picture: PictureNames.Panel);
        return obj;
    }

    /// <summary>A text in a box of its parent, shrunk to fit; plain ink unless told otherwise.</summary>
    public Text Label(string name, SceneObject parent, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4? color = null, bool bold = false, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        SceneUi.Label(_ctx, name, parent, value, fontSize, color ?? Ink, anchor, position, size, bold, alignment, shrink: true);

    /// <summary>A big rounded button with a white bold label, running <paramref name="onClick"/> when pressed.</summary>
    public SceneObject Button(string name, SceneObject parent, string label, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, float fontSize = 34f)
    {
        var face = SceneUi.ButtonFace(_ctx, name, parent, color, anchor, position, size, 0.35f);
        var obj = face.Owner;
        var button = obj.AddComponent<Button>(b => b.TargetGraphic = face);
        if (onClick is not null) button.OnClick.Add(onClick);
        if (label.Length > 0) SceneUi.Caption(_ctx, obj, label, fontSize, White, inset: 8f, shrink: true);
        return obj;
    }

    /// <summary>A label that shows <paramref name="value"/> in the player's language and follows a change of it.</summary>
    public Text Label(string name, SceneObject parent, LocalizedText value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4? color = null, bool bold = false, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Label(name, parent, value.English, fontSize, anchor, position, size, color, bold, alignment);
        SceneTexts.Show(text.Owner, value);
        return text;
    }

    /// <summary>A button whose label shows <paramref name="label"/> in the player's language.</summary>
    public SceneObject Button(string name, SceneObject parent, LocalizedText label, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, float fontSize = 34f)
    {
        var obj = Button(name, parent, label.English, color, anchor, position, size, onClick, fontSize);
        SceneTexts.Show(obj, label);
        return obj;
    }

    /// <summary>A picture of the built-in kit, drawn without catching the pointer.</summary>
    public SceneObject Icon(string name, SceneObject parent, string picture, Vector2 anchor, Vector2 position, Vector2 size) =>
        SceneUi.Icon(_ctx, name, parent, picture, anchor, position, size).Owner;

    public static Vector4 Hex(string hex) => SceneUi.Hex(hex);
}
