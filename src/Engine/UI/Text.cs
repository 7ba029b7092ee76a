using System.Numerics;

namespace Pawsville.Engine.UI;

/// <summary>
/// A text drawn in the UI rectangle. Font size is in canvas units (the host multiplies by the
/// canvas scale). A text that types itself out holds its whole value and steps
/// <see cref="VisibleCharacters"/>: the host lays the whole text out once and draws its first
/// characters where they sit in that layout, so nothing moves or re-wraps while it types.
/// Like images, texts are raycast targets unless told otherwise, so a press on a button's label
/// reaches the button.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => Color = new Vector4(0.2f, 0.2f, 0.2f, 1f);

    public string Value = "";
    public float FontSize = 24f;
    public TextAlignment Alignment = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap = true;
    public bool Bold;
    public TextOverflow Overflow = TextOverflow.Overflow;

    /// <summary>
    /// How many characters of <see cref="Value"/> (UTF-16 units, from its start) are drawn; negative
    /// draws them all. Counting past the end draws them all too.
    /// </summary>
    public int VisibleCharacters = -1;

    /// <summary>How many characters are drawn now.</summary>
    public int ShownLength => VisibleCharacters < 0 ? Value.Length : Math.Min(VisibleCharacters, Value.Length);

    /// <summary>Whether the whole value is drawn (nothing is left to type).</summary>
    public bool AllShown => VisibleCharacters < 0 || VisibleCharacters >= Value.Length;

    /// <summary>The part drawn now, as a string (a new one while typing: for checks, not for every frame).</summary>
    public string ShownValue => AllShown ? Value : Value[..ShownLength];
}
