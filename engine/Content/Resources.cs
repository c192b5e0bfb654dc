using Engine.Diagnostics;
using Engine.Loop;
using Engine.Scheduling;
using Engine.Templates;
using Engine.Threading;

namespace Engine.Content;

/// <summary>
/// Typed loading of assets by path. Providers are asked newest first, so a provider added later (a test's
/// fixture, a downloaded pack) shadows an earlier one. Each engine instance has its own providers; the built-in
/// <see cref="TextResourceProvider"/>, <see cref="TextureResourceProvider"/> and the registered templates are in every instance from the start. A missing path gives null and is logged as a warning; a path that is rooted
/// or climbs with ".." is refused and logged as an error.
/// </summary>
public static class Resources
{
    private static readonly InstanceSlot<ProviderList> Slot = new(static _ => new ProviderList());

    public static void AddProvider(IResourceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        Slot.Current.Add(provider);
    }

    public static bool RemoveProvider(IResourceProvider provider) => Slot.Current.Remove(provider);

    public static T? Load<T>(string path)
        where T : class => Load<T>(path, warnWhenMissing: true);

    /// <summary>The asset, or null; <paramref name="warnWhenMissing"/> false leaves a miss to a caller that reports it in its own words.</summary>
    public static T? Load<T>(string path, bool warnWhenMissing)
        where T : class
    {
        if (!TryNormalize<T>(path, out var normalized))
        {
            return null;
        }

        foreach (var provider in Slot.Current.All)
        {
            if (TryProvider<T>(provider, normalized, out var asset))
            {
                return asset;
            }
        }

        if (warnWhenMissing)
        {
            LogMiss<T>(normalized);
        }

        return null;
    }

    /// <summary>
    /// Loads on a later turn of the main loop: never inside this call. Providers that allow it load on a
    /// worker; the operation always completes on the main loop, with null when nothing was found.
    /// </summary>
    public static AsyncOperation<T> LoadAsync<T>(string path)
        where T : class => LoadAsync<T>(path, warnWhenMissing: true);

    /// <summary>As <see cref="LoadAsync{T}(string)"/>; <paramref name="warnWhenMissing"/> false leaves a miss to the caller.</summary>
    public static AsyncOperation<T> LoadAsync<T>(string path, bool warnWhenMissing)
        where T : class
    {
        var operation = new AsyncOperation<T>();
        if (!TryNormalize<T>(path, out var normalized))
        {
            MainThreadQueue.Post(() => operation.Complete(null));
            return operation;
        }

        var providers = Slot.Current.All;
        MainThreadQueue.Post(() => ContinueAsync(operation, providers, 0, normalized, warnWhenMissing));
        return operation;
    }

    private static void ContinueAsync<T>(AsyncOperation<T> operation, IResourceProvider[] providers, int index, string path, bool warnWhenMissing)
        where T : class
    {
        for (; index < providers.Length; index++)
        {
            var provider = providers[index];
            if (provider is IConcurrentResourceProvider)
            {
                var next = index + 1;
                Jobs.Run(() =>
                {
                    var found = TryProvider<T>(provider, path, out var asset);
                    MainThreadQueue.Post(() =>
                    {
                        if (found)
                        {
                            operation.Complete(asset);
                        }
                        else
                        {
                            ContinueAsync(operation, providers, next, path, warnWhenMissing);
                        }
                    });
                });
                return;
            }

            if (TryProvider<T>(provider, path, out var loaded))
            {
                operation.Complete(loaded);
                return;
            }
        }

        if (warnWhenMissing)
        {
            LogMiss<T>(path);
        }

        operation.Complete(null);
    }

    private static bool TryProvider<T>(IResourceProvider provider, string path, out T? asset)
        where T : class
    {
        asset = null;
        try
        {
            if (provider.TryLoad(path, typeof(T), out var loaded) && loaded is T typed)
            {
                asset = typed;
                return true;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        return false;
    }

    private static bool TryNormalize<T>(string path, out string normalized)
    {
        if (ResourcePath.TryNormalize(path, out normalized))
        {
            return true;
        }

        EngineLog.Error($"Resource path refused: \"{path}\" ({typeof(T).Name})");
        return false;
    }

    private static void LogMiss<T>(string path) => EngineLog.Warning($"Resource not found: \"{path}\" ({typeof(T).Name})");

    private sealed class ProviderList
    {
        private readonly object _gate = new();
        private volatile IResourceProvider[] _all = [new TemplateResourceProvider(), new TextResourceProvider(), new TextureResourceProvider()];

        /// <summary>Newest first; a snapshot that later changes leave alone.</summary>
        public IResourceProvider[] All => _all;

        public void Add(IResourceProvider provider)
        {
            lock (_gate)
            {
                _all = [provider, .. _all.Where(p => !ReferenceEquals(p, provider))];
            }
        }

        public bool Remove(IResourceProvider provider)
        {
            lock (_gate)
            {
                var remaining = _all.Where(p => !ReferenceEquals(p, provider)).ToArray();
                var removed = remaining.Length != _all.Length;
                _all = remaining;
                return removed;
            }
        }
    }
}
