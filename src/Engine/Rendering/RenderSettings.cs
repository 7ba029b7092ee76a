using System.Numerics;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// The engine-wide look of the world: one directional light (the sun), ambient light from the sky
/// and the ground, distance fog and the sky. Scenes set these when they load; the host reads them
/// every frame. Colours are RGBA 0..1.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Ambient light from above (the sky's bounce).</summary>
    public Vector4 AmbientSkyColor = new(0.58f, 0.64f, 0.75f, 1f);

    /// <summary>Ambient light from below (the ground's bounce).</summary>
    public Vector4 AmbientGroundColor = new(0.42f, 0.40f, 0.33f, 1f);

    /// <summary>The direction the sunlight travels, in world space (need not be unit length).</summary>
    public Vector3 LightDirection = new(0.45f, -1f, 0.6f);
    public Vector4 LightColor = new(1f, 0.95f, 0.86f, 1f);
    public float LightIntensity = 0.85f;

    public bool Fog = true;

    /// <summary>Fog colour; null uses the sky's horizon colour so far things melt into the sky.</summary>
    public Vector4? FogColor;

    /// <summary>Distance where fog begins; null means 60 % of the drawing camera's far clip.</summary>
    public float? FogStart;

    /// <summary>Distance of full fog; null means the drawing camera's far clip.</summary>
    public float? FogEnd;

    public SkyMaterial Sky { get; } = new();

    /// <summary>The fog's start and end for a camera with this far clip.</summary>
    public (float Start, float End) FogRange(float farClip)
    {
        float end = FogEnd ?? farClip;
        float start = FogStart ?? farClip * 0.6f;
        if (start >= end) start = end * 0.999f;
        return (start, end);
    }

    public Vector4 EffectiveFogColor => FogColor ?? Sky.HorizonColor;
}
