using System.Numerics;

namespace Pawsville.Game.minigames.word_search;

/// <summary>
/// The word search's event hub: the squares and the word checker talk only through these. Each
/// raise calls the listeners in the order they subscribed and does nothing when there are none.
/// </summary>
[ResetOnStart]
public static class GameEvents
{
    public static event Action? OnEnableSquareSelection;
    public static event Action? OnDisableSquareSelection;
    public static event Action<Vector3>? OnSelectSquare;
    public static event Action<string, Vector3, int>? OnCheckSquare;
    public static event Action? OnClearSelection;
    public static event Action<string, List<int>>? OnCorrectWord;

    /// <summary>A square was pressed: every square starts taking part in the press.</summary>
    public static void EnableSquareSelectionMethod() => OnEnableSquareSelection?.Invoke();

    /// <summary>The press ended: every square goes back to its resting look.</summary>
    public static void DisableSquareSelectionMethod() => OnDisableSquareSelection?.Invoke();

    /// <summary>The square at <paramref name="position"/> joined the selection.</summary>
    public static void SelectSquareMethod(Vector3 position) => OnSelectSquare?.Invoke(position);

    /// <summary>The press reached a square: the checker decides whether it joins.</summary>
    public static void CheckSquareMethod(string letter, Vector3 squarePosition, int squareIndex) =>
        OnCheckSquare?.Invoke(letter, squarePosition, squareIndex);

    /// <summary>The press ended: the checker forgets its selection.</summary>
    public static void ClearSelectionMethod() => OnClearSelection?.Invoke();

    /// <summary>A word was found on the squares of <paramref name="squareIndexes"/>.</summary>
    public static void CorrectWordMethod(string word, List<int> squareIndexes) => OnCorrectWord?.Invoke(word, squareIndexes);
}
