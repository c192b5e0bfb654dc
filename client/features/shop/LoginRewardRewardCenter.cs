using Varnis.Data;

namespace Varnis.Client;

/// <summary>Whether the login reward can be taken now (once per UTC day, from midnight after the last one taken), and what it gives.</summary>
public sealed class LoginRewardRewardCenter(LoginReward owner)
{
    public bool Receivable => ServerTime.AsUtc(owner.Record.LastRewardTime) < TimeHelper.UtcNow.Date;

    public LoginRewardData? CurrentData => owner.Data;

    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    /// <summary>The item row the next reward gives, or none.</summary>
    public StackableData? RewardData => CurrentData is { } row ? DataManager.Instance?.DataCaches.Stackable.Find(row.StackableDataKey) : null;
}
