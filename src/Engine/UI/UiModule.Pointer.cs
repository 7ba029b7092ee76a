using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

public sealed partial class UiModule
{
    private readonly PointerEventData _data = new();
    private List<SceneObject> _hovered = new();
    private List<SceneObject> _hoverNext = new();
    private bool _pressActive;
    private bool _pressOnUi;
    private bool _dragging;
    private SceneObject? _downObject;
    private SceneObject? _clickObject;
    private SceneObject? _dragCandidate;

    /// <summary>True when a UI raycast target is under the pointer this frame.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>
    /// True when the UI has the pointer this frame: it is over a raycast target, or the current
    /// press began on one (through its release frame). Pointer code for the 3D world skips then.
    /// </summary>
    public bool CapturedPointerThisFrame { get; private set; }

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>The object that took the current press, if any.</summary>
    public SceneObject? PressedObject => _pressActive ? _data.PressObject : null;

    /// <summary>The object being dragged, if a drag is under way.</summary>
    public SceneObject? DraggedObject => _dragging ? _dragCandidate : null;

    /// <summary>Delivers this frame's pointer events, in the order enter/exit, down, drag, up, click, drop, end drag.</summary>
    public override void OnFrameStart()
    {
        var input = Engine.Input;
        var pos = input.PointerPosition;
        Walk(draw: false);

        SceneObject? hit = null;
        bool deliverable = false;
        if (!input.PointerLocked) hit = TopHit(pos, out deliverable);
        var target = deliverable ? hit : null;
        HoveredObject = hit;
        PointerOverUi = hit is not null;

        _data.Position = pos;
        _data.Delta = input.PointerDelta;
        _data.Target = hit;

        UpdateHover(target);

        if (input.PointerPressedThisFrame) BeginPress(pos, hit, target);

        if (_pressActive && input.PointerHeld) UpdateDrag(pos);

        CapturedPointerThisFrame = PointerOverUi || (_pressActive && _pressOnUi);

        if (_pressActive && !input.PointerHeld) EndPress(target);

        UpdateFocus(input);
    }

    private void BeginPress(Vector2 pos, SceneObject? hit, SceneObject? target)
    {
        ClearPress();
        _pressActive = true;
        _pressOnUi = hit is not null;
        _data.PressPosition = pos;
        _data.UseDragThreshold = true;
        if (target is null) return;
        _downObject = FindHandler<IPointerDownHandler>(target);
        _clickObject = FindHandler<IPointerClickHandler>(target);
        _dragCandidate = FindHandler<IDragHandler>(target);
        _data.PressObject = _downObject ?? _clickObject ?? _dragCandidate;
        Send<IPointerDownHandler>(_downObject, static (h, d) => h.OnPointerDown(d));
        Send<IInitializeDragHandler>(_dragCandidate, static (h, d) => h.OnInitializeDrag(d));
    }

    private void UpdateDrag(Vector2 pos)
    {
        if (_dragCandidate is null) return;
        bool began = false;
        if (!_dragging)
        {
            float moved = Vector2.Distance(pos, _data.PressPosition);
            bool start = _data.UseDragThreshold ? moved >= DragThreshold : moved > 0f;
            if (!start) return;
            _dragging = true;
            began = true;
            _data.IsDragging = true;
            _data.DragObject = _dragCandidate;
            Send<IBeginDragHandler>(_dragCandidate, static (h, d) => h.OnBeginDrag(d));
        }
        if (began || _data.Delta != Vector2.Zero)
            Send<IDragHandler>(_dragCandidate, static (h, d) => h.OnDrag(d));
    }

    private void EndPress(SceneObject? target)
    {
        Send<IPointerUpHandler>(_downObject, static (h, d) => h.OnPointerUp(d));
        if (!_dragging && _clickObject is not null && target is not null && FindHandler<IPointerClickHandler>(target) == _clickObject)
            Send<IPointerClickHandler>(_clickObject, static (h, d) => h.OnPointerClick(d));
        if (_dragging)
        {
            var drop = target is null ? null : FindHandler<IDropHandler>(target);
            Send<IDropHandler>(drop, static (h, d) => h.OnDrop(d));
            Send<IEndDragHandler>(_dragCandidate, static (h, d) => h.OnEndDrag(d));
        }
        ClearPress();
    }

    private void ClearPress()
    {
        _pressActive = _pressOnUi = _dragging = false;
        _downObject = _clickObject = _dragCandidate = null;
        _data.PressObject = _data.DragObject = null;
        _data.IsDragging = false;
    }

    /// <summary>Exits for objects the pointer left (deepest first), then enters for the ones it reached.</summary>
    private void UpdateHover(SceneObject? target)
    {
        _hoverNext.Clear();
        for (var o = target; o is not null; o = o.Parent) _hoverNext.Add(o);
        foreach (var o in _hovered)
            if (!_hoverNext.Contains(o)) Send<IPointerExitHandler>(o, static (h, d) => h.OnPointerExit(d));
        foreach (var o in _hoverNext)
            if (!_hovered.Contains(o)) Send<IPointerEnterHandler>(o, static (h, d) => h.OnPointerEnter(d));
        (_hovered, _hoverNext) = (_hoverNext, _hovered);
        _hoverNext.Clear();
    }

    /// <summary>The object itself or its nearest ancestor with a live component implementing the handler.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    /// <summary>Calls the handler on every live component of the object that implements it; failures are logged.</summary>
    private void Send<T>(SceneObject? obj, Action<T, PointerEventData> call) where T : class
    {
        if (obj is null || obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, _data); }
            catch (Exception e)
            {
                Engine.Log.Error($"Exception in pointer event {typeof(T).Name} of {c.GetType().Name} on {obj.Path}: {e}");
            }
        }
    }

    public override void OnObjectDestroyed(SceneObject obj)
    {
        if (Focused?.Owner == obj) Focused = null;
        _hovered.Remove(obj);
        if (HoveredObject == obj) HoveredObject = null;
        if (_downObject == obj) _downObject = null;
        if (_clickObject == obj) _clickObject = null;
        if (_dragCandidate == obj) _dragCandidate = null;
        if (_data.PressObject == obj) _data.PressObject = null;
        if (_data.DragObject == obj) _data.DragObject = null;
        if (_data.Target == obj) _data.Target = null;
    }
}
