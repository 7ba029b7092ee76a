using Pawsville.Engine.Core;

namespace Pawsville.Game.minigames.word_search;

/// <summary>Button handler that loads the scene of build number <see cref="index"/>, at normal speed.</summary>
public sealed class ReloadScene : Component
{
    public int index;

    public void Reload_Scene()
    {
        presentation.SoundManager_Script._instance?.buttonClickSound();
        Engine.Time.TimeScale = 1f;
        Engine.Scenes.LoadScene(index);
    }
}
