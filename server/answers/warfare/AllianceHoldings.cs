using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The alliance buildings a world starts with around the sample castle: the player's alliance holds a built fortress,
/// garrisoned by a march of the player and one of the nearest ally, and a built altar of blood in the fortress's territory (the alliance raised to
/// the level the altar asks); the alliance of the nearest castle of another alliance has a built fortress near the
/// sample castle too, garrisoned by that castle's lord. Each stands on the free ground nearest its planned place.
/// </summary>
internal static class AllianceHoldings
{
    public const long FortressKey = 1;
    public const long AltarKey = 9999;
    public const long GarrisonFootmen = 10;

    // Where each building is planned, from the sample castle, clear of the sites the seeded neighbourhood puts around
    // it (and of the castles, whose tags the buildings' would cover); the search for free ground goes this far out.
    private static readonly Hex OwnFortressOffset = new(-7, 2);
    private static readonly Hex OtherFortressOffset = new(3, 9);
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

        if (NearestLord(context, own.Alliance.AllianceInstanceId, allied: true) is { } ally)
        {
            world.Others.Marches.Add(Garrison(context, fortress, ally.Castle.Hex, ally.Lord.InstanceId));
        }

        if (NearestLord(context, own.Alliance.AllianceInstanceId, allied: false) is { } other
            && Raise(context, other.Lord.AllianceInstanceId, fortressRow, player.CastleTile + OtherFortressOffset, null) is { } theirs)
        {
            world.Others.Marches.Add(Garrison(context, theirs, other.Castle.Hex, other.Lord.InstanceId));
        }
    }

    // The lord nearest the sample castle of the alliance, or of another alliance than it, with that lord's castle.
    private static (CastleSite Castle, UserDataRecord Lord)? NearestLord(AnswerContext context, long allianceInstanceId, bool allied) =>
        context.World.Map.Sites.OfType<CastleSite>()
            .Select(site => (Castle: site, Lord: context.World.Map.People.FindUser(site.OwnerUserInstanceId)))
            .Where(pair => pair.Lord is { AllianceInstanceId: not 0 and var alliance } && (alliance == allianceInstanceId) == allied)
            .OrderBy(pair => (Hex.GetLineDistance(pair.Castle.Hex, context.Player.CastleTile), pair.Castle.InstanceId))
            .Select(static pair => ((CastleSite, UserDataRecord)?)(pair.Castle, pair.Lord!))
            .FirstOrDefault();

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
