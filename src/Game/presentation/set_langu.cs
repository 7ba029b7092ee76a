#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;

namespace Pawsville.Game.presentation;

/// <summary>
/// The first-run language chooser: shown on the very first start only, one button per language.
/// A choice is saved under "lang" and closes the panel; the settings dialog can change it later.
/// </summary>
public sealed class set_langu : Component
{
    protected override void OnStart()
    {
        var store = Engine.Store;
        if (SavedKeys.firsttime.Get(store) == 1)
        {
            Owner.SetActive(false);
            return;
        }
        SavedKeys.firsttime.Set(store, 1);
    }

    /// <summary>Button handler: saves language <paramref name="i"/> (1..4) and closes the panel.</summary>
    public void Set_language(int i)
    {
        if (!Language.Choose(Engine.Store, i)) Engine.Log.Warn($"set_langu: no language with code {i}.");
        Owner.SetActive(false);
    }
}
