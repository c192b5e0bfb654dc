using Varnis.Data;

namespace Varnis.Client;

/// <summary>Whether the login reward can be taken now (once per UTC day, from midnight after the last one taken), and what it gives.</summary>
public sealed class LoginRewardRewardCenter(LoginReward owner)
{
    public bool Receivable => ServerTime.AsUtc(owner.Record.LastRewardTime) < TimeHelper.UtcNow.Date;

    public LoginRewardData? CurrentData => owner.Data;

    /// <summary>The item row the next reward gives, or none.</summary>
    public StackableData? RewardData => CurrentData is { } row ? DataManager.Required.DataCaches.Stackable.Find(row.StackableDataKey) : null;
}
