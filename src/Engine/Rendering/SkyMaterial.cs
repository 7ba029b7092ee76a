using System.Numerics;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// The sky's look: a vertical gradient from the horizon to the top, a ground tint below the
/// horizon, and soft drifting clouds. Named float properties let game code turn the sky the way
/// it turns any material: <c>SetFloat("_Rotation", degrees)</c> spins it about the vertical axis.
/// </summary>
public sealed class SkyMaterial
{
    public const string RotationProperty = "_Rotation";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal) { [RotationProperty] = 0f };

    public Vector4 TopColor = new(0.33f, 0.62f, 0.95f, 1f);
    public Vector4 HorizonColor = new(0.78f, 0.90f, 1.00f, 1f);
    public Vector4 GroundColor = new(0.62f, 0.78f, 0.62f, 1f);

    /// <summary>0 (clear sky) to 1 (overcast).</summary>
    public float CloudCover = 0.45f;
    public Vector4 CloudColor = new(1f, 1f, 1f, 1f);

    /// <summary>How fast clouds drift, in sky turns a minute (small: slow clouds).</summary>
    public float CloudSpeed = 0.02f;

    /// <summary>Whether the sun is drawn as a soft glow in the light's direction.</summary>
    public bool ShowSun = true;

    /// <summary>The sky's turn about the vertical axis, in degrees.</summary>
    public float Rotation
    {
        get => GetFloat(RotationProperty);
        set => SetFloat(RotationProperty, value);
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public bool HasProperty(string name) => _floats.ContainsKey(name);
}
