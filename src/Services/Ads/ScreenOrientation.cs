namespace Pawsville.Services;

/// <summary>The screen's orientation, passed with an app-open request.</summary>
public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
