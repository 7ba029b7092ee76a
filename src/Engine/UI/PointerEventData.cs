using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// What a pointer handler is told. One instance is reused for every event, so a handler reads
/// what it needs during the call and keeps no reference to it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels (origin top left).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pointer movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame (null over nothing).</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The object that received the current press.</summary>
    public SceneObject? PressObject { get; internal set; }

    /// <summary>The object being dragged, once dragging has begun.</summary>
    public SceneObject? DragObject { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Set false in <see cref="IInitializeDragHandler.OnInitializeDrag"/> to start dragging on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
