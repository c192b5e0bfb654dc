using System.Collections;
using Engine.Content;

namespace Varnis.Client;

/// <summary>
/// Loads from the built-in resources through <see cref="AssetPool"/>, so each path is read once per run. A missing
/// path is reported here, once per run, in the loader's own words.
/// </summary>
public static class EditorAssetLoader
{
    /// <summary>The asset, or null when the path is blank, missing, or cached with an object of another type.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        if (AssetPool.Find<T>(path, out var cached))
        {
            return cached;
        }

        var asset = Resources.Load<T>(path, warnWhenMissing: false);
        if (asset is null)
        {
            WarnMissing(path, typeof(T));
            return null;
        }

        AssetPool.Add(path, asset);
        return asset;
    }

    /// <summary>
    /// A routine that loads the asset and calls <paramref name="onFinish"/> with it (with null when the path is
    /// cached with another type). A blank or missing path ends the routine without a call.
    /// </summary>
    public static IEnumerator LoadAsync<T>(string path, Action<T?>? onFinish)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            yield break;
        }

        if (AssetPool.Find<T>(path, out var cached))
        {
            onFinish?.Invoke(cached);
            yield break;
        }

        var load = Resources.LoadAsync<T>(path, warnWhenMissing: false);
        yield return load;
        if (load.Result is not { } asset)
        {
            WarnMissing(path, typeof(T));
            yield break;
        }

        AssetPool.Add(path, asset);
        onFinish?.Invoke(asset);
    }

    // Pictures are asked for again at every redraw: a missing one is told once per run, not at each request.
    private static void WarnMissing(string path, Type type)
    {
        if (AssetPool.FirstMiss(path, type))
        {
            Log.Warning("FileNotFoundException : " + path);
        }
    }
}
