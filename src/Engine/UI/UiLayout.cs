using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>Bottom-up layout queries for single rectangles (the UI module's passes go top-down instead).</summary>
internal static class UiLayout
{
    /// <summary>The outermost canvas above (or on) an object: the one whose screen the object lives on.</summary>
    public static Canvas? FindRootCanvas(SceneObject obj)
    {
        Canvas? root = null;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<Canvas>();
            if (c is not null) root = c;
        }
        return root;
    }

    public static UiSpace SpaceOf(SceneObject obj)
    {
        var root = FindRootCanvas(obj);
        return SpaceBelow(obj, root);
    }

    /// <summary>The frame an object is laid out in: its parent's, or the screen for a root.</summary>
    public static UiSpace ParentSpaceOf(SceneObject obj)
    {
        var root = FindRootCanvas(obj);
        if (root is not null && root.Owner == obj) return root.RootSpace();
        return obj.Parent is null ? ScreenSpace(obj.Engine) : SpaceBelow(obj.Parent, root);
    }

    private static UiSpace SpaceBelow(SceneObject obj, Canvas? root)
    {
        if (root is not null && root.Owner == obj) return root.RootSpace();
        var parent = obj.Parent is null ? ScreenSpace(obj.Engine) : SpaceBelow(obj.Parent, root);
        return obj.Transform is UiRect r ? r.ChildSpace(parent) : parent;
    }

    public static UiSpace ScreenSpace(GameEngine engine) =>
        UiSpace.Screen(engine.Platform.Screen.Width, engine.Platform.Screen.Height);
}
