/*
 * Appends one JSON object per line to a log file in the folder it is given. Write makes sure the
 * folder exists, moves a full file aside, then appends the text that Line builds. Line touches no
 * file and keeps no state, so its output can be checked without a disk.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Cordon.Engine.Diagnostics;

namespace Cordon.StandIns;

/// <summary>
/// Lines of services/journal.jsonl for the remote-configuration calls, in the journal's one form:
/// {"service":"firebase","call":...,"args":{...}}. Only counts and switches are written, never values.
/// </summary>
public sealed class RemoteConfigJournal(string servicesFolder)
{
    public const string FILE = "journal.jsonl";
    public const long MAX_BYTES = 4 * 1024 * 1024;

    public string Path { get; } = System.IO.Path.Combine(servicesFolder, FILE);

    public void Write(string call, params (string Key, object Value)[] args)
    {
        try
        {
            Directory.CreateDirectory(servicesFolder);
            var file = new FileInfo(Path);
            // The size is checked before the append, so a file can pass the 4,194,304 byte limit
            // by its last line. The full file becomes journal.1.jsonl, replacing the previous one,
            // so at most one older file is kept.
            if (file.Exists && file.Length >= MAX_BYTES)
                File.Move(
                    Path,
                    System.IO.Path.ChangeExtension(Path, null) + ".1.jsonl",
                    overwrite: true
                );
            File.AppendAllText(Path, Line(call, args) + "\n", new UTF8Encoding(false));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The journal is a record for developers; a full disk must not stop the game.
            Log.Warning($"RemoteConfigJournal->Write: {exception.Message}");
        }
    }

    public static string Line(string call, params (string Key, object Value)[] args)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        // The writer must be disposed before the buffer is read, since disposing flushes its
        // pending bytes.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("service", "firebase");
            json.WriteString("call", call);
            json.WriteStartObject("args");
            foreach (var (key, value) in args)
            {
                switch (value)
                {
                    case bool b:
                        json.WriteBoolean(key, b);
                        break;
                    // Numbers all go through double: an int 3 is written as 3, but a float 0.2 as
                    // 0.20000000298023224.
                    case int or long or double or float or ulong:
                        json.WriteNumber(
                            key,
                            Convert.ToDouble(
                                value,
                                System.Globalization.CultureInfo.InvariantCulture
                            )
                        );
                        break;
                    default:
                        json.WriteString(key, value.ToString());
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
