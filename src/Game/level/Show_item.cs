using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>Shows an item for three real seconds each time this component is switched on.</summary>
public sealed class Show_item : Component
{
    public const float ShowSeconds = 3f;

    public SceneObject? item_toshow;

    protected override void OnEnable()
    {
        item_toshow?.SetActive(true);
        StartRoutine(HideLater(), "Show_item");
    }

    private IEnumerator HideLater()
    {
        yield return Wait.UnscaledSeconds(ShowSeconds);
        item_toshow?.SetActive(false);
    }
}
