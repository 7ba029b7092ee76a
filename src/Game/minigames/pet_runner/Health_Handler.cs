#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.level;
using Pawsville.Packages.OnFoot;

namespace Pawsville.Game.minigames.pet_runner;

/// <summary>
/// The running pet's health: hurdles cost health, and at zero the level controller's revive offer
/// comes up with the game nearly stopped. While health is low the pet thinks of food and food
/// appears on the course; a meal gives health back a few seconds after eating.
/// </summary>
public sealed class Health_Handler : Component
{
    public const string HurdleTag = "Hurdle";
    public const int HurdleDamage = 7;
    public const int MealHealth = 10;

    /// <summary>At or below this, the food thought and the food show.</summary>
    public const int LowHealth = 40;

    /// <summary>The game's speed under the revive offer.</summary>
    public const float ReviveTimeScale = 1e-5f;

    /// <summary>Current health; no upper bound.</summary>
    public int Health = 100;

    /// <summary>The health bar, filled to <see cref="Health"/> / 100.</summary>
    public Image? Health_filler;

    public SceneObject? food_thought;
    public SceneObject? foods;

    /// <summary>The hit effect, shown for 2 s after a hurdle.</summary>
    public SceneObject? star_particles;

    public Animator? cat_anim;

    /// <summary>The hit sound.</summary>
    public AudioSource? fail_sound;

    /// <summary>The first health component created; one destroyed with its scene counts as none.</summary>
    public static Health_Handler? instance;

    /// <summary>The registered health component while it is alive.</summary>
    public static Health_Handler? Live => instance is { IsDestroyed: false } ? instance : null;

    protected override void OnCreate()
    {
        if (Live is null) instance = this;
    }

    protected override void OnEnable()
    {
        int mode = SavedKeys.mode.Get(Engine.Store);
        if ((mode == 1 || mode == 3) && GetComponent<ThirdPersonCharacter>() is { } mover) mover.MoveSpeedMultiplier = 1.8f;
    }

    protected override void OnUpdate()
    {
        bool low = Health <= LowHealth;
        if (food_thought is { } thought && thought.ActiveSelf != low) thought.SetActive(low);
        if (foods is { } food && food.ActiveSelf != low) food.SetActive(low);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.SceneObject.Tag == HurdleTag)
        {
            Health -= HurdleDamage;
            FillBar();
            cat_anim?.SetTrigger("death");
            if (fail_sound is { IsPlaying: false } sound) sound.Play();
            star_particles?.SetActive(true);
            StartRoutine(wait_for_part(), "wait_for_part");
        }
        if (Health <= 0) StartRoutine(wait_for_fail(), "wait_for_fail");
    }

    /// <summary>The pet eats (bound to the food pick-ups): health comes back 5 s later.</summary>
    public void food_eating()
    {
        cat_anim?.SetTrigger("eat");
        if (Owner.ActiveInHierarchy) StartRoutine(wait_for_health(), "wait_for_health");
    }

    private void FillBar()
    {
        if (Health_filler is { } bar) bar.FillAmount = Health / 100f;
    }

    private IEnumerator wait_for_part()
    {
        yield return Wait.Seconds(2);
        star_particles?.SetActive(false);
    }

    private IEnumerator wait_for_health()
    {
        yield return Wait.Seconds(5);
        Health += MealHealth;
        FillBar();
    }

    /// <summary>
    /// Brings up the revive offer 2 s after health ran out, if it is still out, the offer is not up
    /// already, it was not declined and the level has not ended meanwhile (a routine from before a
    /// revive ends quietly).
    /// </summary>
    private IEnumerator wait_for_fail()
    {
        yield return Wait.Seconds(2);
        var gsh = Gameplay_Script_Handler.Live;
        if (Health > 0 || !Enabled || gsh?.Revive_panel is not { } panel || panel.ActiveSelf || gsh.level_complete_or_fail_event) yield break;
        panel.SetActive(true);
        Engine.Time.TimeScale = ReviveTimeScale;
    }
}
