#pragma warning disable CS8981 // the class keeps the name the scenes use

using System.Drawing;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>
/// A speech bubble over this character's head, made from the level controller's bubble template
/// while this component is enabled. The line is the townsperson's answer, or the player's line when
/// this object is tagged "Player", for the option stored under "option". After each frame the bubble
/// is moved to where the head is on screen.
/// </summary>
public sealed class show_dialogue_on_head : Component
{
    /// <summary>State: the bubble's screen rectangle.</summary>
    public UiRect? rectTransform;

    /// <summary>State: the camera the head is projected through.</summary>
    public Camera? cam;

    /// <summary>
    /// Where the bubble sits against the head top: the bubble rectangle's lower edge (local y, below its
    /// pivot) times this is taken off the head top's height, so a positive value lifts the bubble clear of the head.
    /// </summary>
    public float offsetProp;

    /// <summary>State: the bubble object.</summary>
    public SceneObject? dialogue;

    protected override void OnEnable()
    {
        cam = Camera.Main(Engine);
        var gsh = Gameplay_Script_Handler.Live;
        if (gsh?.normal_convo_dialogue is not { } template) return;

        var store = Engine.Store;
        int option = SavedKeys.option.Get(store);
        var lines = Owner.Tag == "Player" ? gsh.player_convo : gsh.npc_convo;

        dialogue = Engine.Copy(template, gsh.canvas_gameplay ?? template.Parent);
        dialogue.Name = template.Name + "_" + Owner.Name;
        dialogue.SetActive(true);
        rectTransform = dialogue.Transform as UiRect;
        if (dialogue.ChildCount > 0 && dialogue.GetChild(0).GetComponent<Text>() is { } text)
            text.Value = option >= 1 && option <= lines.Length ? lines[option - 1] : "";
        SavedKeys.option_selected.Set(store, 0);
        Place();
    }

    protected override void OnLateUpdate() => Place();

    protected override void OnDisable()
    {
        if (dialogue is { IsDestroyed: false }) Engine.Destroy(dialogue);
        dialogue = null;
        rectTransform = null;
    }

    /// <summary>Gap kept between a bubble and the screen's edges, in screen pixels.</summary>
    public const float ScreenMargin = 12f;

    /// <summary>Share of the screen's height at its top kept for the banner.</summary>
    public const float TopBandShare = 0.15f;

    /// <summary>
    /// Puts the bubble over the head top on screen, its lower edge at the head; hidden while the head is
    /// behind the camera. With no room above the head (a close follow camera) the bubble sits beside the
    /// head, towards the screen's middle, and it always stays inside the screen below the top band.
    /// </summary>
    private void Place()
    {
        if (rectTransform is null || dialogue is null) return;
        if (cam is not { IsActiveAndEnabled: true }) cam = Camera.Main(Engine);
        if (cam is null) return;

        var top = HeadTop();
        var point = new Vector3(top.X, top.Y - rectTransform.LocalRect.Min.Y * offsetProp, top.Z);
        var screen = cam.WorldToScreenPoint(point);
        dialogue.SetActive(screen.Z > 0f);
        if (screen.Z <= 0f) return;

        var rect = rectTransform.ScreenRect;
        var pivot = rectTransform.ScreenPosition;
        float width = rect.Width, height = rect.Height;
        var size = Engine.Platform.Screen;
        float topLimit = MathF.Max(ScreenMargin, size.Height * TopBandShare);
        // Buttons along the top over the head (the objective strip) lower the band the bubble stays under.
        var buttons = HudKeepOut.Buttons(Engine, dialogue);
        topLimit = HudKeepOut.BandBelow(buttons, screen.X - width / 2f, screen.X + width / 2f, topLimit, size.Height / 3f, ScreenMargin);

        float centreX = screen.X, bottom = screen.Y;
        bool beside = bottom - height < topLimit;
        if (beside)
        {
            bottom = topLimit + height;
            float shift = width / 2f + ScreenMargin;
            centreX = screen.X >= size.Width / 2f ? screen.X - shift : screen.X + shift;
        }
        centreX = Keep(centreX, ScreenMargin + width / 2f, size.Width - ScreenMargin - width / 2f);
        bottom = Keep(bottom, topLimit + height, size.Height - ScreenMargin);

        // Never over a button the player may press (the pause, bonus or talk buttons at the edges).
        var box = new RectangleF(centreX - width / 2f, bottom - height, width, height);
        var clear = HudKeepOut.Clear(box, buttons, new SizeF(size.Width, size.Height), ScreenMargin);
        if (clear != box)
        {
            beside = true;
            centreX = clear.X + width / 2f;
            bottom = clear.Bottom;
        }
        dialogue.Find("Tail")?.SetActive(!beside);

        // The pivot keeps its place inside the bubble.
        rectTransform.ScreenPosition = new Vector2(centreX - width / 2f + (pivot.X - rect.Left), bottom - (rect.Bottom - pivot.Y));
    }

    /// <summary>Clamps into [min, max]; a range narrower than the bubble keeps it centred.</summary>
    private static float Keep(float value, float min, float max) => min > max ? (min + max) / 2f : Math.Clamp(value, min, max);

    /// <summary>
    /// The top of the character's head in the world: the highest point of its model's head when it has
    /// one (the player's capsule is taller than a puppy), else the top of its capsule, else its position.
    /// </summary>
    private Vector3 HeadTop()
    {
        _head ??= Owner.FindDeep(PoseRig.Head);
        if (_head is { IsDestroyed: false, ActiveInHierarchy: true } head && ModelTop(head) is float y)
            return new Vector3(Transform.Position.X, y, Transform.Position.Z);
        if (GetComponent<CapsuleCollider>() is { } capsule)
        {
            var centre = Transform.TransformPoint(capsule.Center);
            return centre + new Vector3(0f, capsule.WorldHalfHeight, 0f);
        }
        if (GetComponent<CharacterMover>() is { } mover)
        {
            var centre = Transform.TransformPoint(mover.Center);
            return centre + new Vector3(0f, mover.Height * 0.5f * Transform.LossyScale.Y, 0f);
        }
        return Transform.Position;
    }

    private SceneObject? _head;

    /// <summary>The highest world y of the shapes drawn under <paramref name="head"/>, or null when it draws none.</summary>
    private float? ModelTop(SceneObject head)
    {
        float? top = null;
        foreach (var shape in head.GetComponentsInChildren<ShapeRenderer>())
        {
            if (!shape.IsActiveAndEnabled) continue;
            var bounds = Bounds.OfUnitCube(shape.Transform.LocalToWorld);
            float y = bounds.Center.Y + bounds.Extents.Y;
            if (top is null || y > top) top = y;
        }
        return top;
    }
}
