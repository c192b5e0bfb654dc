using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The checks of a march's heroes, guardian and troops against the sender's own records: every march, preset and
/// garrison request goes through them before anything changes. Each gives null when the request holds, else the
/// refusal code. Called under the world's lock.
/// </summary>
internal static class MarchCheck
{
    public const int MaxHeroes = 3;

    /// <summary>The player's own heroes, each once, none in a division; the leader (when named) among them.</summary>
    public static string? Heroes(SamplePlayer player, long[]? heroIds, long leaderId)
    {
        var ids = heroIds ?? [];
        if (ids.Length > MaxHeroes || ids.Distinct().Count() != ids.Length)
        {
            return RefusalCodes.QuantityOutOfRange;
        }

        foreach (var id in ids)
        {
            if (player.Heroes.Hero(id) is not { } hero)
            {
                return RefusalCodes.NotOwned;
            }

            if (hero.DivisionInstanceId != 0)
            {
                return RefusalCodes.NotUsable;
            }
        }

        return leaderId == 0 || ids.Contains(leaderId) ? null : RefusalCodes.NotOwned;
    }

    /// <summary>No guardian, or the player's own guardian at home.</summary>
    public static string? Guardian(SamplePlayer player, long guardianId)
    {
        if (guardianId == 0)
        {
            return null;
        }

        var guardian = player.Guardian();
        if (guardian.InstanceId != guardianId)
        {
            return RefusalCodes.NotOwned;
        }

        return guardian.GuardianState == GuardianStateType.Reserved ? null : RefusalCodes.NotUsable;
    }

    /// <summary>
    /// Troop kinds of the march categories, each once, each count from 1 up to the troops at home, the whole within
    /// the march limit of the hall's level (<paramref name="limit"/> when the request names a smaller one).
    /// </summary>
    public static string? Troops(SamplePlayer player, HeroSquadTroop[]? troops, bool needTroops, long? limit = null)
    {
        var kinds = troops ?? [];
        if (needTroops && kinds.Length == 0)
        {
            return RefusalCodes.QuantityOutOfRange;
        }

        if (kinds.Select(static troop => troop.TroopDataKey).Distinct().Count() != kinds.Length)
        {
            return RefusalCodes.QuantityOutOfRange;
        }

        long total = 0;
        foreach (var troop in kinds)
        {
            if (MarchTables.Troop(troop.TroopDataKey) is not { TroopCategory: TroopCategory.Infantry or TroopCategory.Rider or TroopCategory.Ranged or TroopCategory.SiegeWeapon })
            {
                return RefusalCodes.UnknownRow;
            }

            if (troop.TroopCount < 1 || troop.TroopCount > player.TroopCount(troop.TroopDataKey))
            {
                return RefusalCodes.QuantityOutOfRange;
            }

            total += troop.TroopCount;
        }

        var most = MarchTables.SquadTroopLimit(player.Construction.LevelOf(BuildingLevelType.Hall));
        return total > Math.Min(most, limit ?? most) ? RefusalCodes.QuantityOutOfRange : null;
    }

    /// <summary>The whole of a march request: heroes, guardian and troops (at least one troop).</summary>
    public static string? March(SamplePlayer player, TroopsArgument argument) =>
        Heroes(player, argument.HeroInstanceIds, argument.LeaderHeroInstanceId)
        ?? Guardian(player, argument.GuardianInstanceId)
        ?? Troops(player, argument.HeroSquadTroops, needTroops: true);
}
