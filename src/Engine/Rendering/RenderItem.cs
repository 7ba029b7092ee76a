using System.Numerics;

namespace Pawsville.Engine.Rendering;

/// <summary>One renderer to draw this frame with its final world matrix (row-vector, left-handed, poses included).</summary>
public readonly record struct RenderItem<T>(T Renderer, Matrix4x4 World) where T : class;
