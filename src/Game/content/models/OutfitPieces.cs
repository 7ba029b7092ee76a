using Pawsville.Engine.Core;

namespace Pawsville.Game.content;

/// <summary>
/// Pieces of an outfit that hang elsewhere in the rig (the sleeves on the arms): they are on
/// exactly while the outfit's own object is.
/// </summary>
public sealed class OutfitPieces : Component
{
    public SceneObject?[] pieces = [];

    protected override void OnEnable()
    {
        foreach (var p in pieces) p?.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var p in pieces) p?.SetActive(false);
    }
}
