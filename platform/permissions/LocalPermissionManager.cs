namespace Varnis.Platform;

/// <summary>The desktop's permissions: every one is granted, so nothing is ever asked.</summary>
public sealed class LocalPermissionManager : IPermissionManager
{
    public bool IsGranted(string permission) => true;

    public void Request(string permission, Action onGranted, Action onDenied)
    {
        ArgumentNullException.ThrowIfNull(onGranted);
        onGranted();
    }

    public void OpenSettings()
    {
    }
}
