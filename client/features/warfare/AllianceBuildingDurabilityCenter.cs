using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The durability shown while squads work on the building: over the leader's stationed phase it rises towards full
/// for its own alliance and falls towards zero for others; the server's next record settles the real value.
/// </summary>
public sealed class AllianceBuildingDurabilityCenter(AllianceBuilding owner)
{
    private HeroSquad? Leader => owner.HeroSquadCenter.Leader;

    public DateTime StartTime => Leader is { } leader ? ServerTime.AsUtc(leader.Record.StateChangeStartTime) : TimeHelper.UtcNow;

    public DateTime EndTime => Leader is { } leader ? ServerTime.AsUtc(leader.Record.StateChangeEndTime) : TimeHelper.UtcNow;

    public bool IsEnd => TimeHelper.UtcNow >= EndTime;

    public TimeSpan RemainTime => EndTime - TimeHelper.UtcNow is { Ticks: > 0 } left ? left : TimeSpan.Zero;

    /// <summary>The shown share of full durability, 0 to 1.</summary>
    public float Rate
    {
        get
        {
            var full = owner.Data?.BaseDurability ?? 0;

            // A row without a full value has nothing to wear down: it counts as whole.
            var d = full == 0 ? 1f : (float)owner.Record.Durability / full;
            var a = Leader is null ? 0f : Progress(StartTime, EndTime, TimeHelper.UtcNow);
            var rate = owner.HeroSquadCenter.StationedStateOnBuilding == AllianceBuildingHeroSquadCenter.HeldByOthers ? d - a * d : d + a * (1 - d);
            return Math.Clamp(rate, 0f, 1f);
        }
    }

    public int Durability => Leader is null ? owner.Record.Durability : (int)(Rate * (owner.Data?.BaseDurability ?? 0));

    // A phase of no length is over once its end is reached and not begun before.
    private static float Progress(DateTime start, DateTime end, DateTime now)
    {
        var length = (float)(end - start).TotalSeconds;
        if (length == 0)
        {
            return now >= end ? 1f : 0f;
        }

        return (float)(now - start).TotalSeconds / length;
    }
}
