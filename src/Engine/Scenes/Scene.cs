using Pawsville.Engine.Core;

namespace Pawsville.Engine.Scenes;

/// <summary>A loaded scene: its name, build number and root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> Roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Number in the build list; -1 for the keep-alive scene.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    public override string ToString() => Name;
}
