#pragma warning disable CS8981 // the class keeps the name the scenes use

using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>
/// A tutorial hint shown only the first time it is ever reached: on its first start it marks itself
/// shown in the store ("tutorial" + its number); on any later start it switches its object off.
/// </summary>
public sealed class tutorial : Component
{
    /// <summary>The number of this tutorial.</summary>
    public int tut_index;

    protected override void OnStart()
    {
        var key = SavedKeys.tutorial.For(tut_index);
        var store = Engine.Store;
        if (key.Get(store) != 0) Owner.SetActive(false);
        else key.Set(store, 1);
    }
}
