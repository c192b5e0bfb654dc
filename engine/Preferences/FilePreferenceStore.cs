using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Device;
using Engine.Diagnostics;

namespace Engine.Preferences;

/// <summary>
/// Preferences kept in a JSON file, loaded when the store is made and written by <see cref="Save"/>.
/// A save writes a temporary file beside the real one and then replaces it, keeping the file it replaces as
/// "&lt;name&gt;.last-good", so a crash mid-save leaves a whole file behind. A file with a UTF-8 byte-order mark (a
/// text editor's save) reads as any other. A file that cannot be read or understood is logged as an error and moved
/// aside as "&lt;name&gt;.corrupt-&lt;UTC time&gt;" so that nothing of it is lost; the store then reads the last good copy,
/// or where that fails too keeps the texts still readable in the broken file (the player's account id among them), and
/// the player hears of it once (<see cref="TakeTrouble"/>). No other file is touched. A file the store never writes is
/// one it cannot take either: a name or a text escaped as half a character pair, a file in UTF-16, one key in two places.
/// A single value of the wrong kind (or in a section of none) is dropped alone with a warning.
/// A save that fails, whatever the values, keeps the changes for the next one, leaves no temporary file and the file
/// on disk as it was, and is reported once (to the log and the player) until a save succeeds again, since the frame
/// loop saves after every frame that changed a value.
/// Floats are written as invariant round-trip text, so every value (NaN included) comes back exactly.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>Added to the file's name to name the copy a save keeps of the file it replaces.</summary>
    public const string LastGoodSuffix = ".last-good";

    /// <summary>
    /// The longest text a save writes: a store holds settings, and a longer value fails the save (as any other failure
    /// does) rather than write a file of that size after every frame that changes it.
    /// </summary>
    public const int MaxTextLength = 1 << 20;

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private readonly object _saveGate = new();
    private bool _unreadFileInTheWay;
    private bool _failureReported;
    private PreferenceTrouble _trouble;

    public FilePreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    public string LastGoodPath => FilePath + LastGoodSuffix;

    public override PreferenceTrouble TakeTrouble()
    {
        lock (Gate)
        {
            var trouble = _trouble;
            _trouble = PreferenceTrouble.None;
            return trouble;
        }
    }

    /// <summary>The store kept in <see cref="DefaultFileName"/> in the persistent data folder the facts name.</summary>
    public static FilePreferenceStore InDataFolder(IApplicationFacts facts)
    {
        ArgumentNullException.ThrowIfNull(facts);
        return new(Path.Combine(facts.PersistentDataPath, DefaultFileName));
    }

    public override void Save()
    {
        lock (_saveGate)
        {
            IReadOnlyList<KeyValuePair<string, object>> values;
            lock (Gate)
            {
                if (!IsDirty)
                {
                    return;
                }

                values = Snapshot();
                IsDirty = false;
            }

            if (_unreadFileInTheWay && !MoveAside())
            {
                MarkDirty();
                return;
            }

            var temporary = FilePath + ".tmp";
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    Write(stream, values);
                    stream.Flush(flushToDisk: true);
                }

                if (File.Exists(FilePath))
                {
                    File.Replace(temporary, FilePath, LastGoodPath, ignoreMetadataErrors: true);
                }
                else
                {
                    File.Move(temporary, FilePath, overwrite: true);
                }

                _failureReported = false;
            }
            catch (Exception exception)
            {
                // Whatever failed (the disk, the folder, a value too long to write), the file on disk is the last one saved.
                if (ReportOnce($"Preferences could not be saved to \"{FilePath}\": {exception.Message}; they are kept for this run and saved again once they can be"))
                {
                    Tell(PreferenceTrouble.NotSaved);
                }

                TryDelete(temporary);
                MarkDirty();
            }
        }
    }

    private void Tell(PreferenceTrouble trouble)
    {
        lock (Gate)
        {
            _trouble = trouble;
        }
    }

    private void MarkDirty()
    {
        lock (Gate)
        {
            IsDirty = true;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            // A save broken off between its two renames leaves only the last good copy.
            if (File.Exists(LastGoodPath) && TryRead(LastGoodPath, out var kept, out _))
            {
                EngineLog.Warning($"Preferences file \"{FilePath}\" is missing; its last good copy is read");
                Take(kept, dirty: true);
            }

            return;
        }

        if (TryRead(FilePath, out var values, out var why))
        {
            Take(values, dirty: false);
            return;
        }

        EngineLog.Error($"Preferences file \"{FilePath}\" could not be read ({why}); it is kept aside");
        var broken = File.Exists(FilePath) ? ReadAllOrNone(FilePath) : null;
        _unreadFileInTheWay = true;
        MoveAside();
        if (TryRead(LastGoodPath, out values, out _))
        {
            EngineLog.Error($"Preferences are read from the last good copy \"{LastGoodPath}\"");
            Take(values, dirty: true);
            _trouble = PreferenceTrouble.RestoredFromLastGood;
            return;
        }

        var readable = broken is null ? [] : Salvage(broken);
        EngineLog.Error(readable.Count > 0
            ? $"Preferences keep the {readable.Count} values still readable in the broken file"
            : "Preferences start empty");
        Take(readable, dirty: readable.Count > 0);
        _trouble = readable.Count > 0 ? PreferenceTrouble.PartlyRecovered : PreferenceTrouble.Lost;
    }

    private void Take(List<KeyValuePair<string, object>> values, bool dirty)
    {
        lock (Gate)
        {
            Replace(values);
            IsDirty = dirty;
        }
    }

    private bool TryRead(string path, out List<KeyValuePair<string, object>> values, out string why)
    {
        try
        {
            values = Parse(WithoutByteOrderMark(File.ReadAllBytes(path)));
            why = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            values = [];
            why = exception.Message;
            return false;
        }
    }

    private static byte[]? ReadAllOrNone(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Utf8ByteOrderMark) ? bytes.AsMemory(Utf8ByteOrderMark.Length) : bytes;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    // A file an editor saved in UTF-16 (with its byte-order mark, or an object's brace beside a zero byte) is read
    // for its texts in UTF-8; any other stays as it is.
    private static ReadOnlyMemory<byte> InUtf8(byte[] bytes)
    {
        Encoding? utf16 = bytes switch
        {
            [0xFF, 0xFE, ..] or [(byte)'{', 0, ..] => Encoding.Unicode,
            [0xFE, 0xFF, ..] or [0, (byte)'{', ..] => Encoding.BigEndianUnicode,
            _ => null,
        };
        return utf16 is null ? WithoutByteOrderMark(bytes) : Encoding.UTF8.GetBytes(utf16.GetString(bytes).TrimStart('\uFEFF'));
    }

    // The texts of a broken file (the player's account id among them), read in order up to where it breaks; its
    // numbers are flags and counters the game sets again. A name or a text that cannot be read is passed over.
    private static List<KeyValuePair<string, object>> Salvage(byte[] bytes)
    {
        var values = new List<KeyValuePair<string, object>>();
        var reader = new Utf8JsonReader(InUtf8(bytes).Span, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        string? section = null;
        string? key = null;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName when reader.CurrentDepth == 1:
                        section = TextOrNone(ref reader);
                        break;
                    case JsonTokenType.PropertyName when reader.CurrentDepth == 2:
                        key = TextOrNone(ref reader);
                        break;
                    case JsonTokenType.String when reader.CurrentDepth == 2 && section == StringSection && key is not null:
                        if (TextOrNone(ref reader) is { } text)
                        {
                            values.Add(new KeyValuePair<string, object>(key, text));
                        }

                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The values read before the break are kept.
        }

        return values;
    }

    private static string? TextOrNone(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // Keeps an unreadable file under a new name rather than overwriting it on the next save.
    private bool MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++)
        {
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(FilePath, target);
            EngineLog.Error($"Preferences file \"{FilePath}\" moved aside to \"{target}\"");
            _unreadFileInTheWay = false;
            return true;
        }
        catch (FileNotFoundException)
        {
            _unreadFileInTheWay = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportOnce($"Preferences file \"{FilePath}\" could not be moved aside ({exception.Message}); it will not be overwritten");
            return false;
        }
    }

    private bool ReportOnce(string text)
    {
        if (_failureReported)
        {
            return false;
        }

        _failureReported = true;
        EngineLog.Error(text);
        return true;
    }

    private List<KeyValuePair<string, object>> Parse(ReadOnlyMemory<byte> bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }

        var values = new List<KeyValuePair<string, object>>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            var name = NameOf(section);
            if (section.Value.ValueKind != JsonValueKind.Object || name is not (IntSection or FloatSection or StringSection))
            {
                Drop($"section \"{name}\"", "it is not a section of int, float or string values");
                continue;
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                // A key held twice has no one value to take.
                var key = NameOf(entry);
                if (!keys.Add(key))
                {
                    throw new FormatException($"the key \"{key}\" stands twice");
                }

                if (Read(name, entry.Value) is { } value)
                {
                    values.Add(new KeyValuePair<string, object>(key, value));
                }
                else
                {
                    Drop($"value \"{key}\"", $"it is not of the kind of the \"{name}\" section");
                }
            }
        }

        return values;
    }

    private static string NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            throw new FormatException("a name is escaped as half a character pair");
        }
    }

    private static object? Read(string section, JsonElement value)
    {
        var text = TextOf(value);
        return section switch
        {
            IntSection when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => number,
            FloatSection when text is not null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) => real,
            StringSection => text,
            _ => null,
        };
    }

    private static string? TextOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            throw new FormatException("a text is escaped as half a character pair");
        }
    }

    private void Drop(string what, string why) =>
        EngineLog.Warning($"Preferences file \"{FilePath}\": {what} is dropped, {why}; the other values are kept");

    private static void Write(Stream stream, IReadOnlyList<KeyValuePair<string, object>> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        WriteSection<int>(writer, IntSection, values, (w, key, value) => w.WriteNumber(key, value));
        WriteSection<float>(writer, FloatSection, values, (w, key, value) => w.WriteString(key, value.ToString("R", CultureInfo.InvariantCulture)));
        WriteSection<string>(writer, StringSection, values, (w, key, value) => w.WriteString(key, value.Length <= MaxTextLength
            ? value
            : throw new InvalidDataException($"the value \"{key}\" is {value.Length} characters long, over {MaxTextLength}")));
        writer.WriteEndObject();
    }

    private static void WriteSection<T>(
        Utf8JsonWriter writer,
        string name,
        IReadOnlyList<KeyValuePair<string, object>> values,
        Action<Utf8JsonWriter, string, T> writeValue)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
            {
                writeValue(writer, key, typed);
            }
        }

        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not remove the temporary preferences file \"{path}\": {exception.Message}");
        }
    }
}
