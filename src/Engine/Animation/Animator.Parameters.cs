/*
 * Stores every kind of parameter in the same float Value and converts it on the way in and out. A
 * write changes no state by itself: Step tests the values against the transitions later, and
 * OnEnable restores the defaults.
 */
namespace Pawsville.Engine.Animation;

/// <summary>Reading and writing animator parameters; unknown names and other kinds are ignored.</summary>
public sealed partial class Animator
{
    /// <summary>
    /// Stays raised until Step takes a transition that tests it, ResetTrigger lowers it or the
    /// animator is enabled again.
    /// </summary>
    public void SetTrigger(string name)
    {
        if (Find(name) is { Type: AnimatorParameterType.Trigger } p) p.Value = 1f;
    }

    public void ResetTrigger(string name)
    {
        if (Find(name) is { Type: AnimatorParameterType.Trigger } p) p.Value = 0f;
    }

    public bool IsTriggerSet(string name) => Find(name) is { Type: AnimatorParameterType.Trigger, IsSet: true };

    public void SetBool(string name, bool value)
    {
        if (Find(name) is { Type: AnimatorParameterType.Bool } p) p.Value = value ? 1f : 0f;
    }

    public bool GetBool(string name) => Find(name) is { Type: AnimatorParameterType.Bool, IsSet: true };

    public void SetFloat(string name, float value)
    {
        if (Find(name) is { Type: AnimatorParameterType.Float } p && float.IsFinite(value)) p.Value = value;
    }

    public float GetFloat(string name) => Find(name) is { Type: AnimatorParameterType.Float } p ? p.Value : 0f;

    public void SetInteger(string name, int value)
    {
        // Kept as a float, so whole numbers beyond 16,777,216 may be rounded: 16,777,217 reads
        // back as 16,777,216.
        if (Find(name) is { Type: AnimatorParameterType.Int } p) p.Value = value;
    }

    public int GetInteger(string name) => Find(name) is { Type: AnimatorParameterType.Int } p ? (int)p.Value : 0;

    public bool HasParameter(string name) => Find(name) is not null;
}
