using System.Collections;
using Engine.Files;
using EngineHelper;

namespace Varnis.Client;

/// <summary>Reads a downloaded locale table off the main loop, so that the title screen keeps drawing.</summary>
public static class LocaleLoader
{
    /// <summary>
    /// A routine that reads the downloaded table of <paramref name="code"/> on a worker, polling once per frame,
    /// and calls <paramref name="onLoaded"/> with its bytes, or with null when there is no such file (or it
    /// cannot be read). The caller checks <paramref name="code"/>: it becomes part of a path.
    /// </summary>
    public static IEnumerator LoadAsync(string code, Action<byte[]?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var path = PathHelper.GetLocalePath(code);
        if (!File.Exists(path))
        {
            onLoaded(null);
            yield break;
        }

        byte[]? read = null;

        // Not disposed: the read may still end after an abandoned routine, and a zero-time wait needs no handle.
        var done = new ManualResetEventSlim(false);
        FileReader.BeginReadAllBytes(path, result =>
        {
            read = result.Bytes;
            done.Set();
        });
        while (!done.Wait(0))
        {
            yield return null;
        }

        onLoaded(read);
    }
}
