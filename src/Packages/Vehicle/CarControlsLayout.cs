/*
 * Builds the canvas the player drives with and ends by wiring its four HoldButtons into a
 * CarControls, which the car then reads. Each piece is made the same way: Ui creates an object and
 * gives it a UiRect, Place pins it to a point of its parent, and images, texts and buttons are
 * added on top. The class keeps no state between calls, so everything it makes lives in the scene
 * objects.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Packages.Vehicle;

/// <summary>
/// Lays out the driving controls on their own canvas (1280 x 720 reference): 0 "Hints" along the
/// bottom; 1 "Steering" at the bottom left with the left and right buttons; 2 "Pedals" at the
/// bottom right with the brake and the gas pedal.
/// </summary>
internal static class CarControlsLayout
{
    /// <summary>
    /// Side of a square steering button in canvas units; the panel's width and the right button's
    /// offset are worked out from it.
    /// </summary>
    public const float SteerSize = 150f;

    /// <summary>
    /// The helpers run in child order, hints first, and CarControls comes last because it needs the
    /// buttons they return. Objects come from the caller's make function, so the same layout serves
    /// a scene build and a running engine.
    /// </summary>
    public static SceneObject Build(Func<string, SceneObject?, SceneObject> make, SceneObject parent, CarRigOptions o, out CarControls input)
    {
        var controls = Ui(make, "CarControls", parent);
        controls.AddComponent<Canvas>(c => c.SortOrder = o.ControlsSortOrder);
        controls.GetUiRect().StretchToParent();

        Hints(make, controls, o);

        var steering = Ui(make, "Steering", controls);
        // Two buttons of 150 and a gap of 40 make the panel 340 wide: left covers 0 to 150, right
        // 190 to 340.
        Place(steering, Vector2.Zero, Vector2.Zero, new Vector2(40f, 60f), new Vector2(2f * SteerSize + 40f, SteerSize));
        var left = SteerButton(make, steering, "SteerLeft", 0f, 90f);
        var right = SteerButton(make, steering, "SteerRight", SteerSize + 40f, -90f);

        var pedals = Ui(make, "Pedals", controls);
        Place(pedals, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 50f), new Vector2(290f, 210f));
        // Pedal offsets count from the panel's left edge: the brake covers 0 to 118 and the gas
        // 150 to 280, within the panel's 290.
        var brake = Pedal(make, pedals, "Brake", 0f, new Vector2(118f, 180f), new Vector4(1f, 0.45f, 0.42f, 1f), o.BrakeLabel);
        var gas = Pedal(make, pedals, "Gas", 150f, new Vector2(130f, 210f), new Vector4(0.42f, 0.85f, 0.45f, 1f), o.GasLabel);
        // These letters are fixed strings; which input brakes or drives is decided in
        // CarControls.Keys, so change the two together.
        KeyBadge.Add(make, brake.Owner, "S", "LT");
        KeyBadge.Add(make, gas.Owner, "W", "RT");

        input = controls.AddComponent<CarControls>(c =>
        {
            c.Gas = gas;
            c.Brake = brake;
            c.Left = left;
            c.Right = right;
        });
        return controls;
    }

    private static HoldButton SteerButton(Func<string, SceneObject?, SceneObject> make, SceneObject parent, string name, float x, float turn)
    {
        var button = Ui(make, name, parent);
        Place(button, Vector2.Zero, Vector2.Zero, new Vector2(x, 0f), new Vector2(SteerSize, SteerSize));
        button.AddComponent<Image>(i =>
        {
            i.PictureName = PictureNames.ButtonRound;
            i.Color = new Vector4(0.55f, 0.8f, 1f, 0.95f);
        });
        var arrow = Ui(make, "Arrow", button);
        Place(arrow, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(84f, 84f));
        // One picture serves both sides, given a quarter turn about z in opposite directions.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathUtil.Deg2Rad);
        arrow.AddComponent<Image>(i =>
        {
            i.PictureName = PictureNames.WhiteArrow;
            // The arrow lies over the button, so it is left out of pointer hits and the press goes
            // to the image beneath.
            i.RaycastTarget = false;
        });
        return button.AddComponent<HoldButton>();
    }

    private static HoldButton Pedal(Func<string, SceneObject?, SceneObject> make, SceneObject parent, string name, float x, Vector2 size, Vector4 tint, string label)
    {
        var pedal = Ui(make, name, parent);
        // The pivot is the bottom centre, so half the width turns a left edge into a centre: for
        // the gas, 150 + 65 = 215.
        Place(pedal, Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(x + size.X / 2f, 0f), size);
        pedal.AddComponent<Image>(i =>
        {
            i.PictureName = PictureNames.Pedal;
            i.Color = tint;
        });
        // A dark pill behind the label keeps it readable over a white pavement.
        var text = Ui(make, "Label", pedal);
        // Hangs under the pedal: it starts 42 below the pedal's foot and is 36 tall, leaving a gap
        // of 6. The panel stands 50 above the canvas edge, so 8 remain below the label.
        Place(text, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -42f), new Vector2(size.X - 4f, 36f));
        text.AddComponent<Image>(i =>
        {
            i.Color = new Vector4(0.15f, 0.12f, 0.2f, 0.55f);
            i.Rounded = 18f;
            i.RaycastTarget = false;
        });
        var caption = Ui(make, "Caption", text);
        caption.GetUiRect().StretchToParent();
        caption.AddComponent<Text>(t =>
        {
            t.Value = label;
            t.FontSize = 26f;
            t.Bold = true;
            t.Color = new Vector4(1f, 1f, 1f, 1f);
            t.RaycastTarget = false;
        });
        return pedal.AddComponent<HoldButton>();
    }

    private static void Hints(Func<string, SceneObject?, SceneObject> make, SceneObject controls, CarRigOptions o)
    {
        string hint = o.Hint;
        var hints = Ui(make, "Hints", controls);
        Place(hints, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(560f, 36f));
        // The empty object stays, so Steering and Pedals keep their child indices. Without a
        // keyboard hint the pad and pointer hints are dropped too, as no DeviceHint is added.
        if (string.IsNullOrEmpty(hint)) return;
        hints.AddComponent<Image>(i =>
        {
            i.Color = new Vector4(0.15f, 0.12f, 0.2f, 0.45f);
            i.Rounded = 18f;
            i.RaycastTarget = false;
        });
        var label = Ui(make, "Label", hints);
        label.GetUiRect().StretchToParent();
        var text = label.AddComponent<Text>(t =>
        {
            t.Value = hint;
            t.FontSize = 20f;
            t.Bold = true;
            t.Color = new Vector4(1f, 1f, 1f, 0.95f);
            t.RaycastTarget = false;
        });
        hints.AddComponent<DeviceHint>(h => (h.Keyboard, h.Gamepad, h.Pointer, h.Text) = (hint, o.PadHint, o.PointerHint, text));
    }

    private static SceneObject Ui(Func<string, SceneObject?, SceneObject> make, string name, SceneObject parent)
    {
        var obj = make(name, parent);
        // Place and StretchToParent work through GetUiRect, so the plain transform has to be
        // replaced before either is used.
        obj.UseTransform(x => new UiRect(x));
        return obj;
    }

    private static void Place(SceneObject obj, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var r = obj.GetUiRect();
        r.SetAnchor(anchor);
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
    }
}
