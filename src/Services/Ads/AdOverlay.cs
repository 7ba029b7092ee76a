using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Services;

/// <summary>
/// The SDK's own overlay: one keep-alive canvas above everything the game draws, with a layer of
/// banner cards and, over it, the full-screen ad on screen. Its units are density-independent:
/// 360 to the screen's height, as on a phone held sideways. Each frame it advances the
/// full-screen ad's countdowns in unscaled time; the back key closes that ad.
/// </summary>
public sealed class AdOverlay : EngineModule
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30000;

    public const float ReferenceHeight = 360f;

    private SceneObject? _canvas;
    private SceneObject? _banners;
    private SceneObject? _fullScreen;

    internal AdOverlay(GameEngine engine) : base(engine) { }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public AdPresentation? Current { get; internal set; }

    /// <summary>The overlay's canvas object, made the first time an ad needs it.</summary>
    public SceneObject Canvas => Ensure().Canvas;

    internal SceneObject BannerLayer => Ensure().Banners;

    internal SceneObject FullScreenLayer => Ensure().FullScreen;

    /// <summary>The screen's width in the overlay's units.</summary>
    public float WidthDp
    {
        get
        {
            var screen = Engine.Platform.Screen;
            float scale = Math.Max(1, screen.Height) / ReferenceHeight;
            return Math.Max(1, screen.Width) / scale;
        }
    }

    /// <summary>The back key belongs to the full-screen ad while it shows: it closes the ad as its close button does (once that shows), and the game underneath does not see it.</summary>
    public override void OnFrameStart()
    {
        if (Current is { IsClosed: false } shown && Engine.Input.TakePress(Pawsville.Engine.Input.Key.Back)) shown.Close();
    }

    public override void OnAfterRoutines()
    {
        if (Current is { } shown) shown.Tick(Engine.Time.UnscaledTime);
    }

    private (SceneObject Canvas, SceneObject Banners, SceneObject FullScreen) Ensure()
    {
        if (_canvas is null || _canvas.IsDestroyed || _banners!.IsDestroyed || _fullScreen!.IsDestroyed)
        {
            _canvas = Engine.CreateCanvas("AdvertisingOverlay", SortOrder);
            var canvas = _canvas.GetComponent<Canvas>()!;
            canvas.ReferenceResolution = new Vector2(ReferenceHeight * 16f / 9f, ReferenceHeight);
            canvas.MatchWidthOrHeight = 1f;
            Engine.KeepAlive(_canvas);
            _banners = AdUi.Stretch(Engine, "Banners", _canvas);
            _fullScreen = AdUi.Stretch(Engine, "FullScreen", _canvas);
        }
        return (_canvas, _banners!, _fullScreen!);
    }
}
