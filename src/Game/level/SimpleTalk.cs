#pragma warning disable CS8981 // the class keeps the name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>
/// Street talk on a townsperson with a trigger volume: the talk button shows while the player is
/// inside; once an option was picked on the option panel, the next physics step shows a speech bubble
/// over each of the two heads; leaving the volume takes both bubbles and the talk button away.
/// Optionally the townsperson turns to face the player while talking.
/// </summary>
public sealed class SimpleTalk : Component
{
    /// <summary>Kept for the scene; not used.</summary>
    public bool loop;

    /// <summary>Turn towards the player while talking.</summary>
    public bool lookAt;

    /// <summary>Turning speed factor.</summary>
    public float damping = 3.5f;

    /// <summary>Kept for the scene; not used.</summary>
    public bool playerIn;

    /// <summary>State: turning towards the player is on.</summary>
    public bool tolook;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        Gameplay_Script_Handler.Live?.talk_to_people_button?.SetActive(true);
    }

    protected override void OnTriggerStay(Collider col)
    {
        if (tolook) TurnTowards(col.Owner.Transform.Position);

        if (col.Owner.Tag != "Player" || SavedKeys.option_selected.Get(Engine.Store) != 1) return;
        if (lookAt) tolook = true;
        ShowBubble(Owner);
        ShowBubble(col.Owner);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        playerIn = false;
        tolook = false;
        HideBubble(Owner);
        HideBubble(other.Owner);
        Gameplay_Script_Handler.Live?.talk_to_people_button?.SetActive(false);
    }

    protected override void OnApplicationQuit() => SavedKeys.option_selected.Set(Engine.Store, 0);

    /// <summary>Turns about the vertical axis only, eased by frame time × <see cref="damping"/>.</summary>
    private void TurnTowards(Vector3 target)
    {
        var here = Transform.Position;
        var flat = new Vector3(target.X, here.Y, target.Z) - here;
        if (flat.LengthSquared() < 1e-6f) return;
        var aim = MathUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        float t = Math.Clamp(Engine.Time.DeltaTime * damping, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, aim, t);
    }

    private static void ShowBubble(SceneObject who)
    {
        if (who.GetComponent<show_dialogue_on_head>() is { } bubble) bubble.Enabled = true;
    }

    private static void HideBubble(SceneObject who)
    {
        if (who.GetComponent<show_dialogue_on_head>() is { } bubble) bubble.Enabled = false;
    }
}
