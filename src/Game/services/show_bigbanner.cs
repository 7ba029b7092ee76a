using Pawsville.Engine.Core;

namespace Pawsville.Game;

/// <summary>On an object whose appearance ends the big banner: the game runs at normal speed again and the big banner goes.</summary>
public class show_bigbanner : Component
{
    protected override void OnEnable()
    {
        Engine.Time.TimeScale = 1f;
        CSUtility.Instance?.hideBigBanner();
    }
}
