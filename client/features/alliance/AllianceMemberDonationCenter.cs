using Varnis.Data;

namespace Varnis.Client;

/// <summary>A member's donation chances: the stored count plus one per cool time passed since it was stored, up to the most a member holds.</summary>
public sealed class AllianceMemberDonationCenter(AllianceMember owner)
{
    /// <summary>The most donation chances a member can hold; the fraction of the setting is dropped.</summary>
    public static int DonationMaxCount => (int)AllianceSetting(ItemKey.BaseAllianceSettings.DonationMaxCount);

    public DateTime StartTime => owner.Record.LastDonationCountUpdateTime;

    /// <summary>The time since the server stored the count.</summary>
    public TimeSpan CurrentTime => TimeHelper.UtcNow - StartTime;

    /// <summary>Minutes per recharged chance; a missing row counts as one minute.</summary>
    public static double CoolTimeMinutes => AllianceSettings.ValueOr(ItemKey.BaseAllianceSettings.DonationCoolTime, 1);

    /// <summary>Chances regained since the count was stored; none without a positive cool time or while the stored time is ahead.</summary>
    public int AddDonationCount
    {
        get
        {
            var cool = CoolTimeMinutes;
            var elapsed = CurrentTime.TotalMinutes;
            return cool > 0 && elapsed > 0 ? (int)Math.Truncate(elapsed / cool) : 0;
        }
    }

    public int MaxCount => DonationMaxCount;

    public int DonationCount => (int)Math.Min(MaxCount, (long)owner.Record.DonationCount + AddDonationCount);

    public bool Enable => DonationCount > 0;

    /// <summary>The time to the next recharge; it keeps cycling when the count is full. Zero without a positive cool time.</summary>
    public TimeSpan ChargeRemainTime
    {
        get
        {
            var cool = CoolTimeMinutes;
            if (cool <= 0)
            {
                return TimeSpan.Zero;
            }

            var elapsed = Math.Max(0, CurrentTime.TotalMinutes);
            return TimeSpan.FromMinutes(cool - (elapsed % cool));
        }
    }

    public DateTime EndTime => TimeHelper.UtcNow + ChargeRemainTime;

    private static double AllianceSetting(string name) => AllianceSettings.Value(name);
}
