using System.Runtime.InteropServices;

namespace Engine.IO;

/// <summary>What a path names, following symbolic links.</summary>
public enum FileKindId
{
    Missing,
    Regular,
    Directory,

    /// <summary>A pipe, a device or a socket: reading one may never end or never stop.</summary>
    Special,
}

/// <summary>
/// Tells a regular file from a folder, a pipe or a device before anything opens it: opening a pipe for
/// reading waits for a writer for ever, and a device such as <c>/dev/zero</c> never ends.
/// </summary>
public static partial class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;
    private static bool _noStatx;

    /// <summary>The kind of <paramref name="path"/>; a dangling link is <see cref="FileKindId.Missing"/>.</summary>
    public static FileKindId Of(string path)
    {
        if (!_noStatx && OperatingSystem.IsLinux())
        {
            try
            {
                // struct statx has one layout on every Linux architecture; stx_mode is the u16 at byte 28.
                var buffer = new byte[256];
                if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0)
                {
                    return FileKindId.Missing;
                }

                var type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
                return type switch
                {
                    TypeRegular => FileKindId.Regular,
                    TypeDirectory => FileKindId.Directory,
                    _ => FileKindId.Special,
                };
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _noStatx = true;
            }
        }

        if (Directory.Exists(path))
        {
            return FileKindId.Directory;
        }

        return File.Exists(path) ? FileKindId.Regular : FileKindId.Missing;
    }

    /// <summary>A short phrase for a kind that is not a regular file, to follow the file's name in a message.</summary>
    public static string Describe(FileKindId kind) => kind switch
    {
        FileKindId.Missing => "does not exist",
        FileKindId.Directory => "is a folder, not a file",
        FileKindId.Special => "is not a regular file (a pipe, a device or a socket)",
        _ => "is a regular file",
    };

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
