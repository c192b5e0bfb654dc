using System.Text.Json;
using Engine.Content;

namespace Varnis.Client;

/// <summary>
/// The platform credentials of a build, read from the built-in resource "platform_keys". The repository's copy
/// holds empty values; a build that talks to the real platform services writes its credentials into that file
/// as it packages the resources:
/// <code>
/// { "release": { "AppId": "…", "LogServiceAppKey": "…", "DownloadServiceAppKey": "…" },
///   "other":   { "AppId": "…", "LogServiceAppKey": "…", "DownloadServiceAppKey": "…" } }
/// </code>
/// A missing file or value reads as ""; nothing here logs a value. The local
/// stand-ins of the platform services accept any key.
/// </summary>
internal sealed class PlatformKeys
{
    public const string ResourcePath = "platform_keys";

    // Every engine instance reads the file again; while its bytes stay the same, the keys read from them serve.
    private static volatile Read? _lastRead;

    private PlatformKeys(Set release, Set other)
    {
        Release = release;
        Other = other;
    }

    public Set Release { get; }

    public Set Other { get; }

    public static PlatformKeys Load()
    {
        var asset = Resources.Load<TextAsset>(ResourcePath);
        if (asset is null)
        {
            Log.Warning("PLATFORM KEYS : no \"{0}\" among the resources; the platform services get empty keys", ResourcePath);
            return new PlatformKeys(Set.Empty, Set.Empty);
        }

        if (_lastRead is { } last && asset.Bytes.AsSpan().SequenceEqual(last.Bytes))
        {
            return last.Keys;
        }

        try
        {
            var settings = JsonSerializer.Deserialize(asset.Text, PlatformKeysJson.Default.DictionaryStringSet) ?? [];
            var keys = new PlatformKeys(Flavour(settings, "release"), Flavour(settings, "other"));
            _lastRead = new Read(asset.Bytes.AsSpan().ToArray(), keys);
            return keys;
        }
        catch (JsonException exception)
        {
            // The exception's text may quote the file; only its position is told.
            Log.Error("PLATFORM KEYS : \"{0}\" is not readable (line {1}); the platform services get empty keys", ResourcePath, (exception.LineNumber ?? 0) + 1);
            return new PlatformKeys(Set.Empty, Set.Empty);
        }
    }

    private static Set Flavour(Dictionary<string, Set?> settings, string flavour) =>
        settings.GetValueOrDefault(flavour) is { } set
            ? new Set(set.AppId ?? string.Empty, set.LogServiceAppKey ?? string.Empty, set.DownloadServiceAppKey ?? string.Empty)
            : Set.Empty;

    // A copy of the bytes: a provider may hand out the same array again and again.
    private sealed record Read(byte[] Bytes, PlatformKeys Keys);

    // Values absent from the file come back as null from the reader; Flavour makes them "".
    internal sealed record Set(string AppId, string LogServiceAppKey, string DownloadServiceAppKey)
    {
        public static readonly Set Empty = new(string.Empty, string.Empty, string.Empty);
    }
}
