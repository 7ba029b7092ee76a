namespace Pawsville.Engine.Scenes;

/// <summary>Builds the objects of a scene when it is loaded.</summary>
public delegate void SceneBuilder(SceneBuildContext context);

/// <summary>The scenes the game can load, each with its build number (its position in the list).</summary>
public sealed class BuildList
{
    private readonly List<(string Name, SceneBuilder Builder)> _scenes = new();

    public int Count => _scenes.Count;

    /// <summary>Adds a scene at the next build number and returns that number.</summary>
    public int Add(string name, SceneBuilder builder)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene \"{name}\" is already in the build list.");
        _scenes.Add((name, builder));
        return _scenes.Count - 1;
    }

    /// <summary>Replaces the builder of a scene already listed (tests use it for fixtures).</summary>
    public void Replace(string name, SceneBuilder builder)
    {
        int i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"Scene \"{name}\" is not in the build list.");
        _scenes[i] = (name, builder);
    }

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    public string NameOf(int buildIndex) => _scenes[buildIndex].Name;

    public bool Contains(string name) => IndexOf(name) >= 0;

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);

    internal SceneBuilder BuilderOf(int buildIndex) => _scenes[buildIndex].Builder;
}
