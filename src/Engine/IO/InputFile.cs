using System.Globalization;
using System.Text;

namespace Engine.IO;

/// <summary>
/// Reads text that comes from outside the program (configuration caches, saved settings, scripts, level
/// files): regular files only, and never more than a limit, so a pipe, a device or a huge file gives one
/// clear message instead of a hang or running out of memory.
/// </summary>
public static class InputFile
{
    /// <summary>Reads the whole file as text (UTF-8 unless a byte-order mark says otherwise).</summary>
    /// <exception cref="InputFileException">The file is missing, not a regular file, over <paramref name="maxBytes"/> or unreadable.</exception>
    public static string ReadAllText(string path, long maxBytes)
    {
        var kind = FileKind.Of(path);
        if (kind != FileKindId.Regular)
        {
            throw new InputFileException($"'{path}' {FileKind.Describe(kind)}.");
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
            if (stream.Length > maxBytes)
            {
                throw TooBig(path, stream.Length, maxBytes);
            }

            // The length can grow while the file is read; never read more than one byte past the limit.
            var bytes = new byte[Math.Min(stream.Length, maxBytes) + 1];
            var total = 0;
            int read;
            while (total < bytes.Length && (read = stream.Read(bytes, total, bytes.Length - total)) > 0)
            {
                total += read;
            }

            if (total > maxBytes)
            {
                throw TooBig(path, total, maxBytes);
            }

            using var reader = new StreamReader(new MemoryStream(bytes, 0, total), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not InputFileException)
        {
            throw new InputFileException($"'{path}' cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Why a file of <paramref name="size"/> bytes is refused under <paramref name="maxBytes"/>, for messages.</summary>
    public static string TooBigReason(long size, long maxBytes) =>
        $"too big ({size.ToString("#,0", CultureInfo.InvariantCulture)} bytes); the limit is {Limit(maxBytes)}";

    private static string Limit(long bytes) => bytes switch
    {
        >= 1024 * 1024 when bytes % (1024 * 1024) == 0 => (bytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB",
        >= 1024 when bytes % 1024 == 0 => (bytes / 1024).ToString(CultureInfo.InvariantCulture) + " KB",
        _ => bytes.ToString("#,0", CultureInfo.InvariantCulture) + " bytes",
    };

    private static InputFileException TooBig(string path, long size, long maxBytes) => new($"'{path}' is {TooBigReason(size, maxBytes)}.");
}
