using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using static Pawsville.Engine.UI.ControlsLayout;

namespace Pawsville.Packages.OnFoot;

/// <summary>
/// Lays out the on-screen controls on their own canvas (1280 x 720 reference):
/// <list type="bullet">
/// <item>0 "Hints": a line of help along the bottom;</item>
/// <item>1 "CameraButtons": top right, for camera buttons the level adds;</item>
/// <item>2 "ActionButtons": right side, for action buttons the level adds;</item>
/// <item>3 "MobileControls": 0 the run button (bottom left, beside the pad), 1 the movement pad (bottom left)
/// with 0 its ring and 1 the joystick, whose child is the knob.</item>
/// </list>
/// </summary>
internal static class OnFootControlsLayout
{
    public const float PadSize = 240f;
    public const float KnobSize = 104f;

    public static SceneObject Build(Func<string, SceneObject?, SceneObject> make, SceneObject parent, OnFootRigOptions o,
        out OnFootControls input, out SceneObject pad, out Joystick joystick, out RunButton run)
    {
        var controls = Ui(make, "ThirdPersonControls", parent);
        controls.AddComponent<Canvas>(c => c.SortOrder = o.ControlsSortOrder);
        controls.GetUiRect().StretchToParent();

        HintLine(make, controls, 600f, o.Hint, o.PadHint, o.PointerHint);

        var cameraButtons = Ui(make, "CameraButtons", controls);
        Place(cameraButtons, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(300f, 110f));

        var actions = Ui(make, "ActionButtons", controls);
        Place(actions, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 40f), new Vector2(220f, 320f));

        var mobile = Ui(make, "MobileControls", controls);
        mobile.GetUiRect().StretchToParent();

        var runObject = Ui(make, "RunButton", mobile);
        Place(runObject, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(420f, 150f), new Vector2(120f, 120f));
        runObject.AddComponent<Image>(i =>
        {
            i.PictureName = PictureNames.ButtonRound;
            i.Color = new Vector4(1f, 0.78f, 0.42f, 0.9f);
        });
        run = runObject.AddComponent<RunButton>();
        Label(make, runObject, o.RunLabel, 30f);
        KeyBadge.Add(make, runObject, "Shift", "X");

        pad = Ui(make, "MovementPad", mobile);
        Place(pad, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(190f, 190f), new Vector2(PadSize, PadSize));

        var ring = Ui(make, "Ring", pad);
        ring.GetUiRect().StretchToParent();
        ring.AddComponent<Image>(i =>
        {
            i.PictureName = PictureNames.ButtonRound;
            i.Color = new Vector4(1f, 1f, 1f, 0.28f);
            i.RaycastTarget = false;
        });

        var stick = Ui(make, "Joystick", pad);
        stick.GetUiRect().StretchToParent();
        stick.AddComponent<Image>(i => i.Color = new Vector4(1f, 1f, 1f, 0f));
        var knob = Ui(make, "Knob", stick);
        Place(knob, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(KnobSize, KnobSize));
        knob.AddComponent<Image>(i =>
        {
            i.PictureName = PictureNames.ButtonRound;
            i.Color = new Vector4(1f, 1f, 1f, 0.9f);
            i.RaycastTarget = false;
        });
        joystick = stick.AddComponent<Joystick>(j =>
        {
            j.Knob = knob.GetUiRect();
            j.Radius = (PadSize - KnobSize) / 2f;
        });

        var stickForInput = joystick;
        var runForInput = run;
        input = controls.AddComponent<OnFootControls>(c =>
        {
            c.Joystick = stickForInput;
            c.RunButton = runForInput;
        });
        return controls;
    }
}
