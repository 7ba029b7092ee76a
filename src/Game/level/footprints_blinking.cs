#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>Lights a trail of footprints pair by pair (left, right), 0.35 s each, round and round while enabled.</summary>
public sealed class footprints_blinking : Component
{
    public const float LitSeconds = 0.35f;

    public ShapeRenderer?[] footprints = [];
    /// <summary>0 normal, 1 lit.</summary>
    public Material[] matLeft = [Material.White, Material.White];
    /// <summary>0 normal, 1 lit.</summary>
    public Material[] matRight = [Material.White, Material.White];

    protected override void OnEnable()
    {
        // Without a whole pair there is nothing to light, and the loop would never wait.
        if (footprints.Length < 2) return;
        StartRoutine(Blink());
    }

    private IEnumerator<object?> Blink()
    {
        while (true)
        {
            for (var i = 0; i + 1 < footprints.Length; i += 2)
            {
                Paint(i, 1);
                yield return Wait.Seconds(LitSeconds);
                Paint(i, 0);
            }
        }
    }

    private void Paint(int pair, int look)
    {
        if (footprints[pair] is { } left) left.Material = matLeft[look];
        if (footprints[pair + 1] is { } right) right.Material = matRight[look];
    }
}
