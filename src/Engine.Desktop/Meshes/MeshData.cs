using System.Numerics;

namespace Pawsville.Engine.Desktop.Meshes;

/// <summary>
/// Triangles of one primitive before upload: positions, normals, texture coordinates and 16-bit
/// indices, counter-clockwise seen from outside. Built in the drawing space (right-handed).
/// </summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<ushort> Indices = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Empties the buffer, keeping its room for the next mesh.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Indices.Clear();
    }

    public ushort AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (Positions.Count >= ushort.MaxValue) throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return (ushort)(Positions.Count - 1);
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    /// <summary>Two triangles a-b-c and a-c-d of a quad given counter-clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
