namespace Varnis.Client;

/// <summary>
/// The castle's shield and scout block. Each answer is taken from the record when asked, so an effect that has run
/// out reads as down at once, without waiting for the castle to be published again.
/// </summary>
public sealed class CastleActionCenter(Castle owner)
{
    /// <summary>The shield is up: its expiry lies ahead and no shield penalty runs.</summary>
    public bool Shield => ServerTime.IsAfterNow(owner.Record.ShieldExpireTime) && !ShieldPenalty;

    public bool ReconnaissanceAvoidance => ServerTime.IsAfterNow(owner.Record.ReconnaissanceAvoidExpireTime);

    /// <summary>A shield penalty runs: no shield can be raised until its end.</summary>
    public bool ShieldPenalty => ServerTime.IsAfterNow(owner.Record.ShieldPenaltyEndTime);

    /// <summary>The shield is up and no item raised it: the protection every new castle gets.</summary>
    public bool NewbieShield => Shield && owner.CastleBuffStackableInformationCenter.Active?.Record.CastleShieldStackableDataKey is null or 0;
}
