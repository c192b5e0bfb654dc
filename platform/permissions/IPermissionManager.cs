namespace Varnis.Platform;

/// <summary>The device's runtime permissions: the test, the request with its two answers, and the settings page.</summary>
public interface IPermissionManager
{
    bool IsGranted(string permission);

    void Request(string permission, Action onGranted, Action onDenied);

    /// <summary>Opens the system's settings page of the application.</summary>
    void OpenSettings();
}
