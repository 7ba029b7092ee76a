using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.minigames.word_search;

/// <summary>
/// One letter square of the grid. A press on it starts a selection; while the press lasts, every
/// square the pointer moves onto is reported once to the word checker. Squares of found words keep
/// their found look for the rest of the game.
/// </summary>
public sealed class GridSquare : Component
{
    public LetterData? _normalLetterData;
    public LetterData? _selectedLetterData;
    public LetterData? _correctLetterData;
    public SpriteRenderer? _displayedImage;
    public bool _selected;
    public bool _clicked;
    public int _index = -1;
    public bool _correct;

    private Action? _enableSelection;
    private Action? _disableSelection;
    private Action<Vector3>? _selectSquare;
    private Action<string, List<int>>? _correctWord;

    protected override void OnCreate()
    {
        _selected = false;
        _clicked = false;
        _correct = false;
        _displayedImage = GetComponent<SpriteRenderer>();
        _enableSelection = OnEnableSquareSelection;
        _disableSelection = OnDisableSquareSelection;
        _selectSquare = OnSelectSquare;
        _correctWord = CorrectWord;
    }

    protected override void OnEnable()
    {
        GameEvents.OnEnableSquareSelection += _enableSelection;
        GameEvents.OnDisableSquareSelection += _disableSelection;
        GameEvents.OnSelectSquare += _selectSquare;
        GameEvents.OnCorrectWord += _correctWord;
    }

    protected override void OnDisable()
    {
        GameEvents.OnEnableSquareSelection -= _enableSelection;
        GameEvents.OnDisableSquareSelection -= _disableSelection;
        GameEvents.OnSelectSquare -= _selectSquare;
        GameEvents.OnCorrectWord -= _correctWord;
    }

    /// <summary>Stores the square's three looks and shows the normal one.</summary>
    public void SetSprite(LetterData normalLetterData, LetterData selectedLetterData, LetterData correctLetterData)
    {
        _normalLetterData = normalLetterData;
        _selectedLetterData = selectedLetterData;
        _correctLetterData = correctLetterData;
        Show(_normalLetterData);
    }

    public void SetIndex(int index) => _index = index;

    public int GetIndex() => _index;

    /// <summary>The square's letter.</summary>
    public string Letter => _normalLetterData?.letter ?? "";

    protected override void OnColliderPointerDown()
    {
        _selected = false;
        _clicked = true;
        GameEvents.EnableSquareSelectionMethod();
        CheckSquare();
        Show(_selectedLetterData);
    }

    protected override void OnColliderPointerEnter()
    {
        ReportCrossedSquares();
        CheckSquare();
    }

    /// <summary>
    /// A quick drag can carry the pointer over a square between two frames: the squares under the
    /// path from last frame's pointer to this one are reported first, in the order it crossed them.
    /// </summary>
    private void ReportCrossedSquares()
    {
        if (_selected || !_clicked || Camera.Main(Engine) is not { } camera) return;
        var input = Engine.Input;
        var to = input.PointerPosition;
        var from = to - input.PointerDelta;
        int steps = (int)(Vector2.Distance(from, to) / SweepStepPixels);
        for (int i = 1; i < steps; i++)
        {
            var ray = camera.ScreenPointToRay(Vector2.Lerp(from, to, (float)i / steps));
            if (Engine.Physics.Raycast(ray, out var hit, camera.FarClip) && hit.Collider.Owner.GetComponent<GridSquare>() is { } crossed && crossed != this)
                crossed.CheckSquare();
        }
    }

    /// <summary>Screen pixels between the points of a quick drag's path that are looked under.</summary>
    private const float SweepStepPixels = 6f;

    protected override void OnColliderPointerUp()
    {
        GameEvents.ClearSelectionMethod();
        GameEvents.DisableSquareSelectionMethod();
    }

    /// <summary>Reports the square to the word checker, once per press and only while a press is under way.</summary>
    public void CheckSquare()
    {
        if (_selected || !_clicked) return;
        _selected = true;
        GameEvents.CheckSquareMethod(Letter, Transform.Position, _index);
    }

    public void OnEnableSquareSelection()
    {
        _selected = false;
        _clicked = true;
    }

    public void OnDisableSquareSelection()
    {
        _selected = false;
        _clicked = false;
        Show(_correct ? _correctLetterData : _normalLetterData);
    }

    public void OnSelectSquare(Vector3 position)
    {
        if (Transform.Position == position) Show(_selectedLetterData);
    }

    /// <summary>A word was found: its squares take the found look, and the press reports no more squares.</summary>
    public void CorrectWord(string word, List<int> squareIndexes)
    {
        if (_selected && squareIndexes.Contains(_index))
        {
            _correct = true;
            Show(_correctLetterData);
        }
        _selected = false;
        _clicked = false;
    }

    private void Show(LetterData? look)
    {
        if (_displayedImage is not null && look is not null) _displayedImage.PictureName = look.image;
    }
}
