/*
 * Assembles the marker as a small tree of UI objects and returns the component that later moves
 * it. Build creates each object through the caller's factory by way of Ui, which must run before
 * Size because Size needs the UiRect that Ui installs. The finished pointer rectangle and distance
 * text are then handed to NavigationScreenMarker, whose Show drives them.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Packages.NavigationMarker;

/// <summary>Builds the on-screen marker: its own full-screen canvas holding a round pin with the distance and an arrow.</summary>
public static class NavigationMarkerLayout
{
    public static NavigationScreenMarker Build(Func<string, SceneObject?, SceneObject> make, SceneObject? parent, Vector4 color, int sortOrder = 4)
    {
        var canvas = Ui(make, "NavigationCanvas", parent);
        canvas.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        // Show reads the marker's parent as the screen area, so this canvas has to fill the
        // screen.
        canvas.GetUiRect().StretchToParent();

        var marker = Ui(make, "NavigationMarker", canvas);
        Size(marker, new Vector2(120f, 120f));

        var pointer = Ui(make, "Pointer", marker);
        Size(pointer, new Vector2(120f, 120f));
        var tip = Ui(make, "Tip", pointer);
        Size(tip, new Vector2(56f, 56f));
        // Show turns Pointer, not the tip: the offset along +Y makes angle 0 point up, and a half
        // turn carries the arrow below the pin.
        tip.GetUiRect().AnchoredPosition = new Vector2(0f, 62f);
        tip.AddComponent<Image>(i => { i.PictureName = PictureNames.WhiteArrow; i.Color = color; i.RaycastTarget = false; });

        // Sibling of the pointer, so the distance stays upright while the arrow turns.
        var pin = Ui(make, "Pin", marker);
        Size(pin, new Vector2(96f, 96f));
        pin.AddComponent<Image>(i => { i.PictureName = PictureNames.ButtonRound; i.Color = color; i.RaycastTarget = false; });
        var text = Ui(make, "Distance", pin);
        Size(text, new Vector2(120f, 40f));
        text.GetUiRect().AnchoredPosition = new Vector2(0f, 4f);
        var distance = text.AddComponent<Text>(t =>
        {
            t.FontSize = 26f;
            t.Bold = true;
            t.Color = new Vector4(0.25f, 0.18f, 0.1f, 1f);
            t.RaycastTarget = false;
        });
        var pointerRect = pointer.GetUiRect();
        return marker.AddComponent<NavigationScreenMarker>(m =>
        {
            m.Pointer = pointerRect;
            m.DistanceText = distance;
        });
    }

    private static SceneObject Ui(Func<string, SceneObject?, SceneObject> make, string name, SceneObject? parent)
    {
        var obj = make(name, parent);
        obj.UseTransform(x => new UiRect(x));
        return obj;
    }

    private static void Size(SceneObject obj, Vector2 size)
    {
        var r = obj.GetUiRect();
        r.SetAnchor(new Vector2(0.5f, 0.5f));
        r.SizeDelta = size;
    }
}
