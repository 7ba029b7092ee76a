using Pawsville.Engine.Core;

namespace Pawsville.Engine.Scenes;

/// <summary>
/// Handed to a scene builder: objects made through it belong to the scene being built, and their
/// components' creation waits until the whole scene is assembled.
/// </summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(GameEngine engine, Scene scene)
    {
        Engine = engine;
        Scene = scene;
    }

    public GameEngine Engine { get; }
    public Scene Scene { get; }

    public SceneObject CreateObject(string name, SceneObject? parent = null) => Engine.CreateObjectIn(Scene, name, parent);
}
