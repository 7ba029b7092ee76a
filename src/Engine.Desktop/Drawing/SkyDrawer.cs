using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Draws the sky first each frame: a sphere around the camera, without depth, shaded with the
/// sky gradient, the sun and drifting clouds. "_Rotation" of the sky material turns it.
/// </summary>
internal sealed class SkyDrawer : IDisposable
{
    private readonly Shader _shader;
    private readonly int _top, _horizon, _ground, _cloud, _sunDir, _sunColor, _rotation, _cover, _drift, _showSun;
    private Raylib_cs.Material _material;

    public SkyDrawer()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The sky shader did not compile.");
        _top = Raylib.GetShaderLocation(_shader, "topColor");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _ground = Raylib.GetShaderLocation(_shader, "groundColor");
        _cloud = Raylib.GetShaderLocation(_shader, "cloudColor");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _rotation = Raylib.GetShaderLocation(_shader, "rotation");
        _cover = Raylib.GetShaderLocation(_shader, "cloudCover");
        _drift = Raylib.GetShaderLocation(_shader, "drift");
        _showSun = Raylib.GetShaderLocation(_shader, "showSun");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Draws the sky around <paramref name="cameraPosition"/> (drawing space) inside an active 3D mode.</summary>
    public void Draw(Mesh sphere, RenderSettings settings, Vector3 cameraPosition, float radius, float time)
    {
        var sky = settings.Sky;
        Raylib.SetShaderValue(_shader, _top, ColorUtil.Rgb(sky.TopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, ColorUtil.Rgb(sky.HorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, ColorUtil.Rgb(sky.GroundColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _cloud, ColorUtil.Rgb(sky.CloudColor), ShaderUniformDataType.Vec3);
        var toSun = -Vector3.Normalize(WorldSpace.Direction(settings.LightDirection));
        Raylib.SetShaderValue(_shader, _sunDir, toSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, ColorUtil.Rgb(settings.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _rotation, sky.Rotation * MathUtil.Deg2Rad, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _cover, Math.Clamp(sky.CloudCover, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _drift, time / 60f * sky.CloudSpeed * 40f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _showSun, sky.ShowSun ? 1f : 0f, ShaderUniformDataType.Float);

        Rlgl.DisableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var m = Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(cameraPosition);
        Raylib.DrawMesh(sphere, _material, WorldSpace.ForDrawing(m));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
