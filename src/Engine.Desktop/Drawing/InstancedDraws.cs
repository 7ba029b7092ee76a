using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Collects a pass's lit draws and sends them as instanced runs: one draw call per run of shapes
/// sharing a mesh, texture, surface and sidedness, each instance bringing its own placement and
/// colour. A software renderer pays a fixed price per draw call (the library's mesh call also
/// binds and unbinds everything around each one), so a town of a few hundred shapes drew in a
/// fraction of its frame once the repeated ones went out together. Grouped passes (opaque shapes)
/// gather every shape with the same key into the run first opened for it, so runs keep the order
/// of their nearest shape; ordered passes (see-through shapes) only join a run to the one just
/// before it, so the far-to-near order is kept exactly. Allocates nothing once its buffers have grown.
/// </summary>
internal sealed unsafe class InstancedDraws : IDisposable
{
    private const int FloatType = 0x1406;
    private const uint ModelLocation = 8, NormalLocation = 12, ColorLocation = 15;

    [StructLayout(LayoutKind.Sequential)]
    private struct Instance
    {
        public Matrix4x4 Model;
        public Vector3 Normal0, Normal1, Normal2;
        public Vector4 Color;
    }

    private readonly record struct RunKey(uint Vao, uint Texture, bool Unlit, float Gloss, bool TwoSided);

    /// <summary>A run's instances are a chain through <see cref="_added"/>, so no run keeps a list of its own to grow.</summary>
    private struct Run
    {
        public RunKey Key;
        public Mesh Mesh;
        public int First, Last, Count;
    }

    private Run[] _runs = new Run[64];
    private Instance[] _added = new Instance[256];
    private int[] _next = new int[256];
    private int _addedCount;
    private readonly Dictionary<RunKey, int> _open = new();
    private int _runCount;
    private Instance[] _buffer = new Instance[256];
    private uint _vbo;
    private int _vboInstances;

    private readonly uint _untextured;

    /// <param name="untextured">The plain white texture shapes without a picture use; draws with it skip the texture lookup.</param>
    public InstancedDraws(uint untextured) => _untextured = untextured;

    /// <summary>Draw calls sent by the last <see cref="Flush"/>.</summary>
    public int LastRunCount { get; private set; }

    /// <summary>
    /// Adds a draw of <paramref name="mesh"/> (indexed) placed by the row-vector drawing-space
    /// matrix <paramref name="world"/>, tinted <paramref name="color"/> (0..1). With
    /// <paramref name="grouped"/> it joins any earlier run with its key; otherwise only the last one.
    /// </summary>
    public void Add(in Mesh mesh, in Matrix4x4 world, Vector4 color, uint texture, bool unlit, float gloss, bool twoSided, bool grouped)
    {
        var key = new RunKey(mesh.VaoId, texture, unlit, gloss, twoSided);
        int index;
        if (grouped && _open.TryGetValue(key, out int open)) index = open;
        else if (!grouped && _runCount > 0 && _runs[_runCount - 1].Key == key) index = _runCount - 1;
        else
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
            index = _runCount++;
            _runs[index] = new Run { Key = key, Mesh = mesh, First = -1, Last = -1 };
            if (grouped) _open[key] = index;
        }
        if (_addedCount == _added.Length)
        {
            Array.Resize(ref _added, _added.Length * 2);
            Array.Resize(ref _next, _next.Length * 2);
        }
        int slot = _addedCount++;
        ref var run = ref _runs[index];
        _next[slot] = -1;
        if (run.Last >= 0) _next[run.Last] = slot; else run.First = slot;
        run.Last = slot;
        run.Count++;
        ref var instance = ref _added[slot];
        instance = new Instance { Model = world, Color = color };
        // Normals go through the inverse of the model's 3x3 (its rows here; the shader multiplies from the left).
        if (Matrix4x4.Invert(world, out var inverse))
        {
            instance.Normal0 = new Vector3(inverse.M11, inverse.M12, inverse.M13);
            instance.Normal1 = new Vector3(inverse.M21, inverse.M22, inverse.M23);
            instance.Normal2 = new Vector3(inverse.M31, inverse.M32, inverse.M33);
        }
        else
        {
            instance.Normal0 = Vector3.UnitX;
            instance.Normal1 = Vector3.UnitY;
            instance.Normal2 = Vector3.UnitZ;
        }
    }

    /// <summary>Uploads every instance added since the last flush and draws the runs in order with <paramref name="shader"/>.</summary>
    public void Flush(LitShader shader)
    {
        LastRunCount = _runCount;
        if (_runCount == 0) return;
        int total = _addedCount;
        if (_buffer.Length < total) _buffer = new Instance[Math.Max(total, _buffer.Length * 2)];
        int at = 0;
        for (int r = 0; r < _runCount; r++)
            for (int i = _runs[r].First; i >= 0; i = _next[i]) _buffer[at++] = _added[i];
        Rlgl.DrawRenderBatchActive();
        Upload(total);

        int stride = sizeof(Instance);
        Rlgl.EnableShader(shader.Shader.Id);
        Rlgl.ActiveTextureSlot(0);
        uint boundTexture = uint.MaxValue;
        bool culling = true;
        int first = 0;
        for (int r = 0; r < _runCount; r++)
        {
            ref readonly var run = ref _runs[r];
            int count = run.Count;
            if (run.Key.Texture != boundTexture)
            {
                Rlgl.EnableTexture(run.Key.Texture);
                boundTexture = run.Key.Texture;
                shader.SetTextured(boundTexture != _untextured);
            }
            shader.SetSurface(run.Key.Unlit, run.Key.Gloss);
            if (run.Key.TwoSided == culling)
            {
                culling = !run.Key.TwoSided;
                if (culling) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling();
            }
            Rlgl.EnableVertexArray(run.Mesh.VaoId);
            Rlgl.EnableVertexBuffer(_vbo);
            int offset = first * stride;
            for (uint k = 0; k < 4; k++) Attribute(ModelLocation + k, 4, stride, offset + (int)k * 16);
            for (uint k = 0; k < 3; k++) Attribute(NormalLocation + k, 3, stride, offset + 64 + (int)k * 12);
            Attribute(ColorLocation, 4, stride, offset + 100);
            Rlgl.DrawVertexArrayElementsInstanced(0, run.Mesh.TriangleCount * 3, null, count);
            first += count;
        }
        if (!culling) Rlgl.EnableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        _open.Clear();
        _runCount = 0;
        _addedCount = 0;
    }

    private static void Attribute(uint location, int size, int stride, int offset)
    {
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttribute(location, size, FloatType, false, stride, offset);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    private void Upload(int count)
    {
        fixed (Instance* data = _buffer)
        {
            if (_vbo == 0 || _vboInstances < count)
            {
                if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
                _vboInstances = _buffer.Length;
                _vbo = Rlgl.LoadVertexBuffer(data, _vboInstances * sizeof(Instance), true);
            }
            else Rlgl.UpdateVertexBuffer(_vbo, data, count * sizeof(Instance), 0);
        }
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
    }
}
