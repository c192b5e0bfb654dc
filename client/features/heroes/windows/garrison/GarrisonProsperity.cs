namespace Varnis.Client.UI;

/// <summary>
/// The castle's prosperity as the garrison overview shows it: what is held against the wall's maximum, whether it
/// can be repaired for free or for gold now, and how much gold a full repair takes. Without a prosperity record
/// everything is 0 and nothing can be repaired.
/// </summary>
public readonly record struct GarrisonProsperity(long Prosperity, long MaxProsperity, DateTime NextFreeRecoveryTime, bool HasRecord, double ProsperityPerGold)
{
    public static GarrisonProsperity Of(UserProsperity? record, double prosperityPerGold) => record is null
        ? new GarrisonProsperity(0, 0, default, false, prosperityPerGold)
        : new GarrisonProsperity(record.Prosperity, record.MaxProsperity, ServerTime.AsUtc(record.Record.NextFreeRecoveryTime), true, prosperityPerGold);

    public bool Repairable => HasRecord && Prosperity < MaxProsperity;

    public bool FreeRepairable(DateTime now) => Repairable && NextFreeRecoveryTime <= now;

    /// <summary>A full repair's price; 0 when nothing is missing or the price per gold is not a positive number (no row).</summary>
    public long GoldNeeded
    {
        get
        {
            if (!Repairable || !(ProsperityPerGold > 0))
            {
                return 0;
            }

            var gold = Math.Ceiling((MaxProsperity - Prosperity) / ProsperityPerGold);
            return gold >= long.MaxValue ? long.MaxValue : (long)gold;
        }
    }

    /// <summary>A full repair can be bought: something is missing and the price is known.</summary>
    public bool Payable => Repairable && ProsperityPerGold > 0;

    public bool GoldLacking(long gold) => gold < GoldNeeded;
}
