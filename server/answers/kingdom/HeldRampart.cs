using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A rampart a world starts with beside the sample castle, its towers held: the first by monsters, the second by the
/// nearest lord of the player's alliance (the nearest other lord outside one), the third by the sample player, the
/// fourth by nobody. The stand-in keeps no garrison for a tower: its record alone says who holds it.
/// </summary>
internal static class HeldRampart
{
    public const long TowerMonsterKey = 1;

    private static readonly Hex Offset = new(2, -9);
    private const int SearchReach = 12;

    public static void Raise(AnswerContext context)
    {
        var world = context.World;
        var player = context.Player;
        if (FreeGround.Nearest(context, player.CastleTile + Offset, SearchReach, static anchor => [.. anchor.GetMediumSizeHices(), .. anchor.GetAllRampartTowerHices()]) is not { } anchor)
        {
            return;
        }

        var rampartId = world.NextInstanceId();
        var rampart = new RampartDataRecord { DataKey = WorldRows.RampartKey, Hex = anchor, InstanceId = rampartId };
        world.Map.Add(new RecordSite<RampartDataRecord>(MapFamilies.Rampart, rampartId, rampart, anchor));
        context.Changed(rampart, rampartId);
        long[] holders = [0, Ally(context), player.UserId, 0];
        var seat = 0;
        foreach (var tile in anchor.GetAllRampartTowerHices())
        {
            var towerId = world.NextInstanceId();
            var tower = new RampartTowerDataRecord
            {
                DataKey = WorldRows.RampartTowerKey,
                Hex = tile,
                InstanceId = towerId,
                RampartInstanceId = rampartId,
                OccupiedByMonster = seat == 0,
                OccupiedMonsterDataKey = seat == 0 ? TowerMonsterKey : 0,
                OccupiedUserInstanceId = holders[seat++],
            };
            world.Map.Add(new RecordSite<RampartTowerDataRecord>(MapFamilies.RampartTower, towerId, tower, tile, tower.OccupiedUserInstanceId));
            context.Changed(tower, towerId);
        }
    }

    // The lord nearest the sample castle of the player's alliance, or of none when the player is in none.
    private static long Ally(AnswerContext context)
    {
        var alliance = context.Player.Alliance.InstanceId;
        return context.World.Map.Sites.OfType<CastleSite>()
            .Where(site => site.OwnerUserInstanceId != context.Player.UserId
                && context.World.Map.People.FindUser(site.OwnerUserInstanceId) is { } owner && (alliance == 0 || owner.AllianceInstanceId == alliance))
            .MinBy(site => (Hex.GetLineDistance(site.Hex, context.Player.CastleTile), site.InstanceId))?.OwnerUserInstanceId ?? 0;
    }
}
