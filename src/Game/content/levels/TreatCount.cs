using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>Keeps the treats chip showing the task counter's count against its target.</summary>
public sealed class TreatCount : Component
{
    public TaskCounter? Counter;
    public Text? Shown;

    protected override void OnDisable()
    {
        if (Counter is null || Shown is null) return;
        Shown.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", Counter.Count, Counter.taskToOn);
    }
}
