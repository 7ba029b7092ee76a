using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// A camera that circles slowly over the town, for when the town is loaded on its own (to look
/// at it). When the town is loaded beside a level, the level brings its own camera and this one
/// switches itself off before it ever draws.
/// </summary>
public sealed class TownPreviewCamera : Component
{
    /// <summary>The point the camera looks at and circles.</summary>
    public Vector3 Focus = new(0f, 0f, 16f);

    public float Radius = 46f;
    public float Height = 24f;

    /// <summary>Degrees a second around the focus.</summary>
    public float Speed = 3f;

    /// <summary>Where on the circle it starts, degrees (0 looks from the south, toward +Z).</summary>
    public float Angle = 20f;

    protected override void OnStart()
    {
        bool alone = Engine.Scenes.LoadedScenes.Count == 1 && Engine.Scenes.LoadedScenes[0] == Owner.Scene;
        if (!alone)
        {
            Owner.SetActive(false);
            return;
        }
        Owner.Tag = Camera.MainCameraTag;
        if (GetComponent<Camera>() is { } camera) camera.Enabled = true;
        Place();
    }

    protected override void OnUpdate()
    {
        Angle = (Angle + Speed * Engine.Time.DeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        float a = Angle * MathUtil.Deg2Rad;
        Transform.Position = Focus + new Vector3(MathF.Sin(a) * Radius, Height, -MathF.Cos(a) * Radius);
        Transform.LookAt(Focus + new Vector3(0f, 2f, 0f));
    }
}
