namespace Pawsville.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Replace every loaded scene (keep-alive objects stay).</summary>
    Single,
    /// <summary>Add the scene beside those already loaded.</summary>
    Additive,
}
