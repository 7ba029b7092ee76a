using System.Drawing;
using System.Numerics;
using Pawsville.Engine.Input;

namespace Pawsville.Engine.UI;

/// <summary>
/// The keyboard and pad focus: one of the current screen's pressable controls, moved by the arrow
/// keys and Tab/Shift+Tab, pressed by Enter or Space. A control counts when it is interactable and
/// a click on its centre would reach it (so the buttons under an open dialog do not). The first
/// focus is the screen's <see cref="DefaultFocus"/> button. Moving the mouse hides the focus; an
/// arrow or Tab brings it back where it was, Enter presses it as in a dialog.
/// </summary>
public sealed partial class UiModule
{
    /// <summary>How far a focused slider moves per left or right press, as a fraction of its range.</summary>
    public const float SliderStep = 0.1f;

    private readonly List<FocusEntry> _selectables = new(64);
    private readonly List<FocusEntry> _candidates = new(64);
    private bool _playTakesArrows;
    private Selectable? _lastDefault;

    /// <summary>The control the keys act on, or null when the screen has none.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>True while the keys, not the mouse, lead: the host then draws the focus ring.</summary>
    public bool FocusShown { get; private set; } = true;

    /// <summary>The focused control's screen bounds this frame (pixels, y down).</summary>
    public RectangleF FocusedBounds { get; private set; }

    /// <summary>The controls the focus can reach this frame, in layout order.</summary>
    public IEnumerable<Selectable> FocusCandidates => _candidates.Select(c => c.Selectable);

    /// <summary>Puts the focus on a control (a scene that wants another first choice may call it).</summary>
    public void SetFocus(Selectable? selectable) => Focused = selectable;

    /// <summary>A pressable control laid out this frame with its screen bounds.</summary>
    private readonly record struct FocusEntry(Selectable Selectable, RectangleF Bounds)
    {
        public Vector2 Centre => new(Bounds.X + Bounds.Width / 2f, Bounds.Y + Bounds.Height / 2f);
    }

    private void UpdateFocus(InputState input)
    {
        CollectCandidates();
        if (input.PointerDelta != Vector2.Zero || input.PointerPressedThisFrame) FocusShown = false;

        Selectable? fallback = DefaultCandidate();
        if (fallback is not null && fallback != _lastDefault) Focused = fallback;
        _lastDefault = fallback;
        int index = IndexOf(Focused);
        if (index < 0)
        {
            Focused = fallback ?? FirstInReadingOrder();
            index = IndexOf(Focused);
        }

        bool tab = input.KeyPressed(Key.Tab);
        bool arrows = !_playTakesArrows;
        bool up = arrows && input.KeyPressed(Key.Up), down = arrows && input.KeyPressed(Key.Down);
        bool left = arrows && input.KeyPressed(Key.Left), right = arrows && input.KeyPressed(Key.Right);
        bool press = input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space);
        if (!(tab || up || down || left || right || press) || index < 0) { UpdateBounds(index); return; }
        if (!FocusShown && !press)
        {
            // The first move key after the mouse only shows where the focus is; Enter presses it, as in a dialog.
            FocusShown = true;
            UpdateBounds(index);
            return;
        }

        FocusShown = true;
        var current = _candidates[index];
        if (press) Press(current.Selectable);
        else if (tab) index = TabStep(index, backwards: input.KeyHeld(Key.Shift));
        else if (current.Selectable is Slider slider && (left || right))
            slider.NormalizedValue += right ? SliderStep : -SliderStep;
        else index = Nearest(index, up ? new Vector2(0, -1) : down ? new Vector2(0, 1) : left ? new Vector2(-1, 0) : new Vector2(1, 0));
        Focused = _candidates[index].Selectable;
        UpdateBounds(index);
    }

    private void UpdateBounds(int index) => FocusedBounds = index >= 0 ? _candidates[index].Bounds : RectangleF.Empty;

    /// <summary>Keeps the controls on the screen that a click on their centre would reach.</summary>
    private void CollectCandidates()
    {
        _candidates.Clear();
        var screen = Engine.Platform.Screen;
        foreach (var entry in _selectables)
        {
            var c = entry.Centre;
            if (c.X < 0 || c.Y < 0 || c.X > screen.Width || c.Y > screen.Height) continue; // slid away
            var hit = TopHit(entry.Centre, out bool deliverable);
            if (!deliverable || hit is null) continue;
            var owner = entry.Selectable.Owner;
            for (var o = hit; o is not null; o = o.Parent)
                if (o == owner) { _candidates.Add(entry); break; }
        }
    }

    private Selectable? DefaultCandidate()
    {
        Selectable? found = null;
        foreach (var c in _candidates)
            if (c.Selectable.GetComponent<DefaultFocus>() is { Enabled: true }) found = c.Selectable;
        return found;
    }

    private int IndexOf(Selectable? selectable)
    {
        if (selectable is null) return -1;
        for (int i = 0; i < _candidates.Count; i++)
            if (_candidates[i].Selectable == selectable) return i;
        return -1;
    }

    private static (int Row, float X) ReadingKey(FocusEntry e) => ((int)MathF.Round(e.Centre.Y / 40f), e.Centre.X);

    private Selectable? FirstInReadingOrder()
    {
        if (_candidates.Count == 0) return null;
        int first = 0;
        for (int i = 1; i < _candidates.Count; i++)
            if (ReadingKey(_candidates[i]).CompareTo(ReadingKey(_candidates[first])) < 0) first = i;
        return _candidates[first].Selectable;
    }

    private int TabStep(int index, bool backwards)
    {
        var order = Enumerable.Range(0, _candidates.Count).OrderBy(i => ReadingKey(_candidates[i])).ToList();
        int at = order.IndexOf(index);
        int next = (at + (backwards ? order.Count - 1 : 1)) % order.Count;
        return order[next];
    }

    /// <summary>The nearest control whose centre lies in the direction, favouring ones in line; the same one when there is none.</summary>
    private int Nearest(int index, Vector2 direction)
    {
        var from = _candidates[index].Centre;
        int best = index;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (i == index) continue;
            var d = _candidates[i].Centre - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(direction.X != 0 ? d.Y : d.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    private void Press(Selectable selectable)
    {
        switch (selectable)
        {
            case Button button: button.Click(); break;
            case Toggle toggle: toggle.IsOn = !toggle.IsOn; break;
        }
    }
}
