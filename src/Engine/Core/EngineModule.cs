namespace Pawsville.Engine.Core;

/// <summary>
/// A subsystem that plugs into the frame (physics, input, UI, tweens, audio). Each hook runs at
/// its place in the frame order; the defaults do nothing.
/// </summary>
public abstract class EngineModule
{
    protected EngineModule(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    /// <summary>First in the frame: read input, deliver pointer events.</summary>
    public virtual void OnFrameStart() { }

    /// <summary>Once per fixed physics step, after the components' own physics steps.</summary>
    public virtual void OnPhysicsStep(float step) { }

    /// <summary>After routines resume (tweens and delayed calls advance here).</summary>
    public virtual void OnAfterRoutines() { }

    /// <summary>After the after-frame step, just before drawing.</summary>
    public virtual void OnBeforeDraw() { }

    /// <summary>After drawing and end-of-frame routines, before deferred destructions.</summary>
    public virtual void OnEndOfFrame() { }

    /// <summary>An object is leaving the world (destroyed or its scene unloaded).</summary>
    public virtual void OnObjectDestroyed(SceneObject obj) { }
}
