using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pindle.Tests;

/// <summary>
/// Files a hostile environment puts where the game expects a plain file: a pipe with no writer (reading
/// it waits for ever), a device that never ends, a folder, and a small filesystem that fills up.
/// </summary>
public static class HostileFiles
{
    /// <summary>
    /// Puts one of "pipe", "device" (a link to <c>/dev/zero</c>), "folder" or "link to nowhere" at
    /// <paramref name="path"/>; false for any other kind, which the caller makes itself.
    /// </summary>
    public static bool TryPut(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                MakePipe(path);
                return true;
            case "device":
                LinkToEndlessDevice(path);
                return true;
            case "folder":
                Directory.CreateDirectory(path);
                return true;
            case "link to nowhere":
                File.CreateSymbolicLink(path, path + ".gone");
                return true;
            default:
                return false;
        }
    }

    /// <summary>Makes a named pipe at <paramref name="path"/>.</summary>
    public static void MakePipe(string path)
    {
        if (MkFifo(path, Convert.ToUInt32("644", 8)) != 0)
        {
            throw new IOException($"mkfifo '{path}' failed: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>A symbolic link at <paramref name="path"/> to a device that reads zeros for ever.</summary>
    public static void LinkToEndlessDevice(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>
    /// Mounts a tmpfs of <paramref name="bytes"/> on a new temporary folder; none when this process may not
    /// mount (not root, or a container without the right), and the caller then stands in for the disk.
    /// </summary>
    public static SmallDisk? TryMountSmallDisk(long bytes)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return null;
        }

        var dir = Directory.CreateTempSubdirectory("pindle-smalldisk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", dir) != 0)
        {
            Directory.Delete(dir);
            return null;
        }

        return new SmallDisk(dir);
    }

    internal static int Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        try
        {
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MkFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>A mounted tmpfs folder that can be filled to the last byte and freed again.</summary>
    public sealed class SmallDisk : IDisposable
    {
        private readonly string _filler;

        internal SmallDisk(string path)
        {
            Path = path;
            _filler = System.IO.Path.Combine(path, "filler");
        }

        public string Path { get; }

        /// <summary>Writes a filler file until the filesystem has no byte left.</summary>
        public void Fill()
        {
            using var stream = new FileStream(_filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
            var block = new byte[4096];
            try
            {
                while (true)
                {
                    stream.Write(block);
                    stream.Flush();
                }
            }
            catch (IOException)
            {
            }

            // Single bytes too: a block that did not fit may leave room for a small write.
            try
            {
                while (true)
                {
                    stream.WriteByte(0);
                    stream.Flush();
                }
            }
            catch (IOException)
            {
            }
        }

        /// <summary>Removes the filler.</summary>
        public void Free() => File.Delete(_filler);

        public void Dispose()
        {
            Run("umount", "-l", Path);
            try
            {
                Directory.Delete(Path, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
