namespace Pawsville.Engine.UI;

/// <summary>How a button or slider shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Multiplies the target graphic's colour by the colour of the current state.</summary>
    ColorTint,
}
