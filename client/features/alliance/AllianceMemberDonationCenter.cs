using Varnis.Data;

namespace Varnis.Client;

/// <summary>A member's donation chances: the stored count plus one per cool time passed since it was stored, up to the most a member holds.</summary>
public sealed class AllianceMemberDonationCenter(AllianceMember owner)
{
    /// <summary>The most donation chances a member can hold; the fraction of the setting is dropped.</summary>
    public static int DonationMaxCount => (int)AllianceSetting(ItemKey.BaseAllianceSettings.DonationMaxCount);

    public int DonationCount
    {
        get
        {
            var record = owner.Record;
            var coolMinutes = AllianceSetting(ItemKey.BaseAllianceSettings.DonationCoolTime);
            var elapsedMinutes = (TimeHelper.UtcNow - record.LastDonationCountUpdateTime).TotalMinutes;

            // Without a cool time, or with a stored time still ahead, nothing has come back yet.
            var regained = coolMinutes > 0 && elapsedMinutes > 0 ? Math.Floor(elapsedMinutes / coolMinutes) : 0;
            return (int)Math.Min(DonationMaxCount, record.DonationCount + regained);
        }
    }

    private static double AllianceSetting(string name) => AllianceSettings.Value(name);
}
