namespace Pawsville.Services;

/// <summary>The crash reporter: records exceptions nobody caught, and others handed to it.</summary>
public interface ICrashReporter
{
    /// <summary>Whether exceptions nobody caught are reported as fatal (otherwise as non-fatal).</summary>
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Records an exception.</summary>
    CrashReport Record(Exception exception, bool fatal);
}
