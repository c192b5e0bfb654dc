using Engine.Device;
using Engine.Loop;
using Varnis.Client;

namespace EngineHelper;

/// <summary>
/// The folders and file paths of the downloaded data, locale and effect files. The roots are kept
/// once computed in each engine instance, for as long as the folder they stand on stays the same.
/// </summary>
public static class PathHelper
{
    private static readonly InstanceSlot<Roots> Slot = new(static _ => new Roots());

    /// <summary>The cache folder followed by "/data".</summary>
    public static string DataRoot => Root(ref Slot.Current.Data, CacheFolder, "/data");

    /// <summary>The persistent data folder followed by "/locale", whatever the asset bundle mode.</summary>
    public static string LocaleRoot => Root(ref Slot.Current.Locale, Application.PersistentDataPath, "/locale");

    /// <summary>The folder of the latest downloaded data files.</summary>
    public static string DataFolder => DataRoot + "/" + PlatformSettings.DownloadService.DataServiceName + "/Latest";

    public static string GetDataPath(string subPath) => GetDataPath(DataFolder, subPath);

    /// <summary>The file of a table in a data folder already found, e.g. once for a batch of loads.</summary>
    public static string GetDataPath(string dataFolder, string subPath) => dataFolder + "/" + subPath + ".xml";

    public static string GetLocalePath(string subPath) =>
        LocaleRoot + "/" + PlatformSettings.DownloadService.LocaleServiceName + "/Latest/" + subPath + ".xml";

    public static string GetEffectPath(string subPath) => CacheFolder + "/" + subPath + ".xml";

    private static string CacheFolder => Configuration.AssetBundleMode ? Application.PersistentDataPath : Configuration.AssetBundlePath;

    private static string Root(ref (string Folder, string Root) cached, string folder, string suffix)
    {
        if (cached.Folder != folder || cached.Root.Length == 0)
        {
            cached = (folder, folder + suffix);
        }

        return cached.Root;
    }

    private sealed class Roots
    {
        public (string Folder, string Root) Data = (string.Empty, string.Empty);
        public (string Folder, string Root) Locale = (string.Empty, string.Empty);
    }
}
