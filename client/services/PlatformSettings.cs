namespace Varnis.Client;

/// <summary>What the client tells the platform's services, chosen by the build flavour.</summary>
public static class PlatformSettings
{
    public static class DownloadService
    {
        /// <summary>The data tables' download service, also their folder under the data root.</summary>
        public static string DataServiceName => "qev" + Configuration.VersionPostfix + "-data";

        /// <summary>The locale table's download service, also its folder under the locale root.</summary>
        public static string LocaleServiceName => "qev" + Configuration.VersionPostfix + "-locale";
    }
}
