using System.Numerics;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>The world's lit, instanced surface shader with its uniform locations; per-draw values are sent only when they change.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _viewProjection, _lightDir, _lightColor, _ambientSky, _ambientGround, _viewPos, _fogColor, _fogRange, _unlit, _gloss, _textured;
    private float _lastUnlit = -1f, _lastGloss = -1f, _lastTextured = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The world shader did not compile.");
        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _gloss = Raylib.GetShaderLocation(Shader, "gloss");
        _textured = Raylib.GetShaderLocation(Shader, "textured");
    }

    public Shader Shader { get; }

    /// <summary>Light, ambient, camera and fog for this frame (drawing-space vectors).</summary>
    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 ambientSky, Vector3 ambientGround, Vector3 viewPos, Vector3 fogColor, Vector2 fogRange)
    {
        Raylib.SetShaderValue(Shader, _lightDir, lightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientSky, ambientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientGround, ambientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, viewPos, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>The library's current view and projection (set by its 3D mode), for the draws that follow.</summary>
    public void SetViewProjectionFromLibrary()
    {
        // The library keeps column-vector matrices; this is projection x view.
        var rowViewProjection = Matrix4x4.Transpose(Rlgl.GetMatrixModelview()) * Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(rowViewProjection));
    }

    /// <summary>Whether the draws that follow sample their texture (untextured ones skip the lookup on every pixel).</summary>
    public void SetTextured(bool textured)
    {
        float t = textured ? 1f : 0f;
        if (t != _lastTextured) { Raylib.SetShaderValue(Shader, _textured, t, ShaderUniformDataType.Float); _lastTextured = t; }
    }

    public void SetSurface(bool unlit, float gloss)
    {
        float u = unlit ? 1f : 0f;
        if (u != _lastUnlit) { Raylib.SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Float); _lastUnlit = u; }
        if (gloss != _lastGloss) { Raylib.SetShaderValue(Shader, _gloss, gloss, ShaderUniformDataType.Float); _lastGloss = gloss; }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
