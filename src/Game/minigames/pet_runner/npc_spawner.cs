#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.minigames.pet_runner;

/// <summary>
/// Fills a runner course with people: standing pedestrians on the spawner's spots, then walkers that
/// walk their paths. A device with less than 3 GB of memory gets a thinner crowd, placed at once;
/// otherwise every spot is filled, one a frame.
/// </summary>
public sealed class npc_spawner : Component
{
    /// <summary>Below this much memory (MB) the crowd is thinned, unless <see cref="isShow"/>.</summary>
    public const int SmallMemoryMb = 3072;

    public SceneObject[] boys = [];
    public SceneObject[] girls = [];
    public SceneObject[] walk_girls = [];
    public SceneObject[] walk_boys = [];

    /// <summary>The path each walker follows, by index: its waypoints in world space.</summary>
    public Vector3[][] girl_paths = [];
    public Vector3[][] boy_paths = [];

    /// <summary>Standing spots; replaced at the first run by the spawner's children.</summary>
    public Transform[] spawn_positions = [];

    public Transform[] spawn_position_girls = [];
    public Transform[] spawn_position_boys = [];

    /// <summary>Standing spots filled so far.</summary>
    public int count;

    public int boys_count;
    public int girls_count;

    /// <summary>The last walker made.</summary>
    public SceneObject? boy;
    public SceneObject? girl;

    /// <summary>Fill every spot even on a small-memory device.</summary>
    public bool isShow;

    /// <summary>Metres per second of the walkers.</summary>
    public float WalkSpeed = 1.2f;

    protected override void OnStart()
    {
        if (spawn_positions is not null)
        {
            spawn_positions = new Transform[Owner.ChildCount];
            for (int i = 0; i < spawn_positions.Length; i++) spawn_positions[i] = Owner.GetChild(i).Transform;
        }
        StartRoutine(spawner(), "spawner");
    }

    private IEnumerator spawner()
    {
        var spots = spawn_positions;
        if (Engine.Platform.Device.MemoryMb < SmallMemoryMb && !isShow)
        {
            for (int i = 0; i < spots.Length; i += 4)
            {
                Place(girls, ref girls_count, spots[i]);
                if (i + 1 < spots.Length) Place(boys, ref boys_count, spots[i + 1]);
            }
        }
        else
        {
            for (int i = 0; i < spots.Length; i++)
            {
                if (i % 2 == 0) Place(girls, ref girls_count, spots[i]);
                else Place(boys, ref boys_count, spots[i]);
                count++;
                yield return null;
            }
        }

        for (int i = 0; i < walk_girls.Length && i < spawn_position_girls.Length; i++)
            girl = Walker(walk_girls[i], spawn_position_girls[i], i < girl_paths.Length ? girl_paths[i] : []);
        for (int i = 0; i < walk_boys.Length && i < spawn_position_boys.Length; i++)
            boy = Walker(walk_boys[i], spawn_position_boys[i], i < boy_paths.Length ? boy_paths[i] : []);
    }

    /// <summary>A copy of the next template of <paramref name="templates"/> on a spot, the index moving on and wrapping.</summary>
    private void Place(SceneObject[] templates, ref int next, Transform spot)
    {
        if (templates.Length == 0) return;
        Make(templates[next], spot);
        next = (next + 1) % templates.Length;
    }

    private SceneObject Make(SceneObject template, Transform spot)
    {
        var person = Engine.Copy(template, Owner);
        person.Transform.Position = spot.Position;
        person.Transform.Rotation = spot.Rotation;
        person.SetActive(true);
        return person;
    }

    /// <summary>
    /// A walker at its start spot, walking its path there and back for as long as the scene lasts
    /// (on the engine's tweens, turning to face each leg).
    /// </summary>
    private SceneObject Walker(SceneObject template, Transform start, Vector3[] path)
    {
        var walker = Make(template, start);
        if (path.Length == 0) return walker;
        var t = walker.Transform;
        var walk = Engine.Tweens.Sequence();
        var from = start.Position;
        foreach (var to in path.Concat(path.Reverse().Skip(1)).Append(start.Position))
        {
            var leg = to - from;
            float seconds = MathF.Max(0.1f, leg.Length() / WalkSpeed);
            float heading = MathF.Atan2(leg.X, leg.Z) * 180f / MathF.PI;
            walk.AppendCallback(() => t.Rotation = MathUtil.FromEuler(0f, heading, 0f));
            walk.Append(t.MoveTo(to, seconds).SetEase(Ease.Linear));
            from = to;
        }
        walk.SetLoops(-1).SetTarget(t);
        return walker;
    }
}
