using System.Collections;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Routines;
using Pawsville.Game.economy;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.word_search;

/// <summary>
/// Turns the squares one press passes over into a word along one of eight straight lines from the
/// first square, and checks it against the board's words. Each new find pays coins and crosses the
/// word out; when every word is found the countdown stops and the completion dialog follows.
/// </summary>
public sealed partial class WordChecker : Component
{
    public GameData? currentGameData;
    public SceneObject? completedDialogue;
    public string _word = "";
    public int _assignedPoints;
    public int _completedWords;

    public Ray _rayUp, _rayDown, _rayLeft, _rayRight;
    public Ray _rayDiagonalLeftUp, _rayDiagonalLeftDown, _rayDiagonalRightUp, _rayDiagonalRightDown;
    public Ray _currentRay;
    public Vector3 _rayStartPosition;
    public List<int> _correctSquareList = new();

    /// <summary>Which of the board's words have been found (by list position); a word found again does not count.</summary>
    public bool[] _foundWords = [];

    private Action<string, Vector3, int>? _squareSelected;
    private Action? _clearSelection;
    private readonly List<RaycastHit> _hits = new();

    /// <summary>The completion routine has started; it runs once.</summary>
    public bool Completed { get; private set; }

    protected override void OnCreate()
    {
        _squareSelected = SquareSelected;
        _clearSelection = ClearSelection;
    }

    protected override void OnStart()
    {
        currentGameData = AssigningGameData.Current(Engine.Store);
        _assignedPoints = 0;
        _completedWords = 0;
        _foundWords = new bool[Words.Count];
    }

    protected override void OnEnable()
    {
        GameEvents.OnCheckSquare += _squareSelected;
        GameEvents.OnClearSelection += _clearSelection;
    }

    protected override void OnDisable()
    {
        GameEvents.OnCheckSquare -= _squareSelected;
        GameEvents.OnClearSelection -= _clearSelection;
    }

    private List<BoardData.SearchingWord> Words => currentGameData?.selectedBoardData.searchWords ?? [];

    /// <summary>A square the press reached: the first starts the word, the second fixes the line, later ones must lie on it.</summary>
    public void SquareSelected(string letter, Vector3 squarePosition, int squareIndex)
    {
        // Once time is up the board takes no more letters, so a late find cannot end the game twice.
        if (CountDownTimer._instance is { _timeOut: true }) return;

        if (_assignedPoints == 0)
        {
            _rayStartPosition = squarePosition;
            _correctSquareList.Add(squareIndex);
            _word += letter;
            BuildRays(squarePosition);
        }
        else if (_assignedPoints == 1)
        {
            _correctSquareList.Add(squareIndex);
            _currentRay = SelectRay(Flat(_rayStartPosition), Flat(squarePosition));
            GameEvents.SelectSquareMethod(squarePosition);
            _word += letter;
            CheckWord();
        }
        else if (IsPointOnTheRay(_currentRay, squarePosition))
        {
            _correctSquareList.Add(squareIndex);
            GameEvents.SelectSquareMethod(squarePosition);
            _word += letter;
            CheckWord();
        }
        _assignedPoints++;
    }

    /// <summary>The press ended.</summary>
    public void ClearSelection()
    {
        _assignedPoints = 0;
        _correctSquareList.Clear();
        _word = "";
    }

    /// <summary>Compares the selection with the words not found yet; a match is crossed out and paid.</summary>
    public void CheckWord()
    {
        var words = Words;
        for (int i = 0; i < words.Count; i++)
        {
            if (words[i].word != _word || (i < _foundWords.Length && _foundWords[i])) continue;
            if (i < _foundWords.Length) _foundWords[i] = true;
            GameEvents.CorrectWordMethod(_word, _correctSquareList);
            _word = "";
            _correctSquareList.Clear();
            coins_handler._instance?.Coins_anim();
            _completedWords++;
            CheckBoardCompleted();
            return;
        }
    }

    /// <summary>Once every word is found: stops the countdown and shows the completion dialog after a second.</summary>
    public void CheckBoardCompleted()
    {
        if (_completedWords != Words.Count) return;
        Completed = true;
        CSUtility.Instance?.logSimpleEvent("MiniGame_1_Complete");
        if (CountDownTimer._instance is { } timer) timer._stopTimer = true;
        StartRoutine(ShowCompleted(), "CheckBoardCompleted");
    }

    private IEnumerator ShowCompleted()
    {
        yield return Wait.Seconds(1f);
        completedDialogue?.SetActive(true);
        yield return Wait.Seconds(1f);
        Engine.Time.TimeScale = 0.001f;
        Gameplay_Script_Handler.Live?.showAds();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
