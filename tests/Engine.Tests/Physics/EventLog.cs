/*
 * Turns the physics and pointer hooks of one object into text, so that a test can compare a whole
 * sequence of events at once. Each hook goes through Note, which adds the entry and then calls
 * React; logs that share a list record their common order.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Engine.Tests.Physics;

/// <summary>Writes every physics and collider-pointer hook into a journal as "label:hook:other@step".</summary>
public sealed class EventLog : Component
{
    public List<string> Journal = new();
    public string Label = "";
    public PhysicsModule? Physics;
    public List<Contact> Contacts = new();

    /// <summary>Runs inside the hook, after it is noted (to switch things off mid-event).</summary>
    public Action<string>? React;

    private void Note(string hook, string? other = null)
    {
        // Hooks without another collider give the short form, such as "A:down"; the others add its
        // name and the step count, such as "A:enter:B@12".
        Journal.Add(other is null ? $"{Label}:{hook}" : $"{Label}:{hook}:{other}@{Physics?.StepCount}");
        React?.Invoke(hook);
    }

    protected internal override void OnTriggerEnter(Collider other) => Note("enter", other.Name);
    protected internal override void OnTriggerStay(Collider other) => Note("stay", other.Name);
    protected internal override void OnTriggerExit(Collider other) => Note("exit", other.Name);

    protected internal override void OnContactBegin(Contact contact)
    {
        // Stored before Note, so that a React handler can already read the contact.
        Contacts.Add(contact);
        Note("begin", contact.Collider.Name);
    }

    protected internal override void OnContactEnd(Contact contact) => Note("end", contact.Collider.Name);
    protected internal override void OnColliderPointerDown() => Note("down");
    protected internal override void OnColliderPointerEnter() => Note("penter");
    protected internal override void OnColliderPointerExit() => Note("pexit");
    protected internal override void OnColliderPointerUp() => Note("up");
}
