using Pawsville.Engine.Core;

namespace Pawsville.Game.content;

/// <summary>Turns the sky slowly about the vertical axis, so clouds wander across outdoor scenes.</summary>
public sealed class SkyTurner : Component
{
    /// <summary>Degrees a second.</summary>
    public float Speed = 1.5f;

    protected override void OnUpdate()
    {
        var sky = Engine.RenderSettings.Sky;
        sky.Rotation = (sky.Rotation + Speed * Engine.Time.DeltaTime) % 360f;
    }
}
