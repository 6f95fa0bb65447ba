namespace Skirmish.Engine.Storage;

/// <summary>
/// A text file that is only appended to and kept within its limit: a line that would take it past goes to a fresh file,
/// and the full one becomes "name.old", replacing the last. It is a record, not a save, so a line that the disk refuses
/// is dropped.
/// </summary>
public sealed class BoundedFile(string path, long limitBytes = 1 << 20) : IDisposable
{
    private StreamWriter? _writer;

    /// <summary>False when the line could not be written.</summary>
    public bool TryAppend(string line)
    {
        try
        {
            _writer ??= Open();

            // A line longer than the whole limit is still written, alone in its file.
            var (length, encoding) = (_writer.BaseStream.Length, _writer.Encoding);
            if (length > 0 && length + encoding.GetByteCount(line) + encoding.GetByteCount(_writer.NewLine) > limitBytes)
            {
                Dispose();
                File.Move(path, path + ".old", overwrite: true);
                _writer = Open();
            }

            _writer.WriteLine(line);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private StreamWriter Open() =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true };
}
