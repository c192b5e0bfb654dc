namespace Engine.Device;

/// <summary>
/// What the application knows about itself and the device it runs on. <see cref="Application"/> reads them
/// from the current implementation: <see cref="DesktopApplicationFacts"/> by default, <see cref="SettableApplicationFacts"/> in tests.
/// </summary>
public interface IApplicationFacts
{
    DevicePlatform Platform { get; }

    /// <summary>The game's version text (e.g. "1.4.2").</summary>
    string Version { get; }

    SystemLanguage SystemLanguage { get; }

    /// <summary>A folder that survives restarts and updates, for preferences and downloaded data.</summary>
    string PersistentDataPath { get; }

    /// <summary>A folder for caches the device may clear.</summary>
    string TemporaryCachePath { get; }

    InternetReachability InternetReachability { get; }

    /// <summary>The device's model name; empty when the device gives none.</summary>
    string DeviceModel { get; }

    /// <summary>The name the user gave the device.</summary>
    string DeviceName { get; }

    /// <summary>An identifier that stays the same for this device across runs.</summary>
    string DeviceUniqueIdentifier { get; }

    /// <summary>A description of the operating system and its version.</summary>
    string OperatingSystem { get; }

    bool IsEditor { get; }

    bool IsDevelopmentBuild { get; }

    bool IsRelease { get; }
}
