namespace Varnis.Client;

/// <summary>Whether the login reward can be taken now: once per UTC day, from midnight after the last one taken.</summary>
public sealed class LoginRewardRewardCenter(LoginReward owner)
{
    public bool Receivable => ServerTime.AsUtc(owner.Record.LastRewardTime) < TimeHelper.UtcNow.Date;
}
