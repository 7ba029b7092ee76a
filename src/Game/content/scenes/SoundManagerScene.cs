using System.Collections.Concurrent;
using Pawsville.Engine.Assets;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Game.presentation;

namespace Pawsville.Game.content.scenes;

/// <summary>
/// Builds the sound manager's object for the start-up scene: the manager with the game's audio
/// listener and its five channels (music, spare/door, effects, jingles, rain), with the kit's
/// synthesized clips.
/// </summary>
public static class SoundManagerScene
{
    // Synthesized once per process when the program has not registered an asset library.
    private static readonly ConcurrentDictionary<string, AudioClip> MadeClips = new(StringComparer.Ordinal);

    public static SceneObject Create(SceneBuildContext ctx)
    {
        var root = ctx.CreateObject("SoundManager");
        root.AddComponent<AudioListener>();
        Channel(ctx, root, "Music", loop: true);
        Channel(ctx, root, "Door", loop: false);
        Channel(ctx, root, "Effects", loop: false);
        Channel(ctx, root, "Jingles", loop: false);
        Channel(ctx, root, "Rain", loop: true);

        var engine = ctx.Engine;
        root.AddComponent<SoundManager_Script>(s =>
        {
            s.mmSound = Clip(engine, SoundNames.MenuMusic);
            s.gpSound = Clip(engine, SoundNames.GameplayMusic);
            s.buttonClick = Clip(engine, SoundNames.Click);
            s.levelFail = Clip(engine, SoundNames.LevelFail);
            s.levelComplete = Clip(engine, SoundNames.LevelComplete);
            s.blastsound = Clip(engine, SoundNames.Blast);
            s.slidingsound = Clip(engine, SoundNames.Sliding);
            s.doorSound = Clip(engine, SoundNames.Click);
            s.deathsound = Clip(engine, SoundNames.Death);
            s.rainSound = Clip(engine, SoundNames.Rain);
            s.cashCollectSound = Clip(engine, SoundNames.Cash);
            s.whoosh = Clip(engine, SoundNames.Whoosh);
        });
        return root;
    }

    /// <summary>
    /// A built-in clip by name: from the asset library the program registered with the engine's
    /// services, else synthesized once for the process.
    /// </summary>
    public static AudioClip Clip(Engine.GameEngine engine, string name)
    {
        if (engine.Services.Get<AssetLibrary>() is { } library && library.TryGetClip(name, out var clip)) return clip;
        return MadeClips.GetOrAdd(name, SoundKit.Create);
    }

    private static void Channel(SceneBuildContext ctx, SceneObject parent, string name, bool loop)
    {
        var channel = ctx.CreateObject(name, parent);
        channel.AddComponent<AudioSource>(a => a.Loop = loop);
    }
}
