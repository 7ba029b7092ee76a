using System.Numerics;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// The engine's world is left-handed (+X right, +Y up, +Z forward); the drawing library's is
/// right-handed (cameras look down -Z). Mirroring Z maps one onto the other: points and
/// directions negate Z, and a world matrix W becomes M·W·M with M = diag(1, 1, -1), which keeps
/// rotations proper (so triangle winding and normals stay right). Meshes are built in the
/// drawing space, and all mirror-symmetric in Z, so they need no conversion themselves.
/// </summary>
internal static class WorldSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A row-vector engine world matrix as a row-vector drawing-space matrix.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 engineWorld) => Mirror * engineWorld * Mirror;

    /// <summary>
    /// The drawing library multiplies column vectors, so its matrices are the transpose of the
    /// row-vector ones System.Numerics builds.
    /// </summary>
    public static Matrix4x4 ForDrawing(in Matrix4x4 drawingSpaceRowMatrix) => Matrix4x4.Transpose(drawingSpaceRowMatrix);
}
