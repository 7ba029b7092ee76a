using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.economy;

/// <summary>The dressing countdown: a ring that drains from full to empty while the text counts 10, 9, ... once a second.</summary>
public class change_dress : Component
{
    public SceneObject? timer;
    public Image? filler;
    public Text? text;
    public int count = 10;

    protected override void OnEnable() => StartRoutine(Countdown(), nameof(Countdown));

    private IEnumerator<object?> Countdown()
    {
        timer?.SetActive(true);
        if (filler is null) yield break;
        while (filler.FillAmount > 0f)
        {
            filler.FillAmount = Math.Clamp(MathF.Round((filler.FillAmount - 0.1f) * 10f) / 10f, 0f, 1f);
            if (text is not null) text.Value = count.ToString(CultureInfo.InvariantCulture);
            count--;
            yield return Wait.Seconds(1);
        }
    }
}
