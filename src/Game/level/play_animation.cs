#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Game.presentation;

namespace Pawsville.Game.level;

/// <summary>
/// Gesture buttons and carry animations of a character with an animator. The gesture buttons fire
/// the animator trigger they name (switching on the gesture camera for the four gestures); props
/// the character walks into set what it carries by their tag.
/// </summary>
public sealed class play_animation : Component
{
    /// <summary>The gestures that are shown through <see cref="cam"/>.</summary>
    public static readonly IReadOnlyList<string> GestureNames = ["wave", "bye", "dance", "kiss"];

    /// <summary>A camera switched on for the gesture animations.</summary>
    public SceneObject? cam;

    private Animator? Animator => GetComponent<Animator>();

    /// <summary>Button handler: plays the animation <paramref name="name"/>.</summary>
    public void play_anim(string name)
    {
        SoundManager_Script._instance?.buttonClickSound();
        if (GestureNames.Contains(name)) cam?.SetActive(true);
        Animator?.SetTrigger(name);
    }

    public void Stop_anim(string name) => Animator?.SetBool(name, false);

    protected override void OnTriggerEnter(Collider other)
    {
        var animator = Animator;
        if (animator is null) return;
        switch (other.Owner.Tag)
        {
            case "basket":
                animator.SetBool("basket", true);
                break;
            case "shelf_pick":
                animator.SetTrigger("shelf_pick");
                break;
            case "pick":
                animator.SetBool("basket", false);
                animator.SetBool("GiftInHands", false);
                break;
            case "GiftInHands":
                animator.SetBool("GiftInHands", true);
                break;
        }
    }
}
