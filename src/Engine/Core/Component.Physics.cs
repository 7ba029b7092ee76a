using Pawsville.Engine.Physics;

namespace Pawsville.Engine.Core;

// Physics and collider-pointer hooks. The physics module calls them on every live component of
// the collider's own object; an exception is logged with the object's path and the step goes on.
public abstract partial class Component
{
    /// <summary>In the physics step a trigger overlap with <paramref name="other"/> begins.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In every later physics step the trigger overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>When the trigger overlap ends, or the other collider is switched off.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>In the physics step two solid colliders start touching.</summary>
    protected internal virtual void OnContactBegin(Contact contact) { }

    /// <summary>When the two solid colliders part, or the other one is switched off.</summary>
    protected internal virtual void OnContactEnd(Contact contact) { }

    /// <summary>The pointer went down over this object's collider (and no UI element took it).</summary>
    protected internal virtual void OnColliderPointerDown() { }

    /// <summary>The pointer moved onto this object's collider, held or not.</summary>
    protected internal virtual void OnColliderPointerEnter() { }

    /// <summary>The pointer moved off this object's collider.</summary>
    protected internal virtual void OnColliderPointerExit() { }

    /// <summary>The pointer came up after going down over this object's collider, wherever it is now.</summary>
    protected internal virtual void OnColliderPointerUp() { }
}
