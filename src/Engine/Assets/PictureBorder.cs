namespace Pawsville.Engine.Assets;

/// <summary>
/// Nine-slice hint: how many pixels on each side of a picture belong to the fixed border.
/// The host stretches only the centre, so a rounded panel keeps its corners at any size.
/// </summary>
public readonly record struct PictureBorder(int Left, int Top, int Right, int Bottom)
{
    /// <summary>The same border width on all four sides.</summary>
    public static PictureBorder Uniform(int size) => new(size, size, size, size);
}
