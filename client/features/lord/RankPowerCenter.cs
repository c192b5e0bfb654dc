namespace Varnis.Client;

/// <summary>The power of the ranked player.</summary>
public sealed class RankPowerCenter(Rank owner)
{
    public Rank Owner => owner;

    public Power? Active => GameManager.Required.Managers.PowerManager.FindByUser(owner.Record.TargetInstanceId);
}
