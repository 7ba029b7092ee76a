namespace Pawsville.Engine.Platform;

/// <summary>
/// Starts a program with a list of arguments, each handed over as-is (never through a shell).
/// Throws when the program cannot be started. Tests replace it with a recorder.
/// </summary>
public interface IProcessLauncher
{
    void Launch(string fileName, IReadOnlyList<string> arguments);
}
