using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>A marker the scenes place on effects; it has no behaviour of its own.</summary>
public sealed class PEDestoryTimed : Component
{
}
