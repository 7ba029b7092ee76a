using System.Numerics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.economy;

/// <summary>Paints a look onto a character's renderers (accessory pictures, hair colour).</summary>
public static class WardrobeLook
{
    public static void Paint(ShapeRenderer?[] renderers, string?[] pictures, bool isHair, Vector4 color, Vector4 emission)
    {
        if (isHair)
        {
            if (renderers.Length > 0 && renderers[0] is { } first && pictures.Length > 0)
                first.Material = first.Material with { PictureName = pictures[0] };
            if (renderers.Length > 1 && renderers[1] is { } hair)
            {
                // The glow lightens the colour; the renderer has no light of its own.
                var lit = Vector4.Clamp(color + emission * 0.5f, Vector4.Zero, Vector4.One) with { W = color.W };
                hair.Material = hair.Material with { Color = lit };
            }
            return;
        }
        for (int i = 0; i < renderers.Length; i++)
            if (renderers[i] is { } r) r.Material = r.Material with { PictureName = i < pictures.Length ? pictures[i] : null };
    }
}
