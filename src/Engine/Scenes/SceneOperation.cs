namespace Pawsville.Engine.Scenes;

/// <summary>A scene load or unload in progress; done at a later frame boundary.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }

    /// <summary>0 until carried out, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised on the main thread when the operation is done.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
