namespace Pawsville.Engine.Hosting;

/// <summary>What the game may do with its data folder.</summary>
public enum DataFolderState
{
    /// <summary>The folder exists (or was made) and takes files.</summary>
    Writable,

    /// <summary>The folder exists but takes no files (read-only, no permission, disk full): what is in it may still be read.</summary>
    ReadOnly,

    /// <summary>There is no folder and none can be made (a file in its place, a parent that cannot be written).</summary>
    Unusable,
}

/// <summary>The outcome of <see cref="DataFolderAccess.Check"/>, with the reason when the folder cannot be written.</summary>
public sealed record DataFolderAccess(string Folder, DataFolderState State, string Reason)
{
    public bool IsWritable => State == DataFolderState.Writable;

    /// <summary>
    /// Makes the folder when it is missing and proves it takes a file by writing and removing a
    /// small one. Never throws.
    /// </summary>
    public static DataFolderAccess Check(string folder)
    {
        if (File.Exists(folder)) return new(folder, DataFolderState.Unusable, "is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (IsFileSystemFailure(ex))
        {
            return new(folder, DataFolderState.Unusable, $"does not exist and cannot be made ({ex.Message})");
        }

        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                // A byte that reaches the disk: a full disk accepts an empty file but not this.
                file.WriteByte(1);
                file.Flush(flushToDisk: true);
            }
            return new(folder, DataFolderState.Writable, "");
        }
        catch (Exception ex) when (IsFileSystemFailure(ex))
        {
            try { File.Delete(probe); } catch (Exception e) when (IsFileSystemFailure(e)) { /* nothing was made */ }
            return new(folder, DataFolderState.ReadOnly, $"cannot be written ({ex.Message})");
        }
    }

    private static bool IsFileSystemFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
