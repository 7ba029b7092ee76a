using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The small set of UI pieces the gameplay scene is made of: rounded panels, big round-cornered
/// buttons with a label, texts and icons, all in the game's warm colours.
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

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    private readonly SceneBuildContext _ctx;

    public GameplayUi(SceneBuildContext ctx) => _ctx = ctx;

    /// <summary>A UI object anchored at one point of its parent, of a fixed size.</summary>
    public SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = _ctx.CreateObject(name, parent);
        var rect = obj.UseTransform(o => new UiRect(o));
        rect.SetAnchor(anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A UI object that fills its parent (less an inset).</summary>
    public SceneObject Fill(string name, SceneObject parent, float inset = 0f)
    {
        var obj = _ctx.CreateObject(name, parent);
        obj.UseTransform(o => new UiRect(o)).StretchToParent(inset);
        return obj;
    }

    /// <summary>A root object with a canvas at the reference resolution.</summary>
    public SceneObject Canvas(string name, int sortOrder)
    {
        var obj = _ctx.CreateObject(name);
        obj.UseTransform(o => new UiRect(o));
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>A full-screen tinted layer that also catches the pointer, so panels above it are modal.</summary>
    public SceneObject Backdrop(string name, SceneObject parent, Vector4 color)
    {
        var obj = Fill(name, parent);
        obj.AddComponent<Image>(i => i.Color = color);
        return obj;
    }

    /// <summary>A rounded cream panel with a soft shadow.</summary>
    public SceneObject Panel(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector4? color = null)
    {
        var obj = Box(name, parent, anchor, position, size);
        obj.AddComponent<Image>(i =>
        {
            i.PictureName = PictureNames.Panel;
            i.Color = color ?? White;
            i.Shadow = true;
        });
        return obj;
    }

    /// <summary>A text in a box of its parent.</summary>
    public Text Label(string name, SceneObject parent, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4? color = null, bool bold = false, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = Box(name, parent, anchor, position, size);
        return obj.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color ?? Ink;
            t.Bold = bold;
            t.Alignment = alignment;
            t.Overflow = TextOverflow.Shrink;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A big rounded button with a white bold label, running <paramref name="onClick"/> when pressed.</summary>
    public SceneObject Button(string name, SceneObject parent, string label, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, float fontSize = 34f)
    {
        var obj = Box(name, parent, anchor, position, size);
        var face = obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Rounded = MathF.Min(size.X, size.Y) * 0.35f;
            i.Shadow = true;
        });
        var button = obj.AddComponent<Button>(b => b.TargetGraphic = face);
        if (onClick is not null) button.OnClick.Add(onClick);
        if (label.Length > 0)
        {
            Fill("Label", obj, 8f).AddComponent<Text>(t =>
            {
                t.Value = label;
                t.FontSize = fontSize;
                t.Color = White;
                t.Bold = true;
                t.Overflow = TextOverflow.Shrink;
                t.RaycastTarget = false;
            });
        }
        return obj;
    }

    /// <summary>A picture of the built-in kit, drawn without catching the pointer.</summary>
    public SceneObject Icon(string name, SceneObject parent, string picture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = Box(name, parent, anchor, position, size);
        obj.AddComponent<Image>(i =>
        {
            i.PictureName = picture;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return obj;
    }

    public static Vector4 Hex(string hex)
    {
        hex = hex.TrimStart('#');
        float C(int i) => Convert.ToInt32(hex.Substring(i, 2), 16) / 255f;
        return new Vector4(C(0), C(2), C(4), 1f);
    }
}
