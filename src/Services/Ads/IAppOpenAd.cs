namespace Pawsville.Services;

/// <summary>A full-screen ad shown while the app opens or returns to the foreground.</summary>
public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}
