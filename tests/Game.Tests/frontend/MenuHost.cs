using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;
using Pawsville.Engine.Timing;
using Pawsville.Engine.UI;
using Pawsville.Game.content;
using Pawsville.Game.content.scenes;
using Pawsville.Game.frontend;
using Pawsville.Services;

namespace Pawsville.Game.Tests.frontend;

/// <summary>
/// The whole game on the shared game host, from the start-up scene (with the services hub,
/// the service stand-ins and the sound manager) into the real main menu. The store can be filled
/// before the start; opened web pages are recorded instead of launched.
/// </summary>
internal sealed class MenuHost : IDisposable
{
    private const string SentPrefix = "Event logged: ";
    private const string DroppedPrefix = "event dropped: ";

    /// <param name="before">Fills the store (and reads the clock) before the start.</param>
    /// <param name="settings">Changes to the service stand-ins' settings (ad fill, auto-closing ads, ...).</param>
    public MenuHost(Action<IStore, IDateClock>? before = null, Func<ServiceSettings, ServiceSettings>? settings = null)
    {
        // The sound manager lives in the start-up scene; a second copy would simply remove itself.
        // No app-open ad: an ad over the menu would take the clicks these tests make.
        Game = new GameTestHost(new GameTestHostOptions
        {
            GameScenes = true,
            Services = settings ?? (s => s),
            Scenes = list => list.Replace(GameScenes.Startup, ctx =>
            {
                StartupScene.Build(ctx);
                foreach (var hub in ctx.Scene.RootObjects.Select(o => o.GetComponent<CSUtility>()).OfType<CSUtility>())
                    hub.EnableOpenAds = false;
                SoundManagerScene.Create(ctx);
            }),
        });
        before?.Invoke(Engine.Store, Clock);
    }

    public GameTestHost Game { get; }
    public GameEngine Engine => Game.Engine;
    public MemoryLogSink Log => Game.LogSink;
    public ManualDateClock Clock => Game.Clock;
    public string DataFolder => Game.DataFolder!;
    public GameTestHost.OpenedPages Pages => Game.Pages;
    public IStore Store => Game.Store;
    public Menus_Script_Handler Menu => Menus_Script_Handler.msh ?? throw new InvalidOperationException("No main menu is up.");

    /// <summary>Runs the start-up scene until the main menu has started (its loading screen is up).</summary>
    public MenuHost Start()
    {
        Engine.Scenes.LoadScene(GameScenes.Startup);
        // The menu registers and starts in the frame its scene loads.
        StepUntil(() => Menus_Script_Handler.msh is not null, 12);
        return this;
    }

    /// <summary>Starts and waits out the menu's 4-second loading screen.</summary>
    public MenuHost StartAndLoad()
    {
        Start();
        Advance(4.1);
        return this;
    }

    public void Step() => Game.Step();
    public void StepFrames(int frames) => Game.StepFrames(frames);
    public void Advance(double seconds) => Game.Advance(seconds);
    public void StepUntil(Func<bool> condition, double maxSeconds) => Game.Until(condition, maxSeconds, "the condition");

    /// <summary>A menu object by name, active or not.</summary>
    public SceneObject Object(string name)
    {
        foreach (var root in Engine.Scenes.ActiveScene.RootObjects)
        {
            if (root.Name == name) return root;
            if (root.FindDeep(name) is { } found) return found;
        }
        throw new InvalidOperationException($"The menu has no object named {name}.");
    }

    /// <summary>Clicks a visible element by name or label through the pointer, and lets the click land.</summary>
    public void Click(string nameOrLabel)
    {
        Assert.True(UiInput.Click(Engine, nameOrLabel), $"nothing clickable named {nameOrLabel}");
        StepFrames(3);
    }

    /// <summary>Taps the back key (Esc) for one frame.</summary>
    public void Back()
    {
        Engine.InputFeed.TapKey(Key.Back);
        StepFrames(2);
    }

    /// <summary>Analytics events handed to the hub, in order (sent or, before analytics is ready, dropped).</summary>
    public List<string> Events() => Log.Lines
        .Select(l => l.IndexOf(SentPrefix, StringComparison.Ordinal) is var i and >= 0 ? l[(i + SentPrefix.Length)..]
            : l.IndexOf(DroppedPrefix, StringComparison.Ordinal) is var j and >= 0 ? l[(j + DroppedPrefix.Length)..] : null)
        .OfType<string>()
        .Select(e => e.Trim())
        .ToList();

    public void Dispose() => Game.Dispose();
}
