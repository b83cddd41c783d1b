namespace Engine.IO;

/// <summary>
/// Writes a file by replace-and-rename: the bytes go to a temporary file beside it, are flushed to
/// the disk, and the temporary file is then renamed over the old one. A crash or a full disk leaves
/// either the old file or the new one whole, never half a file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; throws the I/O error when it fails (the old file stays).</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failed write is what the caller hears about; a leftover temporary file is harmless.
        }
    }
}
