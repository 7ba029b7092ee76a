using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.minigames.pet_runner;

/// <summary>A food item on the runner's course: the pet eats it by running into it, and it is gone.</summary>
public sealed class FoodPickup : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || Health_Handler.Live is not { } health) return;
        health.food_eating();
        Owner.SetActive(false);
    }
}
