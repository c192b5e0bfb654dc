using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The alliance buildings a world starts with around the sample castle: the player's alliance holds a built fortress,
/// garrisoned by a march of the player, and a built altar of blood in the fortress's territory (the alliance raised to
/// the level the altar asks); the nearest castle of another alliance has a built fortress of that alliance beside it,
/// garrisoned by the castle's lord. Each stands on the free ground nearest its planned place.
/// </summary>
internal static class AllianceHoldings
{
    public const long FortressKey = 1;
    public const long AltarKey = 9999;
    public const long GarrisonFootmen = 10;

    // Where each building is planned, from the castle it stands beside; the search for free ground goes this far out.
    private static readonly Hex OwnFortressOffset = new(-7, 2);
    private static readonly Hex OtherFortressOffset = new(4, 4);
    private const int SearchReach = 12;

    private static readonly IAbilityCalculator NoBonuses = new Common([]);

    public static void PutUp(AnswerContext context)
    {
        var world = context.World;
        var player = context.Player;
        if (world.Map.People.FindAlliance(player.Alliance.InstanceId) is not { } own
            || AllianceBuildingTables.Find(FortressKey) is not { } fortressRow || AllianceBuildingTables.Find(AltarKey) is not { } altarRow)
        {
            return;
        }

        own.Alliance.Level = Math.Max(own.Alliance.Level, altarRow.RequiredAllianceLevel);
        PlayerAlliance.ForMembers(context, own.Alliance.AllianceInstanceId, own.Alliance, own.Alliance.AllianceInstanceId);
        if (Raise(context, own.Alliance.AllianceInstanceId, fortressRow, player.CastleTile + OwnFortressOffset, null) is not { } fortress)
        {
            return;
        }

        var territory = AllianceTerritoryRules.Rectangle(fortress.Hex, fortressRow.Scale, fortressRow.TerritoryLength);
        Raise(context, own.Alliance.AllianceInstanceId, altarRow, fortress.Hex + new Hex(3, 3), tile => AllianceTerritoryRules.Contains(territory, tile));
        if (player.Army.Take(MarchBattles.FootmanKey, GarrisonFootmen))
        {
            world.Marches.Add(Garrison(context, fortress, player.CastleTile, player.UserId));
        }

        var others = world.Map.Sites.OfType<CastleSite>()
            .Select(site => (Site: site, Owner: world.Map.People.FindUser(site.OwnerUserInstanceId)))
            .Where(pair => pair.Owner is { AllianceInstanceId: not 0 } owner && owner.AllianceInstanceId != own.Alliance.AllianceInstanceId)
            .MinBy(pair => (Hex.GetLineDistance(pair.Site.Hex, player.CastleTile), pair.Site.InstanceId));
        if (others.Owner is { } lord && Raise(context, lord.AllianceInstanceId, fortressRow, others.Site.Hex + OtherFortressOffset, null) is { } theirs)
        {
            world.Others.Marches.Add(Garrison(context, theirs, others.Site.Hex, lord.InstanceId));
        }
    }

    // A whole building of the row for the alliance on the free ground nearest the planned anchor whose tiles all pass
    // the test; none when the search finds none.
    private static AllianceBuildingDataRecord? Raise(AnswerContext context, long allianceInstanceId, AllianceBuildingData row, Hex planned, Func<Hex, bool>? allowed)
    {
        if (FreeGround.Nearest(context, planned, SearchReach, tile => SampleAllianceBuildings.Footprint(row, tile), allowed) is not { } anchor)
        {
            return null;
        }

        var building = context.World.AllianceBuildings.Start(context.World, allianceInstanceId, row, anchor, context.UtcNow);
        building.Durability = row.BaseDurability;
        building.Built = true;
        PlayerAlliance.ForMembers(context, allianceInstanceId, building, building.InstanceId);
        return building;
    }

    // A march of the lord, stationed in the building since now.
    private static SampleMarch Garrison(AnswerContext context, AllianceBuildingDataRecord building, Hex home, long ownerUserInstanceId)
    {
        const SchedulePlayPurposeType Purpose = SchedulePlayPurposeType.AllianceBuildingVisit;
        DivisionTroop[] troops = [new DivisionTroop { DataKey = MarchBattles.FootmanKey, Count = GarrisonFootmen }];
        var realm = BuildingJobs.Realm!;
        var pace = HeroSquadPaceCalculator.MarchPace(Purpose, realm, [HeroSquadPaceCalculator.DivisionPace(troops, SampleTables.Troop, realm, Purpose, NoBonuses)]);
        var world = context.World;
        var march = new SampleMarch(world.NextInstanceId(), world.NextInstanceId(), Purpose, home, building.Hex, building.InstanceId, troops, pace, ownerUserInstanceId);
        march.Begin(HeroSquadStateType.Deploying, home, building.Hex, context.UtcNow, context.UtcNow + MarchTimeline.OccupationStay, MovingEventType.Deploy, 1f);
        var owner = world.SeededPlayer(ownerUserInstanceId);
        MarchRecords.Changed(owner is null ? context : context.For(owner), march);
        return march;
    }
}
