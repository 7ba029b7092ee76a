using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>Counts the player's entries into its volume, up to <see cref="max_collisons"/>.</summary>
public sealed class Collison_count : Component
{
    public int Count;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public int Destroy_point;

    public int max_collisons = 3;

    /// <summary>Name of this object, written at each counted entry.</summary>
    public string NameofObj = "";

    /// <summary>Set once the count reaches <see cref="max_collisons"/>; later entries are ignored.</summary>
    public bool isDestroyed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || isDestroyed) return;
        Engine.Log.Info("Collding with this trigger" + other);
        Count++;
        NameofObj = Owner.Name;
        isDestroyed = Count >= max_collisons;
    }
}
