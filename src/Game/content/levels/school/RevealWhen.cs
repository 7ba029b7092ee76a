using Pawsville.Engine.Core;

namespace Pawsville.Game.content.levels.school;

/// <summary>Keeps <see cref="Target"/> hidden while its object is on until <see cref="Ready"/> holds (a text typed in full), then shows it.</summary>
public sealed class RevealWhen : Component
{
    public SceneObject? Target;
    public Func<bool> Ready = () => true;

    protected override void OnEnable() => Target?.SetActive(false);

    protected override void OnUpdate()
    {
        if (Target is { ActiveSelf: false } target && Ready()) target.SetActive(true);
    }
}
