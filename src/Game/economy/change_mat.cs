using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.economy;

/// <summary>A button that gives a renderer another material (a colour swap on a prop or an outfit).</summary>
public class change_mat : Component
{
    public ShapeRenderer? mesh;
    public Material _mat = Material.White;

    public void Change_material()
    {
        if (mesh is not null) mesh.Material = _mat;
    }
}
