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
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads the whole file as UTF-8 text (a leading byte-order mark is dropped).</summary>
    /// <exception cref="InputFileException">The file is missing, not a regular file, over <paramref name="maxBytes"/>, not UTF-8 or unreadable.</exception>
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

            var start = total >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            return _strictUtf8.GetString(bytes, start, total - start);
        }
        catch (DecoderFallbackException e)
        {
            throw new InputFileException($"'{path}' is not UTF-8 text (byte {e.Index} does not read).", e);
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
