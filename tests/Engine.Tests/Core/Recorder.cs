/*
 * Lets tests compare the exact order of hooks across several components, since recorders that are
 * given the same list add their entries to it in the order the hooks ran.
 */
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal as "name:hook".</summary>
public class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "";
    public Action? OnCreateAction;

    private void Note(string hook) => Journal.Add($"{Label}:{hook}");

    /// <summary>
    /// The note comes before the action, so whatever the action causes, such as another object's
    /// creation, is listed after this "create".
    /// </summary>
    protected internal override void OnCreate() { Note("create"); OnCreateAction?.Invoke(); }
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
