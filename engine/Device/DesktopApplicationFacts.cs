/*
 * Gathers the facts from the .NET runtime, the environment and two Linux system files. The
 * constructor fixes the two folders, the version and the build kind for the object's life. The
 * device id and model are worked out on first read and then kept, while platform, language,
 * reachability and machine name are asked for again at each read. The language and reachability
 * rules are static functions of their arguments, so they can be exercised without the machine
 * being in a given state.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Device;

/// <summary>
/// The facts of a desktop machine. The data folder is "Varnis" under the user's local application data
/// unless the host names another (a portable install, a second profile).
/// </summary>
public sealed class DesktopApplicationFacts : IApplicationFacts
{
    /// <summary>
    /// Names both folders and also goes into the hashed device id, so changing it moves the data
    /// and gives each device a new id.
    /// </summary>
    private const string ProductFolder = "Varnis";

    /// <summary>
    /// Keyed by the part of a culture name before the first separator, in any case. Several codes
    /// may share a language: "iw" and "in" are the older codes for "he" and "id". Chinese is absent
    /// because LanguageOf settles it before looking here.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> LanguagesByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = SystemLanguage.Arabic,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hi"] = SystemLanguage.Hindi,
        ["hu"] = SystemLanguage.Hungarian,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["ms"] = SystemLanguage.Malay,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["tl"] = SystemLanguage.Tagalog,
        ["fil"] = SystemLanguage.Tagalog,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    private readonly Lazy<string> _deviceUniqueIdentifier = new(MakeDeviceUniqueIdentifier);
    private readonly Lazy<string> _deviceModel = new(ReadDeviceModel);

    public DesktopApplicationFacts(string? persistentDataPath = null, string? version = null, bool isDevelopmentBuild = false)
    {
        // A relative path from the host is made absolute now, so a later change of working
        // directory does not move the data. The Create option matters: without it a missing system
        // folder comes back as an empty string, and the data would land under the working
        // directory.
        PersistentDataPath = Path.GetFullPath(persistentDataPath ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            ProductFolder));
        TemporaryCachePath = Path.Combine(Path.GetTempPath(), ProductFolder);
        Version = version ?? EntryVersion();
        IsDevelopmentBuild = isDevelopmentBuild;
    }

    /// <summary>
    /// The System prefix is needed, as the OperatingSystem property of this class hides the type of
    /// that name.
    /// </summary>
    public DevicePlatform Platform =>
        System.OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : System.OperatingSystem.IsMacOS() ? DevicePlatform.MacOs
        : System.OperatingSystem.IsLinux() ? DevicePlatform.Linux
        : DevicePlatform.Unknown;

    public string Version { get; }

    public SystemLanguage SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture.Name);

    public string PersistentDataPath { get; }

    public string TemporaryCachePath { get; }

    /// <summary>
    /// The local-network state while any interface is up, the loopback one included: a desktop that is offline still
    /// reaches the services on this machine (the stand-in server, the local download), so it does not count as cut off.
    /// </summary>
    public InternetReachability InternetReachability =>
        ReachabilityOf(NetworkInterface.GetAllNetworkInterfaces().Select(i => (i.OperationalStatus, i.NetworkInterfaceType)));

    /// <summary>
    /// An interface of unknown status counts only if it is the loopback one, since some systems
    /// report no clear status for it: loopback Unknown gives ViaLocalNetwork, Ethernet Unknown
    /// alone gives NotReachable, as does an empty list.
    /// </summary>
    internal static InternetReachability ReachabilityOf(IEnumerable<(OperationalStatus Status, NetworkInterfaceType Type)> interfaces) =>
        interfaces.Any(i => i.Status == OperationalStatus.Up || (i.Type == NetworkInterfaceType.Loopback && i.Status != OperationalStatus.Down))
            ? InternetReachability.ViaLocalNetwork
            : InternetReachability.NotReachable;

    public string DeviceModel => _deviceModel.Value;

    public string DeviceName => Environment.MachineName;

    public string DeviceUniqueIdentifier => _deviceUniqueIdentifier.Value;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public bool IsEditor => false;

    public bool IsDevelopmentBuild { get; }

    public bool IsRelease => !IsDevelopmentBuild;

    /// <summary>The language of a culture name ("ko-KR", "zh-Hant-TW", "pt"); Chinese is split by script or region where the name tells.</summary>
    internal static SystemLanguage LanguageOf(string cultureName)
    {
        var parts = cultureName.Split('-', '_');
        var code = parts[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // The script ("Hans", "Hant") decides before the region: "zh-Hans-HK" is simplified.
            var rest = parts.Skip(1).Select(p => p.ToUpperInvariant()).ToArray();
            if (rest.Any(p => p is "HANS" or "CHS"))
            {
                return SystemLanguage.ChineseSimplified;
            }

            // Tested before the mainland region, so "zh-Hant-CN" is traditional, as is "zh-TW"
            // with no script.
            if (rest.Any(p => p is "HANT" or "CHT" or "TW" or "HK" or "MO"))
            {
                return SystemLanguage.ChineseTraditional;
            }

            // "zh-CN" is simplified; a bare "zh" tells neither script nor region and stays plain
            // Chinese.
            return rest.Any(p => p is "CN" or "SG") ? SystemLanguage.ChineseSimplified : SystemLanguage.Chinese;
        }

        // The region plays no part here: "pt-BR" and "pt" both give Portuguese.
        return LanguagesByCode.GetValueOrDefault(code, SystemLanguage.Unknown);
    }

    private static string EntryVersion()
    {
        // Null when the process was not started from a managed executable; the null-conditional
        // calls below then lead to "0.0.0".
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Build metadata is cut but a prerelease label stays: "1.4.2-beta+abc" becomes
            // "1.4.2-beta".
            var metadata = informational.IndexOf('+');
            return metadata < 0 ? informational : informational[..metadata];
        }

        return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    // A hash, so the id is stable for this machine and user without handing out their names.
    private static string MakeDeviceUniqueIdentifier()
    {
        // Renaming the machine or the user changes the id. Without a readable machine-id file the
        // last part is empty and the names alone tell devices apart.
        var source = $"{ProductFolder}|{Environment.MachineName}|{Environment.UserName}|{ReadFirstLine("/etc/machine-id")}";
        // Keeps 40 of the hash's 64 hex digits, which is 160 bits.
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source)))[..40];
    }

    private static string ReadDeviceModel() => ReadFirstLine("/sys/devices/virtual/dmi/id/product_name");

    private static string ReadFirstLine(string path)
    {
        try
        {
            // Reads lazily, so only the start of the file is needed; a missing or empty file gives
            // an empty string.
            return File.Exists(path) ? File.ReadLines(path).FirstOrDefault()?.Trim() ?? string.Empty : string.Empty;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file can vanish after the existence check or be closed to this user. The lazy
            // fields would keep an escaping exception and throw it at every later read.
            return string.Empty;
        }
    }
}
