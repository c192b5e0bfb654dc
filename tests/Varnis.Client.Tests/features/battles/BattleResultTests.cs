/*
 * Checks when BattleResultManager announces a result, which copy of a result it finds for an
 * attacker, and what EmbeddedRecordReader accepts as an embedded record. The announcement tests
 * upsert a record, shout and, where there is a delay, move the clock while OnResultUpdated writes
 * the ids of each batch into a list. The reader tests use no manager and compare only what is
 * read.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class BattleResultTests : IDisposable
{
    /// <summary>
    /// The root element bears the name of the record class. A monster result is announced only with
    /// such data: without it the last row expects -1.
    /// </summary>
    private const string Monster = "<MonsterSquadDataRecord><DataKey>5</DataKey></MonsterSquadDataRecord>";
    private readonly MarchesHost _host = new();
    private readonly List<string> _announced = [];

    public BattleResultTests() => Results.OnResultUpdated += list => _announced.Add(string.Join(",", list.Select(static r => r.Record.InstanceId)));

    private BattleResultManager Results => _host.Managers.BattleResultManager;

    public void Dispose() => _host.Dispose();

    // Seconds from arrival until the announcement, or -1 for never.
    [Theory]
    [InlineData(BattleType.Castle, 3, false, null, 4)]
    [InlineData(BattleType.Castle, 11, false, null, -1)]
    [InlineData(BattleType.Treasure, 0, false, null, 0)]
    [InlineData(BattleType.Outpost, 0, false, null, 0)]
    [InlineData(BattleType.Castle, 0, true, null, -1)]
    [InlineData(BattleType.Monster, 0, false, Monster, 4)]
    [InlineData(BattleType.Monster, 11, false, Monster, -1)]
    [InlineData(BattleType.Monster, 0, false, null, -1)]
    public void A_result_is_announced_by_the_center_of_its_kind_while_it_is_fresh(BattleType type, double age, bool scout, string? monster, double after)
    {
        var record = Result(1, battle: 9, type, ageSeconds: age, scout: scout);
        record.MonsterData = monster;
        Results.Upsert([record]);
        _host.Shout();

        // Heard on the first shout counts as 0 seconds, which the treasure and outpost rows
        // expect.
        var heardAt = _announced.Count > 0 ? 0d : -1d;
        // Half-second steps up to 8 seconds, ending at the first announcement. A castle result
        // that is already 3 seconds old is still heard at t = 4, so its age decides whether it is
        // announced and does not shorten the wait to nothing.
        for (var t = 0.5; t <= 8 && heardAt < 0; t += 0.5)
        {
            _host.Advance(0.5);
            _host.RunDueActions();
            _host.Shout();
            heardAt = _announced.Count > 0 ? t : -1;
        }

        Assert.Equal(after, heardAt);
        Assert.True(_announced.Count <= 1);
    }

    [Fact]
    public void A_claimed_result_arriving_again_is_not_claimed_or_announced_again()
    {
        // A treasure result is announced without delay, so two shouts are enough and the clock can
        // stand still.
        Results.Upsert([Result(1, battle: 9, BattleType.Treasure)]);
        _host.Shout();
        Results.Upsert([Result(1, battle: 9, BattleType.Treasure)]);
        _host.Shout();

        Assert.Equal(["1"], _announced);
        Assert.True(Results.FindByInstanceId(1)!.Recived);
    }

    [Fact]
    public void The_attackers_own_copy_is_found_never_the_defenders()
    {
        // The defender's copy names Me as the attacker but belongs to Other. A search by the
        // attacker field alone could return it, and it comes first in the upsert to make that
        // show.
        var defenders = Result(2, battle: 9, user: Other);
        defenders.OffenseUserInstanceId = Me;
        Results.Upsert([defenders, Result(1, battle: 9)]);

        Assert.Equal(1, Results.FindByOffenceUserId(Me, 9)!.Record.InstanceId);
        Assert.Null(Results.FindByOffenceUserId(Other, 9));
        Assert.Equal([1L, 2L], Results.FindAllByBattleId(9).Select(static r => r.Record.InstanceId).Order());
    }

    /// <summary>
    /// Only the first row is read. An unclosed root, text that is no XML, a record of another
    /// class, a document type with an entity, an empty text and null all give null instead of an
    /// exception. The entity would expand to 5, so reading it would show up as a key.
    /// </summary>
    [Theory]
    [InlineData(Monster, 5L)]
    [InlineData("<MonsterSquadDataRecord><DataKey>5</DataKey>", null)]
    [InlineData("not xml at all", null)]
    [InlineData("<StrongholdDataRecord><DataKey>5</DataKey></StrongholdDataRecord>", null)]
    [InlineData("<!DOCTYPE x [<!ENTITY e \"5\">]><MonsterSquadDataRecord><DataKey>&e;</DataKey></MonsterSquadDataRecord>", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void An_embedded_monster_record_is_read_only_as_plain_xml_of_its_own_class(string? xml, long? key) =>
        Assert.Equal(key, EmbeddedRecordReader.Read<MonsterSquadDataRecord>(xml)?.DataKey);

    [Fact]
    public void An_oversized_embedded_record_is_not_read()
    {
        // The padding sits in an XML comment, so the record stays well formed and only its length
        // can be the reason for refusing it.
        var padded = "<MonsterSquadDataRecord><DataKey>5</DataKey><!--" + new string('x', EmbeddedRecordReader.MaxCharacters) + "--></MonsterSquadDataRecord>";
        Assert.Null(EmbeddedRecordReader.Read<MonsterSquadDataRecord>(padded));
    }
}
