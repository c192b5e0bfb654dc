/*
 * Checks how an alliance history entry becomes a line of text. The constructor fills the kind
 * table, where each row ties a record type to a format, and Entry puts in one record that carries
 * names for all the kinds. Reading Result then picks the values its type calls for and fills the
 * format with them.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>The history log entries' texts, on a small kind table whose formats are written out (no locale service: a key reads as itself).</summary>
public sealed class AllianceRecordTests : IDisposable
{
    private readonly AllianceHost _host = new();

    /// <summary>
    /// Each format stands in the LocaleKey column, which works because an untranslated key is
    /// returned as it is.
    /// </summary>
    public AllianceRecordTests() => TableRows.Import(_host.Tables.AllianceRecord,
        Kind(1, AllianceRecordType.Population_Alliance_Promotion, "{0}: {1} to {2}"),
        Kind(2, AllianceRecordType.Population_Alliance_Leader, "{0} gave {1} the lead"),
        Kind(3, AllianceRecordType.War_Attack_Normal_Offense_Win, "{0} won at {1}"),
        Kind(4, AllianceRecordType.Population_Alliance_New, "{0} joined {1}"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The opening bracket in the name is escaped, so it shows as text. Kind 2 puts the giver first
    /// and the taker second. In kind 3 the battle place is itself a format: its {0} takes the
    /// enemy's name, Foe, before the place goes into the sentence. Kind 77 has no row and gives the
    /// fixed text.
    /// </summary>
    public static TheoryData<long, string> Texts => new()
    {
        { 1, "&lt;b>Kim: R1 to R2" },
        { 2, "Old gave &lt;b>Kim the lead" },
        { 3, "&lt;b>Kim won at the castle of Foe" },
        { 77, AllianceRecord.NotDefinedText },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void An_entry_reads_its_kinds_format_filled_with_plain_names(long kind, string text) =>
        Assert.Equal(text, Entry(kind).Result);

    /// <summary>
    /// Kind 4 asks for two values, more than its record type supplies. Reading must not throw, so
    /// the unfilled format is shown instead.
    /// </summary>
    [Fact]
    public void A_format_asking_for_more_than_its_kind_gives_shows_as_it_stands_with_one_warning()
    {
        var entry = Entry(4);

        Assert.Equal("{0} joined {1}", entry.Result);
        // Read a second time to show that the warning is logged once for the entry and not at each
        // reading.
        Assert.Equal("{0} joined {1}", entry.Result);
        Assert.Single(_host.Items.Log.Containing("does not fit"));
    }

    private AllianceRecord Entry(long kind)
    {
        _host.Managers.AllianceRecordManager.Upsert([new AllianceRecordDataRecord
        {
            // The id is made from the kind, so entries of different kinds never replace each
            // other.
            InstanceId = 600 + kind, AllianceInstanceId = 50, DataKey = kind, MyTeamUserName = "<b>Kim", GiverUserName = "Old", TakerUserName = "<b>Kim",
            EnemyUserName = "Foe", PrevAllianceGrade = "R1", AfterAllianceGrade = "R2", BattlePlace = "the castle of {0}",
        }]);
        return _host.Managers.AllianceRecordManager.FindByInstanceId(600 + kind)!;
    }

    private static string Kind(long key, AllianceRecordType type, string format) =>
        TableRows.Row<AllianceRecordData>(key, $"<CategoryType>Population</CategoryType><RecordType>{type}</RecordType><LocaleKey>{format}</LocaleKey>");
}
