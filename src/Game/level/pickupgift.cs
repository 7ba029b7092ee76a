#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Marks a gift prop that can be picked up; the pick-up itself is the animator's business.</summary>
public sealed class pickupgift : Component
{
}
