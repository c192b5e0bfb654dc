namespace Engine.Device;

/// <summary>The kind of machine the game runs on; its name is what requests report as the platform.</summary>
public enum DevicePlatform
{
    Unknown,
    Windows,
    Linux,
    MacOs,
    Android,
    Ios,
}
