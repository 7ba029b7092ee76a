using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// Keeps a button's label in step with its face: when the door logic switches the door button's
/// image off, the label goes too, so no bare text floats on the screen.
/// </summary>
public sealed class ButtonLabelFollowsFace : Component
{
    public Image? Face;
    public Text? Label;

    protected override void OnLateUpdate()
    {
        if (Face is not null && Label is not null) Label.Enabled = Face.Enabled;
    }
}
