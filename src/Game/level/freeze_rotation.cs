#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>Detaches its object to the scene root and locks the buttons; after `wait` unscaled seconds puts it back, hides it and frees the buttons.</summary>
public sealed class freeze_rotation : Component
{
    public SceneObject? parent;
    public float wait;
    public Button?[] gameplay_Buttons = [];

    protected override void OnEnable()
    {
        SetButtons(false);
        Owner.SetParent(null);
        StartRoutine(Return());
    }

    private IEnumerator<object?> Return()
    {
        yield return Wait.UnscaledSeconds(wait);
        Owner.SetParent(parent);
        SetButtons(true);
        Owner.SetActive(false);
    }

    private void SetButtons(bool interactable)
    {
        foreach (var b in gameplay_Buttons) if (b is not null) b.Interactable = interactable;
    }
}
