using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Storage;
using Pawsville.Engine.Threading;
using Pawsville.Engine.Timing;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Engine;

/// <summary>
/// One engine instance: every object, scene, routine, clock and service of a running game.
/// The host creates it and calls <see cref="RunFrame"/> once a frame. Nothing here is static, so
/// several engines can run side by side in tests.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    private readonly List<EngineModule> _modules = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private float _physicsAccumulator;
    private int _drawStamp;
    private bool _shutDown;

    /// <summary>The most physics steps one frame may run (enough for the longest clamped frame).</summary>
    public const int MaxPhysicsStepsPerFrame = 20;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new EngineLog();
        Store = options.Store ?? new MemoryStore();
        Clock = options.Clock ?? new SystemDateClock();
        DataFolder = options.DataFolder;
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Time = new EngineTime();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Cameras = new Rendering.CameraList(this);
        Dispatcher = new MainThreadDispatcher(e => Log.Error($"Exception in dispatched work: {e}"));
        _onUpdateError = (c, e) => Lifecycle.ReportError(c, "per-frame step", e);
        _onLateError = (c, e) => Lifecycle.ReportError(c, "after-frame step", e);
        _onPhysicsError = (c, e) => Lifecycle.ReportError(c, "physics step", e);
        InputModule = AddModule(new InputModule(this));
        Tweens = AddModule(new TweenModule(this));
        Audio = AddModule(new AudioModule(this));
        Ui = AddModule(new UiModule(this));
        Physics = AddModule(new PhysicsModule(this));
        Platform = new PlatformServices(Log, options.Platform);
    }

    /// <summary>A new non-zero mark for a world matrix drawing has just worked out (shared by every render queue of this engine).</summary>
    internal int NextDrawStamp() => ++_drawStamp == 0 ? ++_drawStamp : _drawStamp;

    /// <summary>The enabled cameras (the drawing camera and the main camera come from here).</summary>
    public Rendering.CameraList Cameras { get; }

    public EngineLog Log { get; }
    public IStore Store { get; }
    public IDateClock Clock { get; set; }
    public EngineTime Time { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public MainThreadDispatcher Dispatcher { get; }
    public Random Random { get; }

    /// <summary>Outside services the program wired in, looked up by interface.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Device, screen, quality, vibration, web pages, images and JSON.</summary>
    public PlatformServices Platform { get; }

    /// <summary>The input of this frame (pointer, keys, axes).</summary>
    public InputState Input => InputModule.State;

    /// <summary>Where hosts and scripts put raw input before a frame.</summary>
    public InputFeed InputFeed => InputModule.Feed;

    private InputModule InputModule { get; }

    /// <summary>Tweens and delayed calls, advanced after the timed routines each frame.</summary>
    public TweenModule Tweens { get; }

    /// <summary>Audio sources, the listener's volume and the host's sound output.</summary>
    public AudioModule Audio { get; }

    /// <summary>Canvases, pointer events for UI objects and the UI draw list.</summary>
    public UiModule Ui { get; }

    /// <summary>Colliders, rigid bodies, joints, trigger and contact events, ray casts and collider pointer events.</summary>
    public PhysicsModule Physics { get; }

    /// <summary>Light, fog and sky of the world, read by the host when it draws.</summary>
    public Rendering.RenderSettings RenderSettings { get; } = new();

    /// <summary>Folder for the store, log and other files of this player; null when nothing is written.</summary>
    public string? DataFolder { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>True once something asked the application to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the window has focus (the application is in the foreground).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised when the application goes to the background (false) or returns (true).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Plugs a subsystem into the frame.</summary>
    public T AddModule<T>(T module) where T : EngineModule
    {
        _modules.Add(module);
        return module;
    }

    public T? GetModule<T>() where T : EngineModule => _modules.OfType<T>().FirstOrDefault();

    public void Quit() => QuitRequested = true;
}
