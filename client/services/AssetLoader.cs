using System.Collections;

namespace Varnis.Client;

/// <summary>The one entry point for assets by path: every asset comes from the built-in resources.</summary>
public static class AssetLoader
{
    public static T? Load<T>(string path)
        where T : class => EditorAssetLoader.Load<T>(path);

    public static IEnumerator LoadAsync<T>(string path, Action<T?>? onFinish)
        where T : class => EditorAssetLoader.LoadAsync(path, onFinish);

    /// <summary>Scenes and assets are built in, so there is no bundle to load: finishes on its first step, reporting no progress.</summary>
    public static IEnumerator LoadBundleAsync(string path, Action<float>? onProgress, Action? onFinish)
    {
        onFinish?.Invoke();
        yield break;
    }
}
