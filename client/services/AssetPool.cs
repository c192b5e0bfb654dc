using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// Every asset loaded by path, kept for the whole run of the engine instance; an entry is only ever replaced. The
/// paths found missing are kept too, so that a miss is told once.
/// </summary>
public static class AssetPool
{
    private static readonly InstanceSlot<Dictionary<string, object>> Slot = new(static _ => new Dictionary<string, object>(StringComparer.Ordinal));
    private static readonly InstanceSlot<Dictionary<string, Type>> Missed = new(static _ => new Dictionary<string, Type>(StringComparer.Ordinal));

    public static void Add(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(asset);
        Slot.Current[path] = asset;
    }

    /// <summary>The paths found missing in this run, each with the type it was first asked for as.</summary>
    public static IReadOnlyDictionary<string, Type> Misses => Missed.Current;

    /// <summary>True the first time a path is found missing in this run, false every later time.</summary>
    public static bool FirstMiss(string path, Type type) => Missed.Current.TryAdd(path, type);

    /// <summary>True when the path is cached; the asset then is the cached object, or null when it is not a <typeparamref name="T"/>.</summary>
    public static bool Find<T>(string path, out T? asset)
        where T : class
    {
        if (!Slot.Current.TryGetValue(path, out var cached))
        {
            asset = null;
            return false;
        }

        if (Configuration.AssetBundleDebug)
        {
            Log.WriteLine("AssetPool> CACHED<" + typeof(T).Name + "> : " + path);
        }

        asset = cached as T;
        return true;
    }
}
