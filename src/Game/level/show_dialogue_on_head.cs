#pragma warning disable CS8981 // the class keeps the name the scenes use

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

    /// <summary>Puts the bubble over the head top on screen; away from the screen while the head is behind the camera.</summary>
    private void Place()
    {
        if (rectTransform is null || dialogue is null) return;
        if (cam is not { IsActiveAndEnabled: true }) cam = Camera.Main(Engine);
        if (cam is null) return;

        var top = HeadTop();
        var point = new Vector3(top.X, top.Y - rectTransform.LocalRect.Min.Y * offsetProp, top.Z);
        var screen = cam.WorldToScreenPoint(point);
        dialogue.SetActive(screen.Z > 0f);
        rectTransform.ScreenPosition = new Vector2(screen.X, screen.Y);
    }

    /// <summary>The top of the character's capsule in the world (its own position when it has none).</summary>
    private Vector3 HeadTop()
    {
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
}
