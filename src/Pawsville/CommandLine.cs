/*
 * Declares the program's options and builds the root command that turns a parsed command line into
 * one GameOptions. Build attaches validators for the window size, frame count, memory and clock
 * shift, so bad values end as parse errors before the caller's run function is reached. When
 * parsing succeeds, the action reads each option through the same static object that was added to
 * the command, and the number returned by run becomes the command's result. The size and the shift
 * stay text until then, and are converted by the same functions that validated them.
 */
using System.CommandLine;

namespace Pawsville;

/// <summary>The program's command-line options.</summary>
public static class CommandLine
{
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run the same game without a window (no drawing)." };
    private static readonly Option<int?> Frames = new("--frames") { Description = "Quit after N frames." };
    private static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder for the store, log and event files (default: the user's data folder)." };
    private static readonly Option<bool> FixedStep = new("--fixed-step") { Description = "Advance every frame by a constant 1/60 s, for repeatable runs." };
    private static readonly Option<bool> PrintStore = new("--print-store") { Description = "Print every stored key as one JSON object a line, then exit." };
    private static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save a screenshot to FILE after the last frame." };
    private static readonly Option<string?> Script = new("--script") { Description = "Play the timed steps of FILE (wait, click, key, hold, drag, screenshot, log, wait-for)." };
    private static readonly Option<string?> Record = new("--record")
    {
        Description = "Write the session's input (pointer, keys, pad, window focus, frame by frame) to FILE as a script; --script FILE --fixed-step plays it back.",
    };
    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Start the game's random numbers from N, so a run repeats exactly (a recording notes the seed it ran with).",
    };
    private static readonly Option<int?> DeviceMemory = new("--device-memory") { Description = "Report this device memory in MB instead of the machine's." };
    private static readonly Option<string?> Scene = new("--scene") { Description = "Start in this scene of the build list instead of \"Startup\"." };
    private static readonly Option<string?> RemoteConfig = new("--remote-config") { Description = "A JSON file or http(s) address of remote settings." };
    private static readonly Option<string?> ClockOffset = new("--clock-offset")
    {
        Description = "Run with the date clock moved by this much: +1d, -2h, +30m, +10s (days, hours, minutes, seconds).",
    };
    private static readonly Option<string?> WindowSize = new("--window-size") { Description = "Open the window at WIDTHxHEIGHT pixels, e.g. 800x720 (default 1280x720)." };
    /// <summary>
    /// One --ads takes several entries in a row, each kept as one string. They are not checked here
    /// but passed on as text in GameOptions.Ads.
    /// </summary>
    private static readonly Option<string[]> Ads = new("--ads")
    {
        Description = "How the advertising stand-in serves ads: FORMAT.KEY=VALUE entries (FORMAT banner|interstitial|rewarded|" +
            "rewardedinterstitial|appopen|all; KEY fill|delay|fail|showfail|close|watch|paid), autoclose=SECONDS, seed=N. " +
            "Example: --ads interstitial.fail=high,med rewarded.fill=0.5",
        AllowMultipleArgumentsPerToken = true,
    };

    /// <summary>
    /// Call this once per process: the options are static, so a second call would add the
    /// validators to them again and repeat their messages.
    /// </summary>
    public static RootCommand Build(Func<GameOptions, int> run)
    {
        // An option is recognised only if it is in this list; a new one needs its field, an entry
        // here and a line in the action below.
        var root = new RootCommand("Pawsville: a family, their pets and a day in town.")
        {
            Headless, Frames, DataDir, FixedStep, PrintStore, Screenshot, Script, DeviceMemory, Scene, RemoteConfig, ClockOffset, Ads,
            WindowSize, Record, Seed,
        };
        WindowSize.Validators.Add(r =>
        {
            // An omitted option gives null and passes. ParseSize returns null for text such as
            // "800x" or "100x720", which turns into the error here.
            if (r.GetValueOrDefault<string?>() is { } text && GameOptions.ParseSize(text) is null)
                r.AddError("--window-size must be WIDTHxHEIGHT, each from 200 to 10000 pixels, e.g. 800x720.");
        });
        Frames.Validators.Add(r =>
        {
            // A null never matches "< 1", so leaving the option out is accepted while 0 and
            // negative counts are refused.
            if (r.GetValueOrDefault<int?>() is < 1) r.AddError("--frames must be at least 1.");
        });
        DeviceMemory.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 1) r.AddError("--device-memory must be a positive number of megabytes.");
        });
        ClockOffset.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } text && !ClockShift.TryParse(text, out _))
                r.AddError($"--clock-offset: '{text}' is not a shift such as +1d, -2h, +30m or +10s.");
        });
        // Omitted options keep their meaning as null, except Ads, which becomes an empty list so
        // that readers can count it without a null check. "--clock-offset +30m" arrives as a
        // TimeSpan of 30 minutes and "--window-size 800x720" as (800, 720).
        root.SetAction(parse => run(new GameOptions
        {
            Headless = parse.GetValue(Headless),
            Frames = parse.GetValue(Frames),
            DataDir = parse.GetValue(DataDir),
            FixedStep = parse.GetValue(FixedStep),
            PrintStore = parse.GetValue(PrintStore),
            Screenshot = parse.GetValue(Screenshot),
            Script = parse.GetValue(Script),
            Record = parse.GetValue(Record),
            Seed = parse.GetValue(Seed),
            DeviceMemoryMb = parse.GetValue(DeviceMemory),
            Scene = parse.GetValue(Scene),
            RemoteConfig = parse.GetValue(RemoteConfig),
            ClockOffset = parse.GetValue(ClockOffset) is { } shift && ClockShift.TryParse(shift, out var by) ? by : null,
            Ads = parse.GetValue(Ads) ?? [],
            WindowSize = parse.GetValue(WindowSize) is { } size ? GameOptions.ParseSize(size) : null,
        }));
        return root;
    }
}
