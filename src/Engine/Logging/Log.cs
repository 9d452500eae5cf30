using System.Text;

namespace Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log: every line goes to the console and, once a data folder is set, to "game.log" in it.
/// Tests listen to <see cref="Written"/> to assert on messages.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _filePath;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false nothing goes to the console (tests keep their output quiet).</summary>
    public static bool ToConsole { get; set; } = true;

    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static string? FilePath => _filePath;

    /// <summary>
    /// Size at which "game.log" is rotated: it becomes "game.log.1" (replacing the previous one) and a fresh
    /// log starts, so the folder never holds more than about twice this.
    /// </summary>
    public static long MaxFileBytes { get; set; } = 5L * 1024 * 1024;

    private static long _fileBytes;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Exceptions caught and logged since start (the smoke run fails when any were).</summary>
    public static int ExceptionCount => _exceptionCount;
    private static int _exceptionCount;

    public static void Exception(Exception e, string context)
    {
        Interlocked.Increment(ref _exceptionCount);
        Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    /// <summary>Opens (appending) the log file in <paramref name="folder"/>; a failure is reported on the console only.</summary>
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(folder);
                _filePath = Path.Combine(folder, "game.log");
                OpenWriterLocked();
                if (_fileBytes >= MaxFileBytes) RotateLocked();
            }
            catch (Exception e)
            {
                _file = null;
                _filePath = null;
                Console.Error.WriteLine($"[log] cannot open the log file in {folder}: {e.Message}");
            }
        }
    }

    private static void OpenWriterLocked()
    {
        var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>Moves the full log to "game.log.1" and starts a fresh one; on failure the log goes on in the old file.</summary>
    private static void RotateLocked()
    {
        try
        {
            _file?.Dispose();
            _file = null;
            File.Move(_filePath!, _filePath + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[log] cannot rotate {_filePath}: {e.Message}");
        }
        try { OpenWriterLocked(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Console.Error.WriteLine($"[log] cannot reopen {_filePath}: {e.Message}");
        }
    }

    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    private static void CloseFileLocked()
    {
        _file?.Dispose();
        _file = null;
        _filePath = null;
    }

    public static void Write(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        lock (Gate)
        {
            if (ToConsole && level >= ConsoleLevel)
            {
                var writer = level == LogLevel.Error ? Console.Error : Console.Out;
                writer.WriteLine($"[{tag}] {message}");
            }
            if (_file is not null)
            {
                try
                {
                    var line = $"[{tag}] {message}";
                    _file.WriteLine(line);
                    _fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
                    if (_fileBytes >= MaxFileBytes) RotateLocked();
                }
                catch (IOException) { /* a full disk must not stop the game */ }
            }
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Drops listeners; used by the test reset.</summary>
    internal static void ResetListeners() => Written = null;
}
