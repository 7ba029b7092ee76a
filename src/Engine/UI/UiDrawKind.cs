namespace Pawsville.Engine.UI;

/// <summary>What a draw-list entry is.</summary>
public enum UiDrawKind
{
    Image,
    Text,
}
