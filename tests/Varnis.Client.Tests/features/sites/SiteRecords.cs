/*
 * Builds site records whose defaults describe a live site, so a test names only what it varies.
 * The builders touch no manager. Put goes further: it picks the manager by kind, upserts the
 * record and publishes, so the events have been raised when it returns.
 */
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

/// <summary>Records of the map's sites for tests: live until far in the future, owned by one known player.</summary>
internal static class SiteRecords
{
    /// <summary>
    /// Only castles and outposts carry this owner. A castle is held back while its owner is
    /// unknown, so a test that uses one must upsert this user first.
    /// </summary>
    public const long Owner = 8100;

    public static readonly DateTime Later = new(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static CastleDataRecord Castle(long id, Hex hex, bool deleted = false) => new() { InstanceId = id, Hex = hex, UserInstanceId = Owner, Level = 1, Deleted = deleted };

    /// <summary>
    /// A treasure needs both a quantity above zero and a future expiry to be alive, so both are
    /// set. Gatherer 0 stands for no march.
    /// </summary>
    public static TreasureDataRecord Treasure(long id, Hex hex, bool deleted = false, long gatherer = 0) =>
        new() { InstanceId = id, Hex = hex, DataKey = 101, Quantity = 1000, ExpireTime = Later, Deleted = deleted, OwnerHeroSquadInstanceId = gatherer };

    /// <summary>
    /// Leaving out the expiry gives the far future; pass a past time to have the stronghold expire
    /// at the next publishing.
    /// </summary>
    public static StrongholdDataRecord Stronghold(long id, Hex hex, bool deleted = false, DateTime? expire = null) =>
        new() { InstanceId = id, Hex = hex, DataKey = 1, ExpireTime = expire ?? Later, Deleted = deleted };

    public static OutpostDataRecord Outpost(long id, Hex hex, bool deleted = false, long march = 0) =>
        new() { InstanceId = id, Hex = hex, UserInstanceId = Owner, HeroSquadInstanceId = march, Deleted = deleted };

    /// <summary>Upserts one record of the kind ("castle", "outpost", "stronghold", "treasure") and publishes.</summary>
    public static void Put(Managers managers, string kind, long id, Hex hex, bool deleted = false)
    {
        switch (kind)
        {
            case "castle":
                managers.CastleManager.Upsert([Castle(id, hex, deleted)]);
                break;
            case "outpost":
                managers.OutpostManager.Upsert([Outpost(id, hex, deleted)]);
                break;
            case "stronghold":
                managers.StrongholdManager.Upsert([Stronghold(id, hex, deleted)]);
                break;
            // Takes "treasure" and also any kind not matched above.
            default:
                managers.TreasureManager.Upsert([Treasure(id, hex, deleted)]);
                break;
        }

        // Publishes for all the managers, so changes still waiting from earlier upserts are
        // announced here too.
        managers.Shout();
    }
}
