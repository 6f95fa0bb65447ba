/*
 * Reads and writes complete files, turning the expected file errors into a log line and a
 * diagnostic event. SaveFile goes through a temporary neighbour of the target, and ReadFile
 * answers null on failure. SaveFile returns nothing, so its caller can't tell from the call
 * whether the bytes were stored.
 */
namespace ZelSDK.Tools;

/// <summary>Reads and writes whole files. Failures are logged and reported, never thrown.</summary>
public sealed class FileMgr
{
    public bool Exists(string path) => File.Exists(path);

    /// <summary>Writes beside the file and then moves over it, so that a failed write leaves the old file whole.</summary>
    public void SaveFile(byte[] bytes, string path)
    {
        Run.Log.Info("FileMgr: SaveFile Path:" + path);
        // The same folder as the target, so the move is a rename within one volume. A leftover
        // from an interrupted write is simply overwritten by FileMode.Create.
        var written = path + ".writing";
        try
        {
            using (var file = new FileStream(written, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                // The bytes are forced to disk and the stream is closed by the end of this block
                // before the move, so the target's name is not given to a half-written or still
                // open file.
                file.Flush(flushToDisk: true);
            }

            File.Move(written, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Run.Log.Error("FileMgr: SaveFile Error:" + failure.Message);
            Analytics.Analytics.Event([nameof(EventType.FireMgr), nameof(FireMgrEnum.SaveFile), nameof(Result.Failed), failure.GetType().Name]);
            TryDelete(written);
        }
    }

    /// <summary>
    /// Null means that the read failed, a missing file included; an empty file gives an empty
    /// array.
    /// </summary>
    public byte[]? ReadFile(string path)
    {
        Run.Log.Info("FileMgr: ReadFile Path:" + path);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Run.Log.Error("FileMgr: ReadFile Error:" + failure.Message);
            Analytics.Analytics.Event([nameof(EventType.FireMgr), nameof(FireMgrEnum.ReadFile), nameof(Result.Failed), failure.GetType().Name]);
            return null;
        }
    }

    /// <summary>
    /// Called from SaveFile's error handling, where a second I/O error should only be logged.
    /// Deleting a file that was never created is not an error.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Run.Log.Error("FileMgr: cannot remove " + path + ": " + failure.Message);
        }
    }
}
