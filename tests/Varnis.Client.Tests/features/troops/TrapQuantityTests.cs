/*
 * Pins down the arithmetic behind choosing how many traps to build: what the resources pay for,
 * the suggested number, a typed number and a step up or down. The functions are static and take
 * plain values, so no fixture is needed.
 */
using Varnis.Shared;

namespace Varnis.Client.Tests.Features.Troops;

public sealed class TrapQuantityTests
{
    /// <summary>
    /// Divisions round down: 399 stone at 40 each pay for 9. A negative stock counts as 0. The
    /// first resource costs 0 and its stock is 0 too, so a resource that is not needed sets no
    /// limit.
    /// </summary>
    [Theory]
    // A trap of 60 wood, 40 stone and 1 iron.
    [InlineData(6000L, 4000L, 1000L, 100)]
    [InlineData(6000L, 399L, 1000L, 9)]
    [InlineData(0L, 4000L, 1000L, 0)]
    [InlineData(-50L, 4000L, 1000L, 0)]
    [InlineData(6000L, 4000L, 7L, 7)]
    public void TheAffordableQuantity_IsWhatTheScarcestResourceTheKindNeedsPaysFor(long wood, long stone, long iron, int affordable) =>
        Assert.Equal(affordable, TrapQuantity.Affordable(new TroopCost(0, 60, 40, 1), new TroopCost(0, wood, stone, iron)));

    [Fact]
    public void AKindThatCostsNothing_IsAffordableWithoutBound() =>
        Assert.Equal(int.MaxValue, TrapQuantity.Affordable(default, default));

    /// <summary>
    /// Room wins over the minimum of one: nothing affordable still suggests 1, but no room gives 0.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 40)]
    [InlineData(100, 500, 100)]
    [InlineData(100, 0, 1)]
    [InlineData(0, 40, 0)]
    public void TheDefaultQuantity_IsWhatIsAffordable_AtLeastOne_WithinTheRoom_AndNoneWithoutRoom(int room, int affordable, int quantity) =>
        Assert.Equal(quantity, TrapQuantity.Default(room, affordable));

    /// <summary>
    /// Thousands separators are read, so "1,500" is 1500 and is cut to 100 with the flag set. Empty
    /// text and negative numbers become 0 without the flag.
    /// </summary>
    [Theory]
    [InlineData("40", 100, 40, false)]
    [InlineData("1,500", 100, 100, true)]
    [InlineData("600", 500, 500, true)]
    [InlineData("", 100, 0, false)]
    [InlineData("-3", 100, 0, false)]
    [InlineData("5", 0, 0, true)]
    public void ATypedNumber_IsKeptWithinTheLimit_AndSaysWhenItWasAbove(string text, int limit, int value, bool over) =>
        Assert.Equal((value, over), TrapQuantity.Typed(text, limit));

    /// <summary>
    /// Null tells unreadable text apart from empty text, which is read as 0.
    /// </summary>
    [Fact]
    public void TextThatIsNoNumber_IsNotRead() => Assert.Null(TrapQuantity.Typed("lots", 100));

    /// <summary>
    /// The limit holds for steps down as well: 12 less 1 is 11, still above 10, so the result is
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 10, 0)]
    [InlineData(10, 1, 10, 10)]
    [InlineData(4, 1, 10, 5)]
    [InlineData(12, -1, 10, 10)]
    public void AStep_StaysWithinZeroAndTheLimit(int value, int by, int limit, int stepped) =>
        Assert.Equal(stepped, TrapQuantity.Step(value, by, limit));
}
