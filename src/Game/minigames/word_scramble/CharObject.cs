using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.minigames.word_scramble;

/// <summary>One letter tile of the scramble; tapping it selects it, tapping a second one swaps the two.</summary>
public sealed class CharObject : Component
{
    public char character;
    public Text? text;
    public Image? image;
    public UiRect? rectTransform;

    /// <summary>The tile's current position in the row.</summary>
    public int index;
    public Vector4 normalColor = Vector4.One;
    public Vector4 selectedColor = new(1f, 0.8f, 0.2f, 1f);
    public bool isSelected;

    /// <summary>Shows <paramref name="c"/> on the tile and switches it on.</summary>
    public CharObject Init(char c)
    {
        character = c;
        if (text is not null) text.Value = c.ToString();
        Owner.SetActive(true);
        return this;
    }

    /// <summary>Button handler of the tile.</summary>
    public void Select()
    {
        isSelected = !isSelected;
        if (image is not null) image.Color = isSelected ? selectedColor : normalColor;
        if (isSelected) WordScramble.main?.Select(this);
        else WordScramble.main?.UnSelect();
    }
}
