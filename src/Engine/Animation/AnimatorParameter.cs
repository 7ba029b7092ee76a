namespace Pawsville.Engine.Animation;

/// <summary>One named parameter of an animator with its current and default value.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Type = type;
        DefaultValue = type == AnimatorParameterType.Trigger ? 0f : defaultValue;
        Value = DefaultValue;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }

    /// <summary>The value set on creation and again each time the animator is enabled.</summary>
    public float DefaultValue { get; }

    /// <summary>The value as a number: 0 or 1 for bools and triggers, a whole number for integers.</summary>
    public float Value { get; internal set; }

    public bool IsSet => Value != 0f;

    public override string ToString() => $"{Name} ({Type}) = {Value}";
}
