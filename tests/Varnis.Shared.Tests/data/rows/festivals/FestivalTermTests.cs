/*
 * Checks festival times at their bounds and one tick to either side, for monster terms and for
 * point festivals, using the same begin and end for both.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class FestivalTermTests
{
    private static readonly DateTime Begin = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime End = new(2026, 3, 8, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The types differ at Begin: the point festival has begun, but the monster is not yet in term
    /// until one tick later. At End the monster is out and the festival has ended, while HasBegun
    /// stays true.
    /// </summary>
    public static TheoryData<DateTime, bool, bool, bool> Instants => new()
    {
        // now, monster in term, point festival begun, point festival ended
        { Begin.AddTicks(-1), false, false, false },
        { Begin, false, true, false },
        { Begin.AddTicks(1), true, true, false },
        { End.AddTicks(-1), true, true, false },
        { End, false, true, true },
        { End.AddDays(1), false, true, true },
    };

    [Theory]
    [MemberData(nameof(Instants))]
    public void TermsAtAndAroundTheirBounds(DateTime now, bool inTerm, bool begun, bool ended)
    {
        var monster = new FestivalMonsterData { BeginTime = Begin, EndTime = End };
        var festival = new PointFestivalData { BeginTime = Begin, EndTime = End };

        Assert.Equal(inTerm, monster.IsInTerm(now));
        Assert.Equal(begun, festival.HasBegun(now));
        Assert.Equal(ended, festival.HasEnded(now));
    }
}
