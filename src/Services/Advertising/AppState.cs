namespace Pawsville.Services;

/// <summary>The application's state as the advertising SDK reports it.</summary>
public enum AppState
{
    Foreground,
    Background,
}
