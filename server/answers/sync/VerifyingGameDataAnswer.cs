/*
 * Answers a client's list of (family, id) pairs with one record set read from the live world.
 * Reply sends each pair through a chain of tests in which the first match wins: users, battles
 * that are found, city families, map sites, and last the Gone table, whose entries build a bare
 * record with only the id and the deleted mark. Users go through AddUser, which looks at the
 * sender first and then at the map's people.
 */
using System.Collections.Frozen;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The current record of each (family, id) the client asks about. One the world does not hold comes
/// back marked deleted, so the client drops it (a battle that is over among them); a family the server
/// keeps nothing of is passed over.
/// </summary>
internal sealed class VerifyingGameDataAnswer : Answer<VerifyingGameData>
{
    /// <summary>
    /// Keys match by exact, case-sensitive name. The User entry must stay, because AddUser indexes
    /// it directly and would throw without it.
    /// </summary>
    private static readonly FrozenDictionary<string, Action<RecordSet, long>> Gone = new Dictionary<string, Action<RecordSet, long>>
    {
        [MapFamilies.Castle] = (r, id) => r.Add(new CastleDataRecord { InstanceId = id, Deleted = true }),
        [MapFamilies.Treasure] = (r, id) => r.Add(new TreasureDataRecord { InstanceId = id, Deleted = true }),
        [MapFamilies.MonsterSquad] = (r, id) => r.Add(new MonsterSquadDataRecord { InstanceId = id, Deleted = true }),
        [MapFamilies.Stronghold] = (r, id) => r.Add(new StrongholdDataRecord { InstanceId = id, Deleted = true }),
        [MapFamilies.Rampart] = (r, id) => r.Add(new RampartDataRecord { InstanceId = id, Deleted = true }),
        [MapFamilies.RampartTower] = (r, id) => r.Add(new RampartTowerDataRecord { InstanceId = id, Deleted = true }),
        [MapFamilies.Outpost] = (r, id) => r.Add(new OutpostDataRecord { InstanceId = id, Deleted = true }),
        [MapFamilies.User] = (r, id) => r.Add(new UserDataRecord { InstanceId = id, Deleted = true }),
        [MapFamilies.Battle] = (r, id) => r.Add(new BattleDataRecord { InstanceId = id, Deleted = true }),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    protected override Packet Reply(VerifyingGameData request, AnswerContext context)
    {
        var records = new RecordSet();
        // A null list counts as empty and gives a reply with no records.
        foreach (var (family, id) in (request.EntityInfomations ?? []).Distinct())
        {
            if (family == MapFamilies.User)
            {
                AddUser(records, id, context);
            }
            else if (family == MapFamilies.Battle && context.World.Battles.Find(id) is { } battle)
            {
                // A battle that is not found fails this test and goes on to the later ones, with
                // its Gone entry as the last resort.
                records.Add(battle);
            }
            else if (CityVerification.IsCityFamily(family))
            {
                CityVerification.Add(records, family, id, context.Player);
            }
            else if (context.World.Map.Find(family, id) is { } site)
            {
                site.AddTo(records);
            }
            else if (family is not null && Gone.TryGetValue(family, out var gone))
            {
                // The null test before this lookup matters, since a null key would make
                // TryGetValue throw.
                gone(records, id);
            }
        }
        return records.ToReply();
    }

    private static void AddUser(RecordSet records, long id, AnswerContext context)
    {
        if (id == context.Player.UserId)
        {
            records.Add(context.Player.User());
        }
        else if (context.World.Map.People.FindUser(id) is { } user)
        {
            records.Add(user);
        }
        else
        {
            Gone[MapFamilies.User](records, id);
        }
    }
}
