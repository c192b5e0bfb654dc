using Core;

namespace Varnis.Client;

/// <summary>
/// Whether the player still counts as a starter: the account is younger than the "StarterDuration" setting's hours.
/// Without the setting nobody is a starter.
/// </summary>
public sealed class UserStarterCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public const string StarterDuration = "StarterDuration";

    public bool IsStarter =>
        DataManager.Instance?.SettingsDataCaches.BaseLordSettings.Find(StarterDuration) is { } setting
        && ServerTime.AsUtc(Owner.Record.CreateTime).AddHours(setting.Value) >= TimeHelper.UtcNow;
}
