using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// Marks a button as its screen's one clear thing to press: the keyboard and pad focus lands on it
/// first when the screen or dialog it belongs to shows.
/// </summary>
public sealed class DefaultFocus : Component
{
}
