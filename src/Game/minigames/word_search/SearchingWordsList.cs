using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.minigames.word_search;

/// <summary>
/// The on-screen list of the board's words, laid out row by row in a grid of columns that fits the
/// panel: it first tries more columns, and only then a smaller scale.
/// </summary>
public sealed class SearchingWordsList : Component
{
    public GameData? currentGameData;

    /// <summary>Copied for every word: carries a <see cref="SearchingWord"/> and a rectangle.</summary>
    public SceneObject? searchingWordPrefab;

    /// <summary>Gap between entries, in interface units.</summary>
    public float offset;
    public int maxColumns = 5;
    public int maxRows = 4;
    public int _columns = 2;
    public int _rows;
    public int _wordsNumber;
    public List<SceneObject> _words = new();

    protected override void OnStart()
    {
        currentGameData = AssigningGameData.Current(Engine.Store);
        _wordsNumber = currentGameData?.selectedBoardData.searchWords.Count ?? 0;
        if (_wordsNumber < _columns) _rows = 1;
        else CalculateColumnsAndRowsNumber();
        CreateWordObjects();
        SetWordsPosition();
    }

    public void CalculateColumnsAndRowsNumber()
    {
        do
        {
            _columns += 1;
            _rows = _wordsNumber / _columns;
        } while (_rows >= maxRows);
        if (_columns > maxColumns)
        {
            _columns = maxColumns;
            _rows = _wordsNumber / maxColumns;
        }
    }

    /// <summary>Widens the list by one column; fails (at <see cref="maxColumns"/>) when it cannot.</summary>
    public bool TryIncreaseColumnNumber()
    {
        _columns += 1;
        _rows = _wordsNumber / _columns;
        if (_columns > maxColumns)
        {
            _columns = maxColumns;
            _rows = _wordsNumber / maxColumns;
            return false;
        }
        if (_wordsNumber % _columns > 0) _rows += 1;
        return true;
    }

    public void CreateWordObjects()
    {
        if (currentGameData is null || searchingWordPrefab is null) return;
        var scale = GetSquareScale(new Vector3(1f, 1f, 0.1f));
        foreach (var entry in currentGameData.selectedBoardData.searchWords)
        {
            var obj = Engine.Copy(searchingWordPrefab, Owner);
            obj.Transform.LocalScale = scale;
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.SetActive(true);
            obj.GetComponent<SearchingWord>()?.SetWord(entry.word);
            _words.Add(obj);
        }
    }

    public void SetWordsPosition()
    {
        if (_words.Count == 0) return;
        var first = _words[0];
        var size = first.GetUiRect().SizeDelta;
        var scale = first.Transform.LocalScale;
        var panel = ListSize;
        float stepX = size.X * scale.X + offset, stepY = size.Y * scale.Y + offset;
        var origin = GetFirstSquarePosition(stepX, stepY, panel);
        for (int k = 0; k < _words.Count; k++)
        {
            int column = k % _columns, row = k / _columns;
            _words[k].GetUiRect().AnchoredPosition = new Vector2(origin.X + column * stepX, origin.Y - row * stepY);
        }
    }

    /// <summary>The first entry's position: the columns centred, the first row at the top.</summary>
    public Vector2 GetFirstSquarePosition()
    {
        if (_words.Count == 0) return Vector2.Zero;
        var size = _words[0].GetUiRect().SizeDelta;
        var scale = _words[0].Transform.LocalScale;
        return GetFirstSquarePosition(size.X * scale.X + offset, size.Y * scale.Y + offset, ListSize);
    }

    private Vector2 GetFirstSquarePosition(float stepX, float stepY, Vector2 panel) =>
        new((panel.X - stepX * _columns) / 2f - (panel.X - stepX) / 2f, (panel.Y - stepY) / 2f);

    /// <summary>The largest scale, from <paramref name="defaultScale"/> down in steps of 0.01, at which the list fits; never below 0.01.</summary>
    public Vector3 GetSquareScale(Vector3 defaultScale)
    {
        var scale = defaultScale;
        while (ShouldScaleDown(scale))
        {
            scale.X -= 0.01f;
            scale.Y -= 0.01f;
            if (scale.X <= 0f || scale.Y <= 0f) return new Vector3(0.01f, 0.01f, scale.Z);
        }
        return scale;
    }

    public bool ShouldScaleDown(Vector3 targetScale)
    {
        if (searchingWordPrefab is null) return false;
        var template = searchingWordPrefab.GetUiRect().SizeDelta;
        var panel = ListSize;
        float itemH = targetScale.Y * template.Y + offset;
        while (itemH * _rows > panel.Y)
            if (!TryIncreaseColumnNumber()) return true;
        return panel.X < (targetScale.X * template.X + offset) * _columns;
    }

    private Vector2 ListSize => Owner.GetUiRect().LocalRect.Size;
}
