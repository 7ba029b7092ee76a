using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// While an object with this mark is showing, the arrow keys (and the pad's d-pad) walk and steer
/// instead of moving the focus; Tab and Shift+Tab still move it between the buttons.
/// </summary>
public sealed class PlayTakesArrowKeys : Component
{
}
