using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The division the client makes for a predicted march, until the server's division takes its place.</summary>
public sealed class ClientDivision(Division division)
{
    public Division Division { get; } = division;

    /// <summary>Makes and holds the predicted division of the march from the heroes, guardian and troops it was sent with.</summary>
    public static ClientDivision? CreateFrom(HeroSquad owner, TroopsArgument troops)
    {
        var managers = GameManager.Required.Managers;

        var heroes = (troops.HeroInstanceIds ?? [])
            .Select(id => managers.HeroManager.FindByInstanceId(id))
            .OfType<Hero>()
            .Select(static hero => new DivisionHero { HeroDataKey = hero.Record.Key, Level = hero.Record.Level, StarClass = hero.Record.StarClass })
            .ToArray();
        var record = new DivisionDataRecord
        {
            InstanceId = InstanceIdGenerator.NewId,
            UserInstanceId = owner.Record.UserInstanceId,
            OwnerType = DivisionOwnerType.HeroSquad,
            OwnerInstanceId = owner.Record.InstanceId,
            CurrentOwnerType = DivisionOwnerType.HeroSquad,
            CurrentOwnerInstanceId = owner.Record.InstanceId,
            GuardianInstanceId = troops.GuardianInstanceId,
            Heroes = heroes,
            LeaderHeroDataKey = heroes.Length > 0 ? heroes[0].HeroDataKey : 0,
            Troops = [.. (troops.HeroSquadTroops ?? []).Select(static troop => new DivisionTroop { Count = troop.TroopCount, DataKey = troop.TroopDataKey })],
        };
        managers.DivisionManager.Upsert([record]);
        return managers.DivisionManager.FindByInstanceId(record.InstanceId) is { } division ? new ClientDivision(division) : null;
    }

    public void Substitute(Division division) => GameManager.Required.Managers.DivisionManager.Substitute(division, Division);

    /// <summary>Takes the predicted division out with its march.</summary>
    public void Destroy()
    {
        Division.Record.Deleted = true;
        GameManager.Required.Managers.DivisionManager.Upsert([Division.Record]);
    }
}
