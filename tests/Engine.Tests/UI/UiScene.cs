using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

/// <summary>A headless engine with one canvas and helpers to add boxes and click them.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost();
        Engine.Platform.Screen.SetSize(width, height, false);
        Canvas = Engine.CreateCanvas();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public SceneObject Canvas { get; }
    public List<string> Journal { get; } = new();

    /// <summary>A box with an image, centred on its parent's centre plus an offset (canvas units, y up).</summary>
    public SceneObject Box(string name, SceneObject? parent = null, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var obj = Engine.CreateUiObject(name, parent ?? Canvas);
        var rect = obj.GetUiRect();
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        obj.AddComponent<Image>();
        return obj;
    }

    public Button Button(string name, SceneObject? parent = null, float x = 0, float y = 0, string? label = null)
    {
        var obj = Box(name, parent, x, y, 200, 80);
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(() => Journal.Add($"{name}:click"));
        if (label is not null)
        {
            var text = Engine.CreateUiObject(name + "Label", obj);
            text.GetUiRect().StretchToParent();
            text.AddComponent<Text>(t => t.Value = label);
        }
        return button;
    }

    public PointerLog Log(SceneObject obj) => obj.AddComponent<PointerLog>(l => { l.Journal = Journal; l.Label = obj.Name; });

    /// <summary>Taps at a screen point and runs the press and release frames.</summary>
    public void ClickAt(Vector2 screen)
    {
        Engine.InputFeed.PointerPosition = screen;
        Engine.InputFeed.Tap();
        Host.StepFrames(2);
    }

    public void Click(SceneObject element)
    {
        UiInput.ClickElement(Engine, element);
        Host.StepFrames(2);
    }

    public void Dispose() => Host.Dispose();
}
