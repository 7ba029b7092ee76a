using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Tweens;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// A level's intro cutscene: while switched on, its camera glides from one pose to another over
/// <see cref="Seconds"/> with the letterbox bars shown, drawing over the scene and the player.
/// </summary>
public sealed class IntroShot : Component
{
    public const float CutsceneDepth = 5f;

    public Vector3 FromPosition;
    public Vector3 FromAngles;
    public Vector3 ToPosition;
    public Vector3 ToAngles;
    public float Seconds = 4f;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.Position = FromPosition;
        Transform.EulerAngles = FromAngles;
        Transform.MoveTo(ToPosition, Seconds).SetEase(Ease.InOutSine);
        Transform.RotateTo(ToAngles, Seconds).SetEase(Ease.InOutSine);
        Gameplay_Script_Handler.Live?.blacks?.SetActive(true);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Gameplay_Script_Handler.Live?.blacks?.SetActive(false);
    }

    /// <summary>Makes the cutscene object: an inactive camera with this shot, under <paramref name="parent"/>.</summary>
    public static SceneObject Create(LevelSite site, Vector3 from, Vector3 fromAngles, Vector3 to, Vector3 toAngles, float seconds)
    {
        var shot = site.Create("IntroCutscene");
        shot.AddComponent<Camera>(c => { c.Depth = CutsceneDepth; c.FieldOfView = 50f; });
        shot.AddComponent<IntroShot>(s =>
        {
            s.FromPosition = from;
            s.FromAngles = fromAngles;
            s.ToPosition = to;
            s.ToAngles = toAngles;
            s.Seconds = seconds;
        });
        shot.SetActive(false);
        return shot;
    }
}
