using Pawsville.Engine.Core;
using Pawsville.Services;

namespace Pawsville.Game;

/// <summary>Placed in a scene to initialize the advertising SDK through the hub when the object is created.</summary>
public class initialize_sdk : Component
{
    protected override void OnCreate() =>
        CSUtility.Instance?.initCSUtility(true, AdSize.Banner, AdPosition.TopLeft, false);
}
