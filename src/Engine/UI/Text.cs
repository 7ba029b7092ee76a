using System.Numerics;

namespace Pawsville.Engine.UI;

/// <summary>
/// A text drawn in the UI rectangle. Font size is in canvas units (the host multiplies by the
/// canvas scale); typed-out texts simply change <see cref="Value"/> a character at a time.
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
}
