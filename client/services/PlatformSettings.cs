using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// What the client tells the platform's services, chosen by the build flavour: a release build takes the
/// release values, every other build the others. The application id and the two service keys are
/// credentials the platform operator issues; they are build settings (see <see cref="PlatformKeys"/>),
/// never written in the code and never logged.
/// </summary>
public static class PlatformSettings
{
    private static readonly InstanceSlot<PlatformKeys> Keys = new(static _ => PlatformKeys.Load());

    /// <summary>The application id in the platform's initialization.</summary>
    public static string AppId => Flavour.AppId;

    public static string StoreCode => "GG";

    private static PlatformKeys.Set Flavour => Configuration.ReleaseVersion ? Keys.Current.Release : Keys.Current.Other;

    public static class LogService
    {
        /// <summary>The application key of the log collection service.</summary>
        public static string AppKey => Flavour.LogServiceAppKey;
    }

    public static class DownloadService
    {
        /// <summary>The application key of every download through the download service.</summary>
        public static string AppKey => Flavour.DownloadServiceAppKey;

        /// <summary>The data tables' download service, also their folder under the data root.</summary>
        public static string DataServiceName => "qev" + Configuration.VersionPostfix + "-data";

        /// <summary>The locale table's download service, also its folder under the locale root.</summary>
        public static string LocaleServiceName => "qev" + Configuration.VersionPostfix + "-locale";
    }
}
