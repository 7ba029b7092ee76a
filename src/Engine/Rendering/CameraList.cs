using Pawsville.Engine.Core;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// Every camera placed on an object, kept as cameras are added and dropped once destroyed, so
/// finding the drawing camera or the main camera each frame walks no objects and allocates
/// nothing. Only enabled cameras on active objects count; ties are broken in hierarchy order, as a
/// walk over every object would.
/// </summary>
public sealed class CameraList
{
    private readonly GameEngine _engine;
    private readonly List<Camera> _cameras = new();

    internal CameraList(GameEngine engine) => _engine = engine;

    /// <summary>Cameras placed so far that are not destroyed, enabled or not.</summary>
    public int Count
    {
        get
        {
            Prune();
            return _cameras.Count;
        }
    }

    internal void Track(Camera camera) => _cameras.Add(camera);

    private void Prune()
    {
        for (int i = _cameras.Count - 1; i >= 0; i--)
            if (_cameras[i].IsDestroyed) _cameras.RemoveAt(i);
    }

    /// <summary>The enabled camera with the highest depth; of equal depths, the first in the hierarchy.</summary>
    public Camera? Drawing()
    {
        Prune();
        Camera? best = null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var cam = _cameras[i];
            if (!Usable(cam)) continue;
            if (best is null || cam.Depth > best.Depth
                || (cam.Depth == best.Depth && HierarchyOrder.Compare(_engine, cam.Owner, best.Owner) < 0))
                best = cam;
        }
        return best;
    }

    /// <summary>The first enabled camera, in hierarchy order, on an active object with that tag.</summary>
    public Camera? FirstTagged(string tag)
    {
        Prune();
        Camera? first = null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var cam = _cameras[i];
            if (!Usable(cam) || cam.Owner.Tag != tag) continue;
            if (first is null || HierarchyOrder.Compare(_engine, cam.Owner, first.Owner) < 0) first = cam;
        }
        return first;
    }

    private static bool Usable(Camera cam) => cam.Enabled && cam.OwnerField is not null && cam.Owner.ActiveInHierarchy;
}
