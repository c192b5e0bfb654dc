using Engine.Device;
using Varnis.Client;

namespace EngineHelper;

/// <summary>
/// The folders and file paths of the downloaded data, locale and effect files. The roots are kept
/// once computed, for as long as the folder they stand on stays the same.
/// </summary>
public static class PathHelper
{
    private static (string Folder, string Root) _dataRoot = (string.Empty, string.Empty);
    private static (string Folder, string Root) _localeRoot = (string.Empty, string.Empty);

    /// <summary>The cache folder followed by "/data".</summary>
    public static string DataRoot => Root(ref _dataRoot, CacheFolder, "/data");

    /// <summary>The persistent data folder followed by "/locale", whatever the asset bundle mode.</summary>
    public static string LocaleRoot => Root(ref _localeRoot, Application.PersistentDataPath, "/locale");

    /// <summary>The folder of the latest downloaded data files.</summary>
    public static string DataFolder => DataRoot + "/" + PlatformSettings.DownloadService.DataServiceName + "/Latest";

    public static string GetDataPath(string subPath) => DataFolder + "/" + subPath + ".xml";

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
}
