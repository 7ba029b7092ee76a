using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// The UI layer of the engine: keeps the live canvases, delivers pointer events to UI objects at
/// the start of every frame (after the input module has applied the frame's input), and lists
/// what the host draws. Hit testing picks the topmost enabled raycast target under the pointer:
/// canvases by sort order, children over parents, later siblings over earlier ones.
/// </summary>
public sealed partial class UiModule : EngineModule
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<HitEntry> _hits = new(64);
    private readonly List<UiDrawItem> _draw = new();

    public UiModule(GameEngine engine) : base(engine) { }

    /// <summary>Pointer travel in screen pixels before a press on a draggable object turns into a drag.</summary>
    public float DragThreshold = 10f;

    /// <summary>The live canvases (nested ones included), in the order they were switched on.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// Every visible graphic in draw order with its final screen rectangle and colour. The list is
    /// reused: it stays valid until the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> CollectDrawList()
    {
        _draw.Clear();
        Walk(draw: true);
        return _draw;
    }

    /// <summary>The topmost raycast target under a screen point right now, or null over no UI.</summary>
    public SceneObject? ElementAt(Vector2 screen)
    {
        Walk(draw: false);
        return TopHit(screen, out _);
    }

    private SceneObject? TopHit(Vector2 screen, out bool deliverable)
    {
        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            var hit = _hits[i];
            if (!hit.Space.ContainsScreenPoint(screen)) continue;
            deliverable = hit.Interactable;
            return hit.Graphic.Owner;
        }
        deliverable = false;
        return null;
    }

    /// <summary>A raycast target laid out this frame: its frame and whether events may reach it.</summary>
    private readonly record struct HitEntry(Graphic Graphic, UiSpace Space, bool Interactable);

    /// <summary>Root canvases in draw order: by sort order, ties kept in switch-on order.</summary>
    private void SortCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
        {
            if (!c.IsRoot) continue;
            int i = _sorted.Count;
            while (i > 0 && _sorted[i - 1].SortOrder > c.SortOrder) i--;
            _sorted.Insert(i, c);
        }
    }

    /// <summary>One top-down layout pass over every canvas, filling the draw list or the hit list.</summary>
    private void Walk(bool draw)
    {
        if (!draw) { _hits.Clear(); _selectables.Clear(); _playTakesArrows = false; }
        SortCanvases();
        foreach (var canvas in _sorted)
            WalkObject(canvas.Owner, canvas.RootSpace(), 1f, true, true, canvas.SortOrder, draw);
    }

    private void WalkObject(SceneObject obj, in UiSpace space, float alpha, bool interactable, bool blocks, int sortOrder, bool draw)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!draw && comps[i] is PlayTakesArrowKeys { IsActiveAndEnabled: true }) _playTakesArrows = true;
            if (comps[i] is CanvasGroup { IsActiveAndEnabled: true } g)
            {
                alpha *= Math.Clamp(g.Alpha, 0f, 1f);
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            if (draw) Emit(graphic, space, alpha, sortOrder);
            else if (graphic.RaycastTarget && blocks) _hits.Add(new HitEntry(graphic, space, interactable));
        }
        if (!draw && interactable && blocks)
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Selectable { IsActiveAndEnabled: true, Interactable: true } selectable)
                    _selectables.Add(new FocusEntry(selectable, space.ScreenBounds()));
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var childSpace = child.Transform is UiRect r ? r.ChildSpace(space) : space;
            WalkObject(child, childSpace, alpha, interactable, blocks, sortOrder, draw);
        }
    }

    private void Emit(Graphic graphic, in UiSpace space, float alpha, int sortOrder)
    {
        var color = graphic.Color * graphic.Tint;
        color.W *= alpha;
        if (color.W <= 0f) return;
        space.DrawGeometry(out var rect, out var rotation);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        float pixelScale = space.VerticalPixelScale;
        var item = new UiDrawItem
        {
            Element = graphic,
            Rect = rect,
            Rotation = rotation,
            Color = color,
            CanvasSortOrder = sortOrder,
            PixelScale = pixelScale,
        };
        switch (graphic)
        {
            case Image image:
                item = item with
                {
                    Kind = UiDrawKind.Image,
                    PictureName = image.PictureName,
                    FillAmount = image.FillAmount,
                    FillMethod = image.FillMethod,
                    FillOrigin = image.FillOrigin,
                    FillClockwise = image.FillClockwise,
                    PreserveAspect = image.PreserveAspect,
                    CornerRadius = image.Rounded * MathF.Min(pixelScale, space.HorizontalPixelScale),
                    Shadow = image.Shadow,
                };
                break;
            case Text text:
                if (string.IsNullOrEmpty(text.Value) || text.VisibleCharacters == 0) return;
                item = item with
                {
                    Kind = UiDrawKind.Text,
                    Text = text.Value,
                    FontSize = text.FontSize * pixelScale,
                    Alignment = text.Alignment,
                    Wrap = text.Wrap,
                    Bold = text.Bold,
                    Overflow = text.Overflow,
                    VisibleCharacters = text.AllShown ? -1 : text.VisibleCharacters,
                };
                break;
            default:
                return;
        }
        _draw.Add(item);
    }
}
