/*
 * Checks how a talent tree's grid is filled from a flat list of talents. Talents are built
 * directly from their row, position and record, without a host, and Place picks those of one
 * category and page before the test reads cells back through At.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class LordTalentTreeLayoutTests
{
    private static LordTalent Talent(long key, CategoryType category, long page, int x, int y) =>
        new(new LordTalentData { Key = key, CategoryType = category, MaxLevel = 3 },
            new LordTalentUiData { Key = key, TalentKey = key, PositionX = x, PositionY = y },
            new LordTalentDataRecord { DataKey = key, LordTalentPageInstanceId = page }, null);

    [Fact]
    public void ATree_PlacesThePagesTalentsOfItsCategory_FirstTalentOfAPlaceWinning_AndNoneOutsideTheGrid()
    {
        var first = Talent(1, CategoryType.Battle, 7, 0, 1);
        List<LordTalent> talents =
        [
            first,
            Talent(2, CategoryType.Battle, 7, 0, 1),
            Talent(3, CategoryType.Battle, 8, 1, 0),
            Talent(4, CategoryType.Management, 7, 1, 1),
            Talent(5, CategoryType.Battle, 7, 4, 0),
            Talent(6, CategoryType.Battle, 7, 1, 3),
            Talent(7, CategoryType.Battle, 7, -1, 0),
        ];
        // Four columns and three rows, so x runs from 0 to 3 and y from 0 to 2. Talents 5, 6 and 7
        // each lie just past one edge and are skipped without an error.
        var layout = new LordTalentTreeLayout(4, 3);

        layout.Place(talents, CategoryType.Battle, 7);

        Assert.Same(first, layout.At(0, 1));
        // Talent 2 shares the first talent's cell and loses it, so it is not counted either.
        Assert.Equal(1, layout.Placed);
        Assert.Null(layout.At(1, 0));
        Assert.Null(layout.At(1, 1));
    }
}
