using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The watcher of the marches that concern the local player's safety, one per sign-in. While it keeps no lists of
/// hostile and friendly marches no alert is called for, so every sub-scene change closes the alert windows. A released
/// watcher leaves the windows as they are.
/// </summary>
public sealed class Watcher
{
    private static readonly Type[] AlertWindows = [typeof(AlertButton), typeof(ReinforcementAlert), typeof(TransportAlert), typeof(WarningAlert)];

    private bool _watching;

    public void Initialize() => _watching = true;

    public void Release() => _watching = false;

    /// <summary>Brings the alert windows in line with the alert state after a sub-scene change.</summary>
    public void OnSubSceneChanged()
    {
        if (!_watching || UiSystem.Instance is not { } windows)
        {
            return;
        }

        foreach (var window in AlertWindows)
        {
            windows.Close(window);
        }
    }
}
