using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// events.jsonl in the data folder: every analytics, attribution and social event of the desktop
/// stand-ins as one JSON object a line, flushed at once so a crash loses nothing already sent.
/// Past about a megabyte the file moves to events.jsonl.1 and a new one starts. If the file
/// cannot be written the game plays on and the events are dropped, with one log line.
/// </summary>
public sealed class EventLog : IDisposable
{
    public const string FileName = "events.jsonl";

    private readonly IDebugLog log;
    private readonly Func<DateTimeOffset> now;
    private RotatingFile? writer;

    public EventLog(string dataDir, IDebugLog log, Func<DateTimeOffset>? now = null, long sizeLimit = RotatingFile.DefaultLimit)
    {
        this.log = log;
        this.now = now ?? (() => DateTimeOffset.UtcNow);
        Path = System.IO.Path.Combine(dataDir, FileName);
        try
        {
            PrivateFiles.CreateFolder(dataDir);
            writer = new RotatingFile(Path, sizeLimit);
            // A run that died mid-line left a torn last line; start ours on a fresh one.
            if (writer.Length > 0 && LastByte(Path) != '\n') writer.Write('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"events: cannot open {Path} ({e.Message}); events are not recorded");
            writer = null;
        }
    }

    public string Path { get; }

    /// <summary>Appends <c>{"time":…,"client":…,"event":…, fields…}</c>.</summary>
    public void Write(string client, string eventName, params (string Key, object? Value)[] fields)
    {
        if (writer is null) return;
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now().ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("client", client);
            json.WriteString("event", eventName);
            foreach (var (key, value) in fields)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        try
        {
            writer.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"events: writing {Path} failed ({e.Message}); events are no longer recorded");
            writer = null;
        }
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
            case IEnumerable<KeyValuePair<string, object>> map:
                json.WriteStartObject();
                foreach (var (k, v) in map)
                {
                    json.WritePropertyName(k);
                    WriteValue(json, v);
                }
                json.WriteEndObject();
                break;
            default: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    private static int LastByte(string path)
    {
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (read.Length == 0) return -1;
        read.Seek(-1, SeekOrigin.End);
        return read.ReadByte();
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
