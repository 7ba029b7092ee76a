using Pawsville.Engine.Hosting;

namespace Pawsville.Services.Tests;

/// <summary>A headless engine with the stand-ins installed and a temporary data folder that is removed afterwards.</summary>
internal sealed class ServiceHost : IDisposable
{
    public ServiceHost(ServiceSettings? settings = null, Func<string, ServiceSettings>? settingsFor = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "pawsville-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost(dataFolder: DataFolder);
        Settings = settingsFor?.Invoke(DataFolder) ?? settings ?? new ServiceSettings();
        Services = OutsideServices.Install(Host.Engine, Settings);
    }

    public HeadlessHost Host { get; }
    public OutsideServices Services { get; }
    public ServiceSettings Settings { get; }
    public string DataFolder { get; }

    /// <summary>Writes a file in the data folder and returns its path.</summary>
    public string WriteFile(string name, string text)
    {
        var path = Path.Combine(DataFolder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Steps frames until the task has ended (at most the given seconds of frames) and returns the frame it ended in.</summary>
    public long StepUntilDone(Task task, double maxSeconds = 5)
    {
        long frame = -1;
        task.ContinueWith(_ => frame = Host.Engine.Time.FrameCount, TaskContinuationOptions.ExecuteSynchronously);
        Assert.True(Host.StepUntil(() => task.IsCompleted, maxSeconds), "the answer did not come");
        return frame;
    }

    /// <summary>
    /// Steps frames a millisecond of real time apart until <paramref name="task"/> is done: for work
    /// over the network, which no frame waits for.
    /// </summary>
    public void StepUntilDoneForReal(Task task, double maxRealSeconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed.TotalSeconds < maxRealSeconds)
        {
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted, "the answer did not come");
    }

    /// <summary>The result of an answer that has come.</summary>
    public static T ResultOf<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, "the answer has not come successfully");
        return task.Result;
    }

    public void Dispose()
    {
        Services.Dispose();
        Host.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
