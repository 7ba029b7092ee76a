using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// A small key cap on the middle of a button's lower edge (inside the screen wherever the button sits) naming the key that presses it on the keyboard or the
/// pad ("Enter", "A"); it hides while the player uses the pointer.
/// </summary>
public static class KeyBadge
{
    public static readonly Vector4 Fill = new(0.16f, 0.13f, 0.24f, 0.88f);

    /// <summary>Adds the badge under <paramref name="button"/> (made with <paramref name="make"/>) and the hint on the button that keeps it current.</summary>
    public static DeviceHint Add(Func<string, SceneObject?, SceneObject> make, SceneObject button, string keyboard, string gamepad, float fontSize = 20f)
    {
        var badge = make("KeyBadge", button);
        badge.UseTransform(o => new UiRect(o));
        var rect = badge.GetUiRect();
        rect.SetAnchor(new Vector2(0.5f, 0f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(fontSize * 1.8f, fontSize * 1.6f);
        badge.AddComponent<Image>(i =>
        {
            i.Color = Fill;
            i.Rounded = fontSize * 0.5f;
            i.RaycastTarget = false;
        });
        var label = make("KeyLabel", badge);
        label.UseTransform(o => new UiRect(o));
        label.GetUiRect().StretchToParent();
        var text = label.AddComponent<Text>(t =>
        {
            t.FontSize = fontSize;
            t.Bold = true;
            t.Color = Vector4.One;
            t.Wrap = false;
            t.RaycastTarget = false;
        });
        return button.AddComponent<DeviceHint>(h =>
        {
            h.Keyboard = keyboard;
            h.Gamepad = gamepad;
            h.Text = text;
            h.Frame = badge;
            // As wide as the key's name, never narrower than a square cap.
            h.Shown = shown => rect.SizeDelta = new Vector2(MathF.Max(fontSize * 1.8f, fontSize * (0.62f * shown.Length + 1.1f)), fontSize * 1.6f);
        });
    }
}
