using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// Governs a whole subtree of UI: its alpha multiplies into every graphic below; when not
/// <see cref="Interactable"/>, the subtree still catches the pointer but no handler inside
/// receives anything and its buttons show their disabled look; when <see cref="BlocksRaycasts"/>
/// is off, the pointer passes through the subtree to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g is { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }

    /// <summary>The product of the alphas of every enabled group on the object or above it.</summary>
    public static float AlphaOf(SceneObject obj)
    {
        float a = 1f;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g is { IsActiveAndEnabled: true }) a *= Math.Clamp(g.Alpha, 0f, 1f);
        }
        return a;
    }
}
