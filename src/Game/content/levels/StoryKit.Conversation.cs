using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

public static partial class StoryKit
{
    /// <summary>Depth of a dialogue camera: it draws over the player's camera while the conversation runs.</summary>
    public const float DialogueCameraDepth = 6f;

    /// <summary>
    /// A cutscene conversation, switched off until the level switches it on: then the gameplay buttons go,
    /// its camera takes the view and the lines play one per next press. Its camera sits under it, so it
    /// goes off with the conversation.
    /// </summary>
    public static Dialogue_cutScene_script Conversation(LevelSite site, string name, IReadOnlyList<StoryLine> lines, bool isFinal = false)
    {
        var root = site.Create(name);
        var camera = site.Create("DialogueCamera", root);
        camera.AddComponent<Camera>(c => { c.Depth = DialogueCameraDepth; c.FieldOfView = 50f; });
        if (lines.Count > 0) Aim(camera.Transform, lines[0].CameraAt, lines[0].LookAt);

        var shots = new TransitionTween[lines.Count];
        for (int i = 0; i < lines.Count; i++)
        {
            var pose = site.Create("Shot" + (i + 1), root);
            Aim(pose.Transform, lines[i].CameraAt, lines[i].LookAt);
            shots[i] = new TransitionTween { endingTransform = pose.Transform, tweenDuration = lines[i].Seconds };
        }

        var texts = lines.Select(l => GameTexts.Get(l.TextId)).ToArray();
        var speakers = lines.Select(l => GameTexts.Get(l.SpeakerId)).ToArray();
        var script = root.AddComponent<Dialogue_cutScene_script>(s =>
        {
            s.isFinal = isFinal;
            s.dialogue = new Dialogue
            {
                cameraObject = camera.Transform,
                CameraTransform = shots,
                name = speakers.Select(t => t.English).ToArray(),
                name_jap = speakers.Select(t => t.Japanese).ToArray(),
                name_ind = speakers.Select(t => t.Indonesian).ToArray(),
                name_fil = speakers.Select(t => t.Filipino).ToArray(),
                sentences = texts.Select(t => t.English).ToArray(),
                sentences_jap = texts.Select(t => t.Japanese).ToArray(),
                sentences_ind = texts.Select(t => t.Indonesian).ToArray(),
                sentences_fil = texts.Select(t => t.Filipino).ToArray(),
            };
        });
        root.AddComponent<dialogue_handler>();
        root.SetActive(false);
        return script;
    }

    /// <summary>Puts a camera (or a camera pose) at <paramref name="at"/> looking at <paramref name="target"/>.</summary>
    public static void Aim(Transform t, Vector3 at, Vector3 target)
    {
        t.Position = at;
        var forward = target - at;
        if (forward.LengthSquared() > 1e-6f) t.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }
}
