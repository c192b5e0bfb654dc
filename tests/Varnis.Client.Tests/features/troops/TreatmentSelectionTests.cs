/*
 * Checks how a TreatmentSelection shares a limited treatment room among rows of wounded soldiers.
 * Of builds the selection; a test fills it with PreSelect or SelectAll, may then call Change, and
 * reads back Quantities, Treatable or Records. PreSelect keeps to the room and the held food,
 * while SelectAll takes all the wounded and can exceed the room, so the two give Change different
 * starting points.
 */
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.Tests.Features.Troops;

public sealed class TreatmentSelectionTests
{
    private static readonly TroopCost Plenty = new(1_000_000, 1_000_000, 1_000_000, 1_000_000);

    /// <summary>
    /// Row i gets instance id 4401 + i and troop key 1001 + i, which is where the ids expected from
    /// the records come from.
    /// </summary>
    private static TreatmentSelection Of(int capacity, params (long Wounded, int Food)[] kinds) =>
        new(kinds.Select((k, i) => (4401L + i, new TroopData { Key = 1001 + i, TreatmentFoodCost = k.Food, TreatingTimeSeconds = 1f }, k.Wounded)), capacity, 0f);

    private static int[] Quantities(TreatmentSelection selection) => [.. selection.Rows.Select(static r => r.Quantity)];

    /// <summary>
    /// With 400 food at 8 a soldier the first row stops at 50. A free second row still takes the 50
    /// places left, but one that also costs 8 gets 0 because the food is spent.
    /// </summary>
    public static TheoryData<int, (long, int)[], long, int[]> PreSelections => new()
    {
        { 100, [(80, 0), (50, 0)], 0, [80, 20] },
        { 100, [(80, 8), (70, 0)], 400, [50, 50] },
        { 100, [(80, 8), (70, 8)], 400, [50, 0] },
        { 0, [(80, 0), (50, 0)], 0, [0, 0] },
        { 500, [(80, 0), (50, 0)], 0, [80, 50] },
    };

    [Theory]
    [MemberData(nameof(PreSelections))]
    public void ThePreSelection_FillsTheRowsInOrder_WithinTheRoomAndTheHeldFood(int capacity, (long, int)[] kinds, long food, int[] expected)
    {
        var selection = Of(capacity, kinds);

        selection.PreSelect(new TroopCost(food, 0, 0, 0));

        Assert.Equal(expected, Quantities(selection));
    }

    /// <summary>
    /// In the case that sets row 2 to 0, select all on [80, 50, 30] leaves 130 for a room of 100.
    /// Row 2 has nothing to give back, so row 1 gives the 30 and ends at 20.
    /// </summary>
    public static TheoryData<long[], bool, int, int, int[]> Changes => new()
    {
        // From the pre-selection: a row raised past the room gives the excess back itself.
        { [80, 50], false, 1, 50, [80, 20] },
        // A row lowered below 0 stops at 0; one raised past its wounded stops there.
        { [80, 50], false, 1, -5, [80, 0] },
        { [80, 50], false, 0, 999, [80, 20] },
        // After select all, the changed row gives what it can and the other rows the rest, last first.
        { [80, 50, 30], true, 0, 10, [10, 50, 30] },
        { [80, 50, 30], true, 2, 0, [80, 20, 0] },
        { [80, 50, 30], true, 1, 0, [80, 0, 20] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARowChange_KeepsTheTotalWithinTheRoom_NoRowBelowZero(long[] wounded, bool selectAll, int index, int quantity, int[] expected)
    {
        var selection = Of(100, [.. wounded.Select(static w => (w, 0))]);
        if (selectAll)
        {
            selection.SelectAll();
        }
        else
        {
            selection.PreSelect(Plenty);
        }

        selection.Change(index, quantity);

        Assert.Equal(expected, Quantities(selection));
        Assert.True(selection.Total <= 100);
    }

    /// <summary>
    /// The last case selects 40 + 30 = 70 for a room of 50, whereas 100 in a room of 100 still
    /// counts as treatable.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 0, true)]
    [InlineData(100, 100, 0, true)]
    [InlineData(100, 0, 0, false)]
    [InlineData(50, 40, 30, false)]
    public void Treating_NeedsSomethingSelected_AndTheTotalWithinTheRoom(int capacity, long first, long second, bool treatable)
    {
        var selection = Of(capacity, (first, 0), (second, 0));

        selection.SelectAll();

        Assert.Equal(treatable, selection.Treatable);
    }

    [Fact]
    public void TheRecords_NameOnlyTheSelectedRows()
    {
        var selection = Of(100, (80, 0), (50, 0), (10, 0));
        selection.PreSelect(Plenty);

        // The first two rows use up the room with 80 + 20, so the third stays at 0 and yields no
        // record.
        Assert.Equal([(4401L, 80), (4402L, 20)], selection.Records().Select(static r => (r.TroopInstanceId, r.Quantity)));
        Assert.Equal(6000.0, selection.Seconds(1.0));
    }
}
