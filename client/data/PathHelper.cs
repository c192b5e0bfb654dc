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
    public static string DataRoot => Slot.Current.DataRoot(CacheFolder);

    /// <summary>The persistent data folder followed by "/locale", whatever the asset bundle mode.</summary>
    public static string LocaleRoot => Slot.Current.LocaleRoot(Application.PersistentDataPath);

    /// <summary>The folder of the latest downloaded data files.</summary>
    public static string DataFolder => DataRoot + "/" + PlatformSettings.DownloadService.DataServiceName + "/Latest";

    public static string GetDataPath(string subPath) => GetDataPath(DataFolder, subPath);

    /// <summary>The file of a table in a data folder already found, e.g. once for a batch of loads.</summary>
    public static string GetDataPath(string dataFolder, string subPath) => dataFolder + "/" + subPath + ".xml";

    public static string GetLocalePath(string subPath) =>
        LocaleRoot + "/" + PlatformSettings.DownloadService.LocaleServiceName + "/Latest/" + subPath + ".xml";

    public static string GetEffectPath(string subPath) => CacheFolder + "/" + subPath + ".xml";

    private static string CacheFolder => Configuration.AssetBundleMode ? Application.PersistentDataPath : Configuration.AssetBundlePath;

    private sealed class Roots
    {
        private (string Folder, string Root) _dataRoot = (string.Empty, string.Empty);
        private (string Folder, string Root) _localeRoot = (string.Empty, string.Empty);

        public string DataRoot(string folder) => Root(ref _dataRoot, folder, "/data");

        public string LocaleRoot(string folder) => Root(ref _localeRoot, folder, "/locale");

        private static string Root(ref (string Folder, string Root) cached, string folder, string suffix)
        {
            if (cached.Folder != folder || cached.Root.Length == 0)
            {
                cached = (folder, folder + suffix);
            }

            return cached.Root;
        }
    }
}
