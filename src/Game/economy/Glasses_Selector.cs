using Pawsville.Engine.Core;

namespace Pawsville.Game.economy;

/// <summary>Shows the glasses picked inside a level ("glasses") on a character.</summary>
public class Glasses_Selector : Component
{
    public SceneObject?[] glasses = [];

    protected override void OnEnable() =>
        WardrobeCarousel.Show(glasses, WardrobeCarousel.Clamp(SavedKeys.glasses.Get(Engine.Store), glasses.Length));
}
