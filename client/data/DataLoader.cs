using System.Collections;
using EngineHelper;
using Engine.Files;
using Engine.Content;
using Core;

namespace Varnis.Client;

/// <summary>
/// Finds a table file's bytes: the downloaded copy first, the built-in resource of the same path
/// second, the editor's copy last. Outside the asset bundle mode (the editor's) only the editor's copy is asked.
/// A sub-path that is rooted or climbs out of its root gives nothing either. A missing table
/// is reported by its caller, which knows whether it is required.
/// </summary>
public static class DataLoader
{
    /// <summary>The bytes of the table at <paramref name="path"/> (no extension), read at once; null when there are none.</summary>
    public static byte[]? Load(string path)
    {
        if (!ResourcePath.TryNormalize(path, out var normalized))
        {
            return null;
        }

        if (!Configuration.AssetBundleMode)
        {
            return EditorDataLoader.Load(normalized);
        }

        var file = PathHelper.GetDataPath(normalized);
        if (File.Exists(file))
        {
            return File.ReadAllBytes(file);
        }

        return Resources.Load<TextAsset>(normalized, warnWhenMissing: false)?.Bytes ?? EditorDataLoader.Load(normalized);
    }

    /// <summary>
    /// Removes the downloaded copy of the table at <paramref name="path"/>, which did not parse, so that the next
    /// download puts a sound one in its place; one line names the file. Nothing happens when there is no copy.
    /// </summary>
    public static void DiscardDownloaded(string path, DownloadFolder folder, Logging logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        if (ResourcePath.TryNormalize(path, out var normalized) && folder.FileOf(normalized) is { } file)
        {
            DamagedDownload.Discard(file, logger);
        }
    }

    /// <summary>
    /// The folder of the downloaded data when it exists, else null: found once, it serves a batch of loads, since
    /// the folder's name asks the configuration for the service name.
    /// </summary>
    public static string? FindDownloadFolder() =>
        Configuration.AssetBundleMode && PathHelper.DataFolder is var folder && Directory.Exists(folder) ? folder : null;

    /// <summary>
    /// A routine that the caller runs: it reads the downloaded file on an I/O worker, polling once per
    /// frame for the read to end, or loads the built-in copy, and then calls <paramref name="callback"/>
    /// once on the main loop with the bytes or with null.
    /// </summary>
    public static IEnumerator LoadAsync(string path, Action<byte[]?>? callback) => LoadAsync(path, callback, DownloadFolder.Unknown);

    /// <summary>
    /// As <see cref="LoadAsync(string, Action{byte[]}?)"/>, with the download folder found once for many loads
    /// (<see cref="FindDownloadFolder"/>): an absent one goes straight to the built-in copy.
    /// </summary>
    public static IEnumerator LoadAsync(string path, Action<byte[]?>? callback, DownloadFolder folder) =>
        LoadAsync<byte[]>(path, null, (bytes, _) => callback?.Invoke(bytes), folder);

    /// <summary>
    /// As <see cref="LoadAsync(string, Action{byte[]}?, DownloadFolder)"/>, and <paramref name="prepare"/> turns the
    /// bytes into what the caller keeps on the worker that read them, so that many loads prepare side by side rather
    /// than one after another on the main loop; a built-in or an editor's copy is prepared on the main loop. The callback gets the
    /// bytes with what was prepared, or with null when there are no bytes or <paramref name="prepare"/> threw (the
    /// caller, which knows the faults it reports, handles them again from the bytes).
    /// </summary>
    public static IEnumerator LoadAsync<T>(string path, Func<byte[], T>? prepare, Action<byte[]?, T?> callback, DownloadFolder folder)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!ResourcePath.TryNormalize(path, out var normalized))
        {
            yield return null;
            callback(null, null);
            yield break;
        }

        // A copy not read by a worker is prepared here, on the main loop.
        void Give(byte[]? bytes) => callback(bytes, bytes is null ? null : TryPrepare(prepare, bytes));

        if (!Configuration.AssetBundleMode)
        {
            yield return null;
            Give(EditorDataLoader.Load(normalized));
            yield break;
        }

        if (folder.FileOf(normalized) is { } file && File.Exists(file))
        {
            byte[]? read = null;
            T? prepared = null;

            // Not disposed: the read may still end after an abandoned routine, and a zero-time wait needs no handle.
            var done = new ManualResetEventSlim(false);
            FileReader.BeginReadAllBytes(file, result =>
            {
                try
                {
                    read = result.Bytes;
                    prepared = read is null ? null : TryPrepare(prepare, read);
                }
                finally
                {
                    done.Set();
                }
            });
            while (!done.Wait(0))
            {
                yield return null;
            }

            // A copy that failed to read (already logged by the reader) falls back to the built-in one.
            if (read is not null)
            {
                callback(read, prepared);
                yield break;
            }
        }

        var builtIn = Resources.LoadAsync<TextAsset>(normalized, warnWhenMissing: false);
        yield return builtIn;
        if (builtIn.Result is { } asset)
        {
            Give(asset.Bytes);
            yield break;
        }

        yield return null;
        Give(EditorDataLoader.Load(normalized));
    }

    // What cannot be prepared is left to the caller, on the main loop, where its faults are reported as they always are.
    private static T? TryPrepare<T>(Func<byte[], T>? prepare, byte[] bytes)
        where T : class
    {
        if (prepare is null)
        {
            return null;
        }

        try
        {
            return prepare(bytes);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
