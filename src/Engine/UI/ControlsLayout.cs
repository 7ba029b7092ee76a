using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// Building blocks for the on-screen control sets (walking, driving): UI objects made through the
/// caller's factory, placed by anchor and pivot, bold labels, and the help line along the bottom
/// that shows the keys of the device in use.
/// </summary>
public static class ControlsLayout
{
    private static readonly Vector4 HintStrip = new(0.15f, 0.12f, 0.2f, 0.45f);

    /// <summary>A UI object named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Ui(Func<string, SceneObject?, SceneObject> make, string name, SceneObject parent)
    {
        var obj = make(name, parent);
        obj.UseTransform(x => new UiRect(x));
        return obj;
    }

    public static void Place(SceneObject obj, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var r = obj.GetUiRect();
        r.SetAnchor(anchor);
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
    }

    /// <summary>A bold label filling <paramref name="parent"/>; it takes no presses.</summary>
    public static Text Label(Func<string, SceneObject?, SceneObject> make, SceneObject parent, string value, float size)
    {
        var label = Ui(make, "Label", parent);
        label.GetUiRect().StretchToParent();
        return label.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Bold = true;
            t.RaycastTarget = false;
        });
    }

    /// <summary>
    /// "Hints", a strip of help along the bottom of <paramref name="controls"/>, <paramref name="width"/>
    /// wide, whose text follows the device last used. Without a keyboard text the strip stays empty.
    /// </summary>
    public static void HintLine(Func<string, SceneObject?, SceneObject> make, SceneObject controls, float width,
        string keyboard, string gamepad, string pointer)
    {
        var hints = Ui(make, "Hints", controls);
        Place(hints, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(width, 36f));
        if (string.IsNullOrEmpty(keyboard)) return;
        hints.AddComponent<Image>(i =>
        {
            i.Color = HintStrip;
            i.Rounded = 18f;
            i.RaycastTarget = false;
        });
        var text = Label(make, hints, keyboard, 20f);
        text.Color = new Vector4(1f, 1f, 1f, 0.95f);
        hints.AddComponent<DeviceHint>(h => (h.Keyboard, h.Gamepad, h.Pointer, h.Text) = (keyboard, gamepad, pointer, text));
    }
}
