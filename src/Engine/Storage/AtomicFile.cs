using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Storage;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never a mix.</summary>
public static partial class AtomicFile
{
    private static int _counter;

    /// <summary>
    /// Writes to a temp file of a unique name beside the target ("name.PID-N.tmp"), flushes it to the disk,
    /// renames it over the target, then flushes the folder so the rename itself survives a power cut.
    /// </summary>
    public static void WriteAllText(string path, string content) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(content));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref _counter)}.tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        if (!string.IsNullOrEmpty(dir)) FlushFolder(dir);
    }

    /// <summary>Removes temp files a crash mid-write left beside <paramref name="path"/> (today's and the older "name.tmp").</summary>
    public static void RemoveStaleTemps(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return;
            var name = Path.GetFileName(path);
            foreach (var tmp in Directory.EnumerateFiles(dir, name + ".*tmp"))
            {
                var middle = Path.GetFileName(tmp)[name.Length..];
                if (middle == ".tmp" || IsUniqueTempSuffix(middle)) File.Delete(tmp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>".PID-N.tmp".</summary>
    private static bool IsUniqueTempSuffix(string s)
    {
        if (!s.StartsWith('.') || !s.EndsWith(".tmp", StringComparison.Ordinal)) return false;
        var core = s[1..^4];
        var dash = core.IndexOf('-');
        return dash > 0 && core[..dash].All(char.IsAsciiDigit) && core[(dash + 1)..].Length > 0 && core[(dash + 1)..].All(char.IsAsciiDigit);
    }

    /// <summary>fsync of the folder on Linux and macOS (best effort; elsewhere the rename is flushed by the system).</summary>
    private static void FlushFolder(string dir)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            var fd = Open(dir, 0);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
