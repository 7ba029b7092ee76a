#pragma warning disable CS8981 // the class keeps the name the scenes use

using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>
/// The street-talk option panel: time stands still while it is open; picking an option stores it
/// for the speech bubbles and closes the panel, which lets time run again.
/// </summary>
public sealed class talk_script : Component
{
    protected override void OnEnable() => Engine.Time.TimeScale = 0f;

    protected override void OnDisable() => Engine.Time.TimeScale = 1f;

    /// <summary>Option button handler, with the option's number from 1.</summary>
    public void option_selected(int option)
    {
        var store = Engine.Store;
        SavedKeys.option_selected.Set(store, 1);
        SavedKeys.option.Set(store, option);
        Owner.SetActive(false);
    }
}
