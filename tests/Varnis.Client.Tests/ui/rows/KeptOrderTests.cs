/*
 * Checks KeptOrder, a list whose values keep their places across updates. Update takes the current
 * set of values and returns whether the list changed, while Reorder alone moves values already
 * held. Each test builds its own order from the shared Values and reads the result back through
 * Numbers.
 */
namespace Varnis.Client.Tests.UI;

public sealed class KeptOrderTests
{
    private static readonly Numbered[] Values = [.. Enumerable.Range(0, 6).Select(static i => new Numbered(i))];

    private static int[] Numbers(KeptOrder<Numbered> order) => [.. order.Values.Select(static v => v.Number)];

    [Fact]
    public void AnUpdate_KeepsTheValuesStillGivenInTheirPlaces_DropsTheOthers_AndAppendsTheNewInTheOrderGiven()
    {
        var order = new KeptOrder<Numbered>();
        Assert.True(order.Update([Values[2], Values[0], Values[1]]));

        // From 2, 0, 1 the missing 0 drops out, leaving 2, 1; then 5 and 4 are appended as given,
        // and the second 5 adds nothing.
        Assert.True(order.Update([Values[5], Values[1], Values[2], Values[4], Values[5]]));

        Assert.Equal([2, 1, 5, 4], Numbers(order));
        Assert.False(order.Contains(Values[0]));
        Assert.True(order.Contains(Values[5]));
    }

    [Fact]
    public void TheSameValuesAgain_ChangeNothing_InAnyOrder_TwiceOver()
    {
        var order = new KeptOrder<Numbered>();
        order.Update([Values[0], Values[1], Values[2]]);

        Assert.False(order.Update([Values[2], Values[1], Values[0]]));
        Assert.False(order.Update([Values[1], Values[0], Values[2]]));
        Assert.Equal([0, 1, 2], Numbers(order));
    }

    [Fact]
    public void NothingGiven_EmptiesTheList_AndTheValuesComeBackAsNew()
    {
        var order = new KeptOrder<Numbered>();
        order.Update([Values[0], Values[1]]);

        Assert.True(order.Update([]));
        Assert.Equal(0, order.Count);
        // Emptying forgot the old places, so 1, 0 is taken as given and not put back to 0, 1.
        order.Update([Values[1], Values[0]]);
        Assert.Equal([1, 0], Numbers(order));
    }

    [Fact]
    public void Reorder_TakesTheSameValuesInAnotherOrder_AndRefusesAnyOther()
    {
        var order = new KeptOrder<Numbered>();
        order.Update([Values[0], Values[1], Values[2]]);

        order.Reorder([Values[2], Values[0], Values[1]]);
        Assert.Equal([2, 0, 1], Numbers(order));

        // One value short, then the right count with a duplicate, then a value not held. Each must
        // be refused before anything moves, as the last assertion shows.
        Assert.Throws<ArgumentException>(() => order.Reorder([Values[2], Values[0]]));
        Assert.Throws<ArgumentException>(() => order.Reorder([Values[2], Values[2], Values[1]]));
        Assert.Throws<ArgumentException>(() => order.Reorder([Values[2], Values[0], Values[3]]));
        Assert.Equal([2, 0, 1], Numbers(order));
    }
}
