using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.minigames.word_search;

/// <summary>
/// Builds the letter grid once, at its first run: one copy of the square template per cell,
/// column by column, scaled down until the grid fits the screen, centred on world x = 0 around the
/// grid object's height. Sprites are measured at 100 sprite pixels per world unit.
/// </summary>
public sealed class WordsGrid : Component
{
    public const string MissingLetterMessage =
        "All fields in your array should have some letters. Press Fill up with random button in your board data to add random letter. Letter: ";

    public GameData? currentGameData;

    /// <summary>Copied for every square: carries a <see cref="GridSquare"/>, a sprite renderer and a collider.</summary>
    public SceneObject? gridSquare;

    public AlphabetData? alphabetData;

    /// <summary>Gap between neighbouring squares, in sprite pixels.</summary>
    public float squareOffset;

    /// <summary>The largest allowed half height of the grid, in world units.</summary>
    public float topPosition;

    public List<SceneObject> _squareList = new();

    /// <summary>Optional plate drawn behind the squares, sized to the grid with this margin (world units).</summary>
    public SpriteRenderer? boardBacking;
    public float backingMargin = 0.35f;

    // Far enough behind the squares that it is drawn before every one of them, wherever they sit.
    private const float BackingDepth = 3f;

    private static readonly Vector3 DefaultScale = new(1.5f, 1.5f, 0.1f);

    protected override void OnStart()
    {
        currentGameData = AssigningGameData.Current(Engine.Store);
        SpawnGridSquares();
        SetSquaresPosition();
    }

    private BoardData? Board => currentGameData?.selectedBoardData;

    /// <summary>Makes one square per cell whose letter has pictures; a cell without them is logged and skipped.</summary>
    public void SpawnGridSquares()
    {
        if (Board is not { } board || gridSquare is null || alphabetData is null) return;
        var scale = GetSquareScale(DefaultScale);
        foreach (var column in board.Board)
        {
            foreach (var letter in column.Row)
            {
                var normal = AlphabetData.Find(alphabetData.AlphabetNormal, letter);
                var highlighted = AlphabetData.Find(alphabetData.AlphabetHighlighted, letter);
                var wrong = AlphabetData.Find(alphabetData.AlphabetWrong, letter);
                if (!HasImage(normal) || !HasImage(highlighted))
                {
                    Engine.Log.Error(MissingLetterMessage + letter);
                    continue;
                }
                var square = Engine.Copy(gridSquare, Owner);
                // Switched on first, so the square is created (and knows its renderer) before it is given its looks.
                square.SetActive(true);
                _squareList.Add(square);
                var gs = square.GetComponent<GridSquare>()!;
                gs.SetSprite(normal!, wrong ?? normal!, highlighted!);
                square.Transform.Position = Vector3.Zero;
                square.Transform.LocalScale = scale;
                gs.SetIndex(_squareList.Count - 1);
            }
        }
    }

    private static bool HasImage(LetterData? data) => data is not null && !string.IsNullOrEmpty(data.image);

    /// <summary>Places square k at column k div Rows and row k mod Rows.</summary>
    public void SetSquaresPosition()
    {
        if (Board is not { } board || _squareList.Count == 0 || board.Rows <= 0) return;
        var (w, h) = SpritePixels(_squareList[0]);
        var scale = _squareList[0].Transform.LocalScale;
        var first = GetFirstSquarePosition();
        float dx = (w * scale.X + squareOffset) * 0.01f;
        float dy = (h * scale.Y + squareOffset) * 0.01f;
        for (int k = 0; k < _squareList.Count; k++)
        {
            int column = k / board.Rows, row = k % board.Rows;
            _squareList[k].Transform.Position = new Vector3(first.X + column * dx, first.Y - row * dy, 0f);
        }
        PlaceBacking(first, dx, dy, w * scale.X * 0.01f, h * scale.Y * 0.01f);
    }

    /// <summary>The world position of the top-left square.</summary>
    public Vector2 GetFirstSquarePosition()
    {
        if (Board is not { } board || _squareList.Count == 0) return Vector2.Zero;
        var (w, h) = SpritePixels(_squareList[0]);
        var scale = _squareList[0].Transform.LocalScale;
        float x = -(board.Columns - 1) * w * scale.X / 2f * 0.01f;
        float y = Transform.Position.Y + (board.Rows - 1) * h * scale.Y / 2f * 0.01f;
        return new Vector2(x, y);
    }

    /// <summary>The largest scale, from <paramref name="defaultScale"/> down in steps of 0.01, at which the grid fits; never below 0.01.</summary>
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

    /// <summary>Whether the grid at <paramref name="targetScale"/> is wider than the screen allows or taller than <see cref="topPosition"/>.</summary>
    public bool ShouldScaleDown(Vector3 targetScale)
    {
        if (Board is not { } board || gridSquare is null) return false;
        var (w, h) = SpritePixels(gridSquare);
        float halfWidth = (targetScale.X * w + squareOffset) * board.Columns / 2f * 0.01f;
        float halfHeight = (targetScale.Y * h + squareOffset) * board.Rows / 2f * 0.01f;
        return halfWidth > GetHalfScreenWidth() || halfHeight > topPosition;
    }

    /// <summary>1.7 times the main camera's half height, times the screen's aspect ratio.</summary>
    public float GetHalfScreenWidth()
    {
        var camera = Camera.Main(Engine);
        float size = camera?.OrthographicSize ?? 5f;
        var screen = Engine.Platform.Screen;
        float aspect = screen.Height <= 0 ? 1f : (float)screen.Width / screen.Height;
        return 1.7f * size * aspect;
    }

    private static (float W, float H) SpritePixels(SceneObject square)
    {
        var sprite = square.GetComponent<SpriteRenderer>();
        var size = sprite?.Size ?? Vector2.One;
        return (size.X * 100f, size.Y * 100f);
    }

    private void PlaceBacking(Vector2 first, float dx, float dy, float squareW, float squareH)
    {
        if (boardBacking is null || Board is not { } board) return;
        int columns = (_squareList.Count + board.Rows - 1) / board.Rows;
        int rows = Math.Min(board.Rows, _squareList.Count);
        float width = (columns - 1) * dx + squareW + 2f * backingMargin;
        float height = (rows - 1) * dy + squareH + 2f * backingMargin;
        var centre = new Vector3(first.X + (columns - 1) * dx / 2f, first.Y - (rows - 1) * dy / 2f, BackingDepth);
        boardBacking.Transform.Position = centre;
        boardBacking.Transform.LocalScale = Vector3.One;
        boardBacking.Size = new Vector2(width, height);
    }
}
