using Pawsville.Engine.Core;

namespace Pawsville.Game.content.levels;

/// <summary>
/// Keeps one object of the town out of sight while its level runs (a level that brings its own
/// copy, like a drivable family car). The town is loaded after the level starts, and loaded again by
/// environment switches, so the object is looked for until it is there; it shows again when this goes.
/// </summary>
public sealed class TownObjectHidden : Component
{
    public string ObjectName = "";

    private SceneObject? _hidden;

    protected override void OnUpdate()
    {
        if (_hidden is { IsDestroyed: false }) return;
        _hidden = Engine.Find(ObjectName);
        _hidden?.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (_hidden is { IsDestroyed: false } o) o.SetActive(true);
        _hidden = null;
    }
}
