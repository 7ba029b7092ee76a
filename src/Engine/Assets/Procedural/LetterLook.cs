namespace Pawsville.Engine.Assets.Procedural;

/// <summary>The three states of a word-search letter tile.</summary>
public enum LetterLook
{
    /// <summary>Cream tile, dark letter: not touched yet.</summary>
    Normal,
    /// <summary>Yellow-orange tile: part of the word being dragged out.</summary>
    Selected,
    /// <summary>Green tile: part of a word already found.</summary>
    Found,
}
