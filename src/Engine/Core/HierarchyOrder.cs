using Pawsville.Engine.Scenes;

namespace Pawsville.Engine.Core;

/// <summary>
/// The order in which a depth-first walk meets objects: the keep-alive scene first, then the
/// loaded scenes in load order, then roots and children in sibling order, parents before children.
/// Used to break ties the way a walk over every object would, without walking.
/// </summary>
public static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes first, positive when <paramref name="b"/> does, 0 for the same object.</summary>
    public static int Compare(GameEngine engine, SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        if (a.Scene != b.Scene) return SceneRank(engine, a.Scene).CompareTo(SceneRank(engine, b.Scene));
        int da = Depth(a), db = Depth(b);
        var x = a;
        var y = b;
        while (da > db) { x = x.Parent!; da--; }
        while (db > da) { y = y.Parent!; db--; }
        if (x == y) return a == x ? -1 : 1; // one is the other's ancestor, which comes first
        while (x.Parent != y.Parent) { x = x.Parent!; y = y.Parent!; }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(SceneObject o)
    {
        int d = 0;
        for (var p = o.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    private static int SceneRank(GameEngine engine, Scene scene)
    {
        if (scene == engine.Scenes.KeepAliveScene) return -1;
        var loaded = engine.Scenes.LoadedScenes;
        for (int i = 0; i < loaded.Count; i++)
            if (loaded[i] == scene) return i;
        return int.MaxValue;
    }
}
