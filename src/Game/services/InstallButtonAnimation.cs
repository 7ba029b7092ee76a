using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game;

/// <summary>Pulses an install button between about 0.89 and 1.01 of its size, one step per frame.</summary>
public class InstallButtonAnimation : Component
{
    public float scale = 1f;
    public bool tempFlag;

    protected override void OnUpdate()
    {
        Pulse(ref scale, ref tempFlag);
        Transform.LocalScale = new Vector3(scale, scale, 0f);
    }

    protected override void OnDisable() => scale = 1f;

    /// <summary>
    /// One step of the pulse: 0.01 up while growing, down while shrinking; above 1 or below 0.9
    /// the direction turns. Returns the new scale.
    /// </summary>
    internal static float Pulse(ref float scale, ref bool growing)
    {
        scale += growing ? 0.01f : -0.01f;
        if (scale > 1f || scale < 0.9f) growing = scale < 0.9f;
        return scale;
    }
}
