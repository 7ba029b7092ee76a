using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// The hand-over after the character selection: when switched on it shows the chosen puppy
/// ("SelectedDog") as the player's model, gives the on-foot controls back and opens the level's next
/// route object.
/// </summary>
public sealed class PetChoice : Component
{
    /// <summary>The player's models, one per selectable character, in character order.</summary>
    public SceneObject?[] models = [];

    /// <summary>What comes next on the level's route; may be empty.</summary>
    public SceneObject? next;

    /// <summary>Switched off at the hand-over (the puppies that waited to be chosen).</summary>
    public SceneObject?[] to_off = [];

    protected override void OnEnable()
    {
        int chosen = SavedKeys.SelectedDog.Get(Engine.Store);
        if (chosen < 0 || chosen >= models.Length) chosen = 0;
        for (int i = 0; i < models.Length; i++) models[i]?.SetActive(i == chosen);
        Gameplay_Script_Handler.Live?.thirdPersonControl?.SetActive(true);
        foreach (var o in to_off) o?.SetActive(false);
        next?.SetActive(true);
    }
}
