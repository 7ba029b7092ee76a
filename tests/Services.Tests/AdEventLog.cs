/*
 * Turns the events of a full-screen ad or a banner into one ordered list of short names, so a test
 * can compare a whole sequence at once. Watch only hears what is raised after it subscribes, so
 * call it before the step under test; it returns the log for chaining.
 */
using Pawsville.Engine;

namespace Pawsville.Services.Tests;

/// <summary>Records an ad's events with the frame and thread each arrived on.</summary>
internal sealed class AdEventLog
{
    private readonly GameEngine _engine;

    public AdEventLog(GameEngine engine) => _engine = engine;

    public List<(string Name, long Frame, int Thread)> Events { get; } = new();

    /// <summary>
    /// Builds a new list on each read, so a result kept earlier does not grow.
    /// </summary>
    public List<string> Names => Events.Select(e => e.Name).ToList();

    /// <summary>
    /// Runs inside the event handler, so the frame and thread are those of the raising call.
    /// </summary>
    public void Add(string name) => Events.Add((name, _engine.Time.FrameCount, Environment.CurrentManagedThreadId));

    public AdEventLog Watch(FullScreenAd ad)
    {
        ad.Opened += () => Add("opened");
        ad.ImpressionRecorded += () => Add("impression");
        ad.Paid += v => Add("paid " + v.CurrencyCode);
        ad.Clicked += () => Add("clicked");
        ad.FailedToShow += e => Add("failed " + e.Code);
        ad.Closed += () => Add("closed");
        return this;
    }

    public AdEventLog Watch(BannerView view)
    {
        view.Loaded += () => Add("loaded");
        view.LoadFailed += e => Add("load failed " + e.Code);
        view.ImpressionRecorded += () => Add("impression");
        view.Paid += _ => Add("paid");
        view.Clicked += () => Add("clicked");
        view.Opened += () => Add("opened");
        view.Closed += () => Add("closed");
        return this;
    }
}
