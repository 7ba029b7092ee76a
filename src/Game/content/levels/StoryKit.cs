using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;
using Pawsville.Packages.OnFoot;

namespace Pawsville.Game.content.levels;

/// <summary>
/// Story pieces a level places in one call: a townsperson to talk to in the street, an alarm clock
/// that rings, a one-time tutorial hint, a cutscene conversation and the character selection.
/// </summary>
public static partial class StoryKit
{
    /// <summary>How far from a townsperson the talk button shows.</summary>
    public const float TalkReach = 2.6f;

    /// <summary>A person of the family (or the town) standing at <paramref name="at"/>, facing <paramref name="heading"/>.</summary>
    public static SceneObject Person(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 at, float heading)
    {
        var person = site.Create(name, parent);
        person.Transform.LocalPosition = at;
        person.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        PersonModel.Build(person, kind);
        return person;
    }

    /// <summary>
    /// A townsperson at <paramref name="at"/> facing <paramref name="heading"/>, who talks with the player
    /// inside <see cref="TalkReach"/>: the talk button shows, the option panel picks the lines, and a
    /// bubble shows over each head. Gives the player's character its own bubble.
    /// </summary>
    public static SimpleTalk StreetTalk(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 at, float heading,
        OnFootRigParts player, bool turnToPlayer = true)
    {
        var person = Person(site, parent, name, kind, at, heading);
        // The person's body, for the bubble's height; the talk reach around it.
        person.AddComponent<CapsuleCollider>(c => { c.Radius = 0.22f; c.Height = 1.05f; c.Center = new Vector3(0f, 0.525f, 0f); });
        // A round reach, so the person turning to face the player does not turn the player out of it.
        float reach = TalkReach / person.Transform.LocalScale.X;
        person.AddComponent<SphereCollider>(b =>
        {
            b.IsTrigger = true;
            b.Radius = reach;
            b.Center = new Vector3(0f, 0.5f, 0f);
        });
        var talk = person.AddComponent<SimpleTalk>(t => t.lookAt = turnToPlayer);
        person.AddComponent<show_dialogue_on_head>(b => { b.offsetProp = 0.002f; b.Enabled = false; });
        if (player.Character.GetComponent<show_dialogue_on_head>() is null)
            player.Character.AddComponent<show_dialogue_on_head>(b => { b.offsetProp = 0.002f; b.Enabled = false; });
        return talk;
    }

    /// <summary>
    /// An alarm clock standing at <paramref name="at"/> that shakes and rings from <paramref name="delay"/>
    /// seconds after <paramref name="moment"/> is switched on, for <paramref name="ringSeconds"/>.
    /// </summary>
    public static Cutscene_waking_up AlarmWakeUp(LevelSite site, SceneObject parent, Vector3 at, float heading, SceneObject moment,
        float delay, float ringSeconds)
    {
        var clock = site.Create("AlarmClock", parent);
        clock.Transform.LocalPosition = at;
        clock.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        var red = ModelKit.Hex("#FF5A5A");
        var gold = ModelKit.Hex("#FFCC33");
        ModelKit.Part(clock, "Case", PrimitiveShape.Cylinder, new Vector3(0f, 0.17f, 0f), new Vector3(0.3f, 0.1f, 0.3f), red, turn: new Vector3(90f, 0f, 0f), gloss: 0.5f);
        ModelKit.Part(clock, "Face", PrimitiveShape.Cylinder, new Vector3(0f, 0.17f, 0.052f), new Vector3(0.24f, 0.01f, 0.24f), Vector4.One, turn: new Vector3(90f, 0f, 0f));
        ModelKit.Part(clock, "HourHand", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0.06f), new Vector3(0.016f, 0.07f, 0.01f), ModelColors.Eye);
        ModelKit.Part(clock, "MinuteHand", PrimitiveShape.Box, new Vector3(0.035f, 0.17f, 0.06f), new Vector3(0.08f, 0.014f, 0.01f), ModelColors.Eye);
        foreach (float side in new[] { -1f, 1f })
        {
            ModelKit.Part(clock, "Foot", PrimitiveShape.Sphere, new Vector3(0.09f * side, 0.025f, 0f), new Vector3(0.05f), gold);
        }
        var bells = ModelKit.Joint(clock, PoseRig.Head, new Vector3(0f, 0.3f, 0f));
        foreach (float side in new[] { -1f, 1f })
            ModelKit.Part(bells, "Bell", PrimitiveShape.Sphere, new Vector3(0.09f * side, 0.02f, 0f), new Vector3(0.11f, 0.08f, 0.11f), gold, gloss: 0.8f);

        var animator = clock.AddComponent<Animator>(a =>
        {
            a.AddState("Ring", Poses.Dance, speed: 5f);
            a.DefaultState = "Ring";
            a.Enabled = false;
        });
        var alarm = clock.AddComponent<AudioSource>(s =>
        {
            s.Clip = SoundManagerScene.Clip(site.Context.Engine, SoundNames.Alarm);
            s.Loop = true;
            s.PlayOnEnable = true;
            s.Enabled = false;
        });
        return moment.AddComponent<Cutscene_waking_up>(w =>
        {
            w.clock = animator;
            w.alarm = alarm;
            w.waits = [delay, ringSeconds];
        });
    }

    /// <summary>
    /// A tutorial hint over the player's on-screen controls, shown when play first begins and never
    /// again (<see cref="tutorial"/> number <paramref name="index"/>). It closes with its button, or by
    /// itself after <paramref name="seconds"/>.
    /// </summary>
    public static tutorial Tutorial(LevelSite site, OnFootRigParts player, int index, LocalizedText text, float seconds = 8f)
    {
        var ui = new GameplayUi(site.Context);
        var hint = ui.Panel("Tutorial" + index, player.Controls, SceneUi.Bottom, new Vector2(0f, 250f), new Vector2(640f, 150f));
        ui.Icon("Paw", hint, PictureNames.Bone, new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(80f, 80f));
        var label = ui.Label("Text", hint, "", 32f, new Vector2(0f, 0.5f), new Vector2(114f, 10f), new Vector2(360f, 120f), bold: true,
            alignment: TextAlignment.MiddleLeft);
        Localize(label.Owner, text);
        ui.Button("GotItButton", hint, GameTexts.Get("story.got_it"), GameplayUi.Green, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(140f, 80f),
            () => hint.SetActive(false), fontSize: 30f);
        hint.AddComponent<HideAfter>(h => h.Seconds = seconds);
        return hint.AddComponent<tutorial>(t => t.tut_index = index);
    }
}
