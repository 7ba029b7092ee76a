namespace Pawsville.Engine.Physics;

/// <summary>Which moment of a pair's life an event tells: its start, a later step of it, or its end.</summary>
internal enum EventKind : byte
{
    Enter,
    Stay,
    Exit,
}
