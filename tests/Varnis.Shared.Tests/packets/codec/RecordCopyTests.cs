/*
 * Checks that record copies are compared by value. RecordCopy.Write gives a record's body as
 * bytes, Rewrite hands back the current copy when the record still matches it and a new one
 * otherwise, and SpareIfSame must agree on what counts as the same.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Tests.Packets.Codec;

public sealed class RecordCopyTests
{
    /// <summary>
    /// Each entry changes one value of a fresh record. A null Motto and an empty one both count as
    /// changes from "Hold", and a time with the same clock reading but another kind counts too.
    /// </summary>
    public static TheoryData<string, Action<AllianceDataRecord>> Changes => new()
    {
        { "a number", static record => record.Point++ },
        { "a flag", static record => record.Deleted = !record.Deleted },
        { "a fraction", static record => record.Exp = 0.5 },
        { "a text", static record => record.Name = "Northwatch" },
        { "a text given none", static record => record.Motto = null },
        { "a text emptied", static record => record.Motto = string.Empty },
        { "an element of a list", static record => record.GradeNickName![1] = "Deputy" },
        { "a list given none", static record => record.GradeNickName = null },
        { "a time's kind", static record => record.AllianceResearchEndTime = DateTime.SpecifyKind(record.AllianceResearchEndTime, DateTimeKind.Local) },
        { "a choice", static record => record.RecruitType = (AllianceRecruitType)((int)record.RecruitType + 1) },
    };

    [Fact]
    public void TwoRecordsWithEqualValues_HaveTheSameBody_AndAStoredCopyOfOneIsKeptForTheOther()
    {
        var stored = RecordCopy.Write(Alliance());

        Assert.True(SpareRecords.SpareIfSame(Alliance(), Alliance()));
        // Assert.Same checks the array itself, not its content: an unchanged record costs no new
        // copy. With no current copy, Rewrite has to produce one.
        Assert.Same(stored, RecordCopy.Rewrite(Alliance(), stored));
        Assert.Equal(stored, RecordCopy.Rewrite(Alliance(), current: null));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARecordThatDiffersInOneValue_HasAnotherBody_AndGetsACopyOfItsOwn(string change, Action<AllianceDataRecord> apply)
    {
        var stored = RecordCopy.Write(Alliance());
        var changed = Alliance();
        apply(changed);

        Assert.False(SpareRecords.SpareIfSame(Alliance(), changed), change);
        var copy = RecordCopy.Rewrite(changed, stored);
        Assert.NotSame(stored, copy);
        Assert.Equal(RecordCopy.Write(changed), copy);
    }

    /// <summary>
    /// Each call builds a separate object, so a match can only come from the values, and a change
    /// applied to one record leaves the others as they were.
    /// </summary>
    private static AllianceDataRecord Alliance() => new()
    {
        AllianceInstanceId = 41,
        Point = 700,
        Exp = 0d,
        Name = "Eastwatch",
        Motto = "Hold",
        GradeNickName = ["First", "Second", "Third"],
        AllianceResearchEndTime = new DateTime(2026, 12, 31, 23, 0, 0, DateTimeKind.Utc),
    };
}
