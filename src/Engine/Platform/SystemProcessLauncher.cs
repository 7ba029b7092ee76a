/*
 * Starts a program and returns at once; a failed start reaches the caller as an exception, which
 * UrlOpener.Open logs and turns into false.
 */
using System.Diagnostics;

namespace Pawsville.Engine.Platform;

/// <summary>Starts real processes directly, each argument passed separately, without waiting for them.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Launch(string fileName, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(fileName)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // Disposing frees only this handle; the started program keeps running.
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException($"{fileName} did not start.");
    }
}
