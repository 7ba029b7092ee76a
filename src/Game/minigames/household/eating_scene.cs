#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// The pet at its bowl: shortly after the scene is switched on, a copy of the chosen character's
/// template is made at the spawning position, under this object, and starts eating.
/// </summary>
public sealed class eating_scene : Component
{
    /// <summary>Animator boolean of the eating pose.</summary>
    public const string EatingParameter = "Eating";

    /// <summary>The pet made for this scene.</summary>
    public SceneObject? Mydog;

    /// <summary>One pet template per selectable character, indexed like the saved "SelectedDog".</summary>
    public SceneObject?[] Mydogs = [];

    public Transform? SpawningPosition;

    public int selectedDog;

    protected override void OnEnable()
    {
        selectedDog = SavedKeys.SelectedDog.Get(Engine.Store);
        StartRoutine(wait_for_eat(), nameof(wait_for_eat));
    }

    private IEnumerator wait_for_eat()
    {
        yield return Wait.Seconds(0.2f);
        // A stored index without a template (a character added later, a damaged store) eats as the first pet.
        int index = selectedDog >= 0 && selectedDog < Mydogs.Length ? selectedDog : 0;
        if (index >= Mydogs.Length || Mydogs[index] is not { } template)
        {
            Engine.Log.Warn($"eating_scene on {Owner.Path}: no pet template for character {selectedDog}.");
            yield break;
        }
        if (index != selectedDog) Engine.Log.Warn($"eating_scene on {Owner.Path}: no pet template for character {selectedDog}; the first pet eats.");

        var pet = Engine.Copy(template, Owner);
        pet.SetActive(true);
        if (SpawningPosition is not null)
        {
            pet.Transform.Position = SpawningPosition.Position;
            pet.Transform.EulerAngles = SpawningPosition.EulerAngles;
        }
        Mydog = pet;
        pet.GetComponent<Animator>()?.SetBool(EatingParameter, true);
    }
}
