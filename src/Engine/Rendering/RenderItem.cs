using System.Numerics;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// One renderer to draw this frame with its final world matrix (row-vector, left-handed, poses
/// included) and the point it is sorted by when drawn near to far: its parent's origin, so the
/// parts of one model keep their order among themselves (parts that touch win the same way).
/// </summary>
public readonly record struct RenderItem<T>(T Renderer, Matrix4x4 World, Vector3 SortPoint = default) where T : class;
