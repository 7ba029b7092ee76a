using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>Shortcuts for scene builders that make UI objects.</summary>
public static class UiObjects
{
    /// <summary>Creates an active object with a UI rectangle (centred, 100 x 100) under a parent.</summary>
    public static SceneObject CreateUiObject(this GameEngine engine, string name, SceneObject? parent = null)
    {
        var obj = engine.CreateObject(name, parent);
        obj.UseTransform(o => new UiRect(o));
        return obj;
    }

    /// <summary>Creates a root object with a canvas (reference 1280 x 720) at the given sort order.</summary>
    public static SceneObject CreateCanvas(this GameEngine engine, string name = "Canvas", int sortOrder = 0)
    {
        var obj = engine.CreateUiObject(name);
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>The object's UI rectangle; throws when it has a plain transform.</summary>
    public static UiRect GetUiRect(this SceneObject obj) =>
        obj.Transform as UiRect ?? throw new InvalidOperationException($"{obj.Path} has no UI rectangle.");
}
