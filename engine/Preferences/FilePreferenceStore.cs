using System.Globalization;
using System.Text.Json;
using Engine.Device;
using Engine.Diagnostics;

namespace Engine.Preferences;

/// <summary>
/// Preferences kept in a JSON file, loaded when the store is made and written by <see cref="Save"/>.
/// A save writes a temporary file beside the real one and then replaces it, so a crash mid-save leaves the
/// previous file whole. A file that cannot be read or understood is logged as an error, moved aside as
/// "&lt;name&gt;.corrupt-&lt;UTC time&gt;" so that nothing of it is lost, and the store starts empty; no other
/// file is touched. A single value of the wrong kind (or in a section of none) is dropped alone with a warning.
/// A save that fails keeps the changes for the next one and is reported once until a save succeeds again, since
/// the frame loop saves after every frame that changed a value.
/// Floats are written as invariant round-trip text, so every value (NaN included) comes back exactly.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    public const string DefaultFileName = "preferences.json";

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private readonly object _saveGate = new();
    private bool _unreadFileInTheWay;
    private bool _failureReported;

    public FilePreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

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

                File.Move(temporary, FilePath, overwrite: true);
                _failureReported = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                ReportOnce($"Preferences could not be saved to \"{FilePath}\": {exception.Message}; they are kept for this run and saved again once they can be");
                TryDelete(temporary);
                MarkDirty();
            }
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
            return;
        }

        try
        {
            var values = Parse(File.ReadAllBytes(FilePath));
            lock (Gate)
            {
                Replace(values);
            }
        }
        catch (Exception exception) when (exception is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Preferences file \"{FilePath}\" could not be read ({exception.Message}); it is kept aside and the preferences start empty");
            _unreadFileInTheWay = true;
            MoveAside();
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

    private void ReportOnce(string text)
    {
        if (!_failureReported)
        {
            _failureReported = true;
            EngineLog.Error(text);
        }
    }

    private List<KeyValuePair<string, object>> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }

        var values = new List<KeyValuePair<string, object>>();
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object || section.Name is not (IntSection or FloatSection or StringSection))
            {
                Drop($"section \"{section.Name}\"", "it is not a section of int, float or string values");
                continue;
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                if (Read(section.Name, entry.Value) is { } value)
                {
                    values.Add(new KeyValuePair<string, object>(entry.Name, value));
                }
                else
                {
                    Drop($"value \"{entry.Name}\"", $"it is not of the kind of the \"{section.Name}\" section");
                }
            }
        }

        return values;
    }

    private static object? Read(string section, JsonElement value) => section switch
    {
        IntSection when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => number,
        FloatSection when value.ValueKind == JsonValueKind.String
            && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var real) => real,
        StringSection when value.ValueKind == JsonValueKind.String => value.GetString()!,
        _ => null,
    };

    private void Drop(string what, string why) =>
        EngineLog.Warning($"Preferences file \"{FilePath}\": {what} is dropped, {why}; the other values are kept");

    private static void Write(Stream stream, IReadOnlyList<KeyValuePair<string, object>> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        WriteSection<int>(writer, IntSection, values, (w, key, value) => w.WriteNumber(key, value));
        WriteSection<float>(writer, FloatSection, values, (w, key, value) => w.WriteString(key, value.ToString("R", CultureInfo.InvariantCulture)));
        WriteSection<string>(writer, StringSection, values, (w, key, value) => w.WriteString(key, value));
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
