/*
 * Builds the showroom in a headless engine and reads the places of three UI elements and the car's
 * body, as the reference for checking screenshots of the real window.
 */
using System.Drawing;
using System.Numerics;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>Where things of the showroom are on a 1280 x 720 screen, worked out by the engine itself without a window.</summary>
internal sealed record ShowroomLayout(RectangleF Panel, RectangleF Bubble, RectangleF Button, Vector2 CarBody)
{
    public static ShowroomLayout Compute()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.BuildList.Add(ShowroomScene.Name, ShowroomScene.Build);
        host.LoadScene(ShowroomScene.Name);
        var e = host.Engine;
        var bubble = e.AllObjects().First(o => o.Name == ShowroomScene.BubbleName);
        var camera = Camera.Main(e)!;
        var car = e.Find("Car")!.Find("Body")!;
        // Projects the body's world position through the main camera; only X and Y are kept below.
        var screen = camera.WorldToScreenPoint(car.Transform.Position);
        // The rectangles and the vector are plain values, so they remain usable after the host is
        // disposed on return.
        return new ShowroomLayout(
            e.Find("TitlePanel")!.GetUiRect().ScreenRect,
            bubble.GetUiRect().ScreenRect,
            e.Find("WaveButton")!.GetUiRect().ScreenRect,
            new Vector2(screen.X, screen.Y));
    }
}
