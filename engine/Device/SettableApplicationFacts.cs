/*
 * Holds each fact as a plain settable property with a fixed default, so a test gets the same
 * answers on any machine until it assigns others.
 */
namespace Engine.Device;

/// <summary>Facts that a test sets as it needs; the defaults describe a plain release build on a desktop.</summary>
public sealed class SettableApplicationFacts : IApplicationFacts
{
    public DevicePlatform Platform { get; set; } = DevicePlatform.Linux;

    public string Version { get; set; } = "0.0.0";

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    /// <summary>
    /// Only a path: nothing here creates or empties the folder, and instances left at the default
    /// share it.
    /// </summary>
    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "varnis-test-data");

    public string TemporaryCachePath { get; set; } = Path.Combine(Path.GetTempPath(), "varnis-test-cache");

    public InternetReachability InternetReachability { get; set; } = InternetReachability.ViaLocalNetwork;

    public string DeviceModel { get; set; } = "Test Device";

    public string DeviceName { get; set; } = "test-device";

    public string DeviceUniqueIdentifier { get; set; } = "test-device-id";

    public string OperatingSystem { get; set; } = "Test OS 1.0";

    public bool IsEditor { get; set; }

    public bool IsDevelopmentBuild { get; set; }

    /// <summary>
    /// Stored apart from IsDevelopmentBuild, so a test that turns one on must turn the other off
    /// itself.
    /// </summary>
    public bool IsRelease { get; set; } = true;
}
