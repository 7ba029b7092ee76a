#pragma warning disable CS8981 // the class keeps the name the scenes use

using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>The skip button of a level's intro cutscene.</summary>
public sealed class skip_cutscene : Component
{
    /// <summary>Button handler: the current level offers a rewarded ad and ends its intro.</summary>
    public void skip_clicked() => level_model.Live?.skip_cutscene();
}
