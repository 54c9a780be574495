using System.Globalization;
using System.Text;

namespace Funfair.Platform.Services;

/// <summary>
/// The debug log and the error log. Every line goes to the log file in the data directory and to a
/// bounded in-memory ring that tests read; errors also go to standard error, and debug lines to
/// standard output only when asked for, so a player's console shows what went wrong and little else. The file
/// stays open for the life of the application and is flushed after every line, so a crash keeps
/// everything written before it. Writing a line allocates nothing, because some components write
/// one every frame. Lines may come from any thread (the start-up warm-up writes from its own).
/// </summary>
public sealed class GameLog : IDisposable
{
    public const string FileName = "funfair.log";
    public const long DefaultMaxFileBytes = 8L * 1024 * 1024;
    public const int DefaultMemoryLines = 1000;

    private const string DebugTag = "DEBUG ";
    private const string ErrorTag = "ERROR ";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff'Z '";

    private readonly Lock _gate = new();
    private readonly LogLine[] _memory;
    private readonly char[] _timeBuffer = new char[32];
    private readonly bool _quietConsole;
    private readonly bool _debugToConsole;
    private readonly long _maxFileBytes;
    private int _memoryStart;
    private int _memoryCount;
    private FileStream? _stream;
    private StreamWriter? _writer;

    /// <param name="dataDirectory">Created if missing; the log file is <see cref="FileName"/> in it.</param>
    /// <param name="quietConsole">Keep the console silent (tests, headless batch runs).</param>
    /// <param name="debugToConsole">Print debug lines on standard output as well (a verbose run).</param>
    /// <param name="maxFileBytes">Past this size the file is renamed to "funfair.log.1" (replacing an
    /// older one) and a new file started, so a line written every frame cannot fill the disk.</param>
    /// <param name="memoryLines">How many of the latest lines are kept in memory.</param>
    public GameLog(string dataDirectory, bool quietConsole = false, bool debugToConsole = false, long maxFileBytes = DefaultMaxFileBytes, int memoryLines = DefaultMemoryLines)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFileBytes);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(memoryLines);
        _quietConsole = quietConsole;
        _debugToConsole = debugToConsole;
        _maxFileBytes = maxFileBytes;
        _memory = new LogLine[memoryLines];
        FilePath = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= maxFileBytes) RollOver();
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still runs without a log file; the console and memory keep the lines.
            Close();
            Error("Log file " + FilePath + " could not be opened: " + e.Message);
        }
    }

    public string FilePath { get; }

    /// <summary>Whether lines reach the file (false when it could not be opened).</summary>
    public bool WritesFile => _writer is not null;

    public void Debug(string line) => Write(LogKind.Debug, line);

    public void Error(string line) => Write(LogKind.Error, line);

    /// <summary>The lines kept in memory, oldest first. Allocates a copy: for tests and tools, not per frame.</summary>
    public IReadOnlyList<LogLine> RecentLines()
    {
        lock (_gate)
        {
            var lines = new LogLine[_memoryCount];
            for (int i = 0; i < _memoryCount; i++) lines[i] = _memory[(_memoryStart + i) % _memory.Length];
            return lines;
        }
    }

    /// <summary>Whether a line of this kind with exactly this text is among the lines kept in memory.</summary>
    public bool Contains(LogKind kind, string text)
    {
        lock (_gate)
        {
            for (int i = 0; i < _memoryCount; i++)
            {
                LogLine line = _memory[(_memoryStart + i) % _memory.Length];
                if (line.Kind == kind && line.Text == text) return true;
            }
            return false;
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private void Write(LogKind kind, string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        DateTime now = DateTime.UtcNow;
        if (!_quietConsole)
        {
            if (kind == LogKind.Error) Console.Error.WriteLine(line);
            else if (_debugToConsole) Console.Out.WriteLine(line);
        }
        lock (_gate)
        {
            Remember(new LogLine(kind, now, line));
            if (_writer is null) return;
            try
            {
                WriteToFile(kind, now, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Close();
                if (!_quietConsole) Console.Error.WriteLine("Log file " + FilePath + " stopped: " + e.Message);
            }
        }
    }

    private void Remember(LogLine line)
    {
        if (_memoryCount < _memory.Length)
        {
            _memory[(_memoryStart + _memoryCount) % _memory.Length] = line;
            _memoryCount++;
        }
        else
        {
            _memory[_memoryStart] = line;
            _memoryStart = (_memoryStart + 1) % _memory.Length;
        }
    }

    private void WriteToFile(LogKind kind, DateTime now, string line)
    {
        now.TryFormat(_timeBuffer, out int timeLength, TimeFormat, CultureInfo.InvariantCulture);
        ReadOnlySpan<char> time = _timeBuffer.AsSpan(0, timeLength);
        string tag = kind == LogKind.Error ? ErrorTag : DebugTag;

        // A message with line breaks becomes several file lines, each with the prefix, so the file
        // can be read line by line without guessing where a message ends.
        ReadOnlySpan<char> rest = line;
        while (true)
        {
            int end = rest.IndexOfAny('\r', '\n');
            _writer!.Write(tag);
            _writer.Write(time);
            if (end < 0)
            {
                _writer.Write(rest);
                _writer.Write('\n');
                break;
            }
            _writer.Write(rest[..end]);
            _writer.Write('\n');
            int skip = rest[end] == '\r' && end + 1 < rest.Length && rest[end + 1] == '\n' ? 2 : 1;
            rest = rest[(end + skip)..];
        }
        _writer.Flush();
        if (_stream!.Position >= _maxFileBytes)
        {
            Close();
            RollOver();
            Open();
        }
    }

    private void RollOver() => File.Move(FilePath, FilePath + ".1", overwrite: true);

    private void Open()
    {
        _stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(_stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private void Close()
    {
        _writer?.Dispose();
        _stream?.Dispose();
        _writer = null;
        _stream = null;
    }
}
