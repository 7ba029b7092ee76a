using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// Scripted pointer input for tests and the script player. Everything goes through the engine's
/// input feed, the path the player's own input takes, so a scripted click reaches only what a
/// real click at that point would reach.
/// </summary>
public static class UiInput
{
    /// <summary>The centre of an element's rectangle on the screen.</summary>
    public static Vector2 ScreenCenterOf(SceneObject element) => element.GetUiRect().ScreenCenter;

    /// <summary>
    /// Puts the pointer on the element's centre and taps: pressed in the next frame, released in
    /// the one after. Returns the point clicked.
    /// </summary>
    public static Vector2 ClickElement(GameEngine engine, SceneObject element)
    {
        var at = ScreenCenterOf(element);
        engine.InputFeed.PointerPosition = at;
        engine.InputFeed.Tap();
        return at;
    }

    /// <summary>Finds a clickable element (see <see cref="FindClickable"/>) and clicks it; false when none is found.</summary>
    public static bool Click(GameEngine engine, string nameOrLabel)
    {
        var element = FindClickable(engine, nameOrLabel);
        if (element is null) return false;
        ClickElement(engine, element);
        return true;
    }

    /// <summary>
    /// An active UI object by path ("Canvas/Menu/Play"), or else the first active UI object, in
    /// scene order, that has that name or is a button with a text below it reading exactly that.
    /// </summary>
    public static SceneObject? FindClickable(GameEngine engine, string nameOrLabel)
    {
        if (nameOrLabel.Contains('/'))
            return engine.Find(nameOrLabel) is { Transform: UiRect } found ? found : null;
        foreach (var obj in engine.AllObjects())
        {
            if (!obj.ActiveInHierarchy || obj.Transform is not UiRect) continue;
            if (obj.Name == nameOrLabel) return obj;
            if (obj.GetComponent<Button>() is { IsActiveAndEnabled: true } && HasLabel(obj, nameOrLabel)) return obj;
        }
        return null;
    }

    private static bool HasLabel(SceneObject button, string label)
    {
        foreach (var text in button.GetComponentsInChildren<Text>())
            if (text.IsActiveAndEnabled && text.Value.Trim() == label) return true;
        return false;
    }

    /// <summary>Holds the pointer down on an element's centre from the next frame on (hold-to-act buttons).</summary>
    public static Vector2 PressElement(GameEngine engine, SceneObject element)
    {
        var at = ScreenCenterOf(element);
        engine.InputFeed.PointerPosition = at;
        engine.InputFeed.SetPointerDown(true);
        return at;
    }

    /// <summary>Lets the pointer go (from the next frame).</summary>
    public static void ReleasePointer(GameEngine engine) => engine.InputFeed.SetPointerDown(false);

    /// <summary>
    /// A drag from one screen point to another: pressed at <paramref name="from"/> in the next
    /// frame, moved in <paramref name="frames"/> even steps, released at <paramref name="to"/>
    /// one frame later; frames + 2 frames in all.
    /// </summary>
    public static PointerGesture Drag(GameEngine engine, Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        var steps = new (Vector2, bool)[frames + 2];
        steps[0] = (from, true);
        for (int i = 1; i <= frames; i++) steps[i] = (Vector2.Lerp(from, to, (float)i / frames), true);
        steps[frames + 1] = (to, false);
        return new PointerGesture(engine, steps);
    }

    /// <summary>A drag from one element's centre to another's.</summary>
    public static PointerGesture Drag(GameEngine engine, SceneObject from, SceneObject to, int frames) =>
        Drag(engine, ScreenCenterOf(from), ScreenCenterOf(to), frames);
}
