using System.Globalization;
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class YoungCollectionBudgetTests
{
    // Each step: the process's allocated bytes and young collections so far, and whether a collection is due then,
    // with a budget of 100 bytes. The first look only starts the count; any new collection starts it again.
    [Theory]
    [InlineData("1000/0 _, 1099/0 _, 1100/0 D, 1500/0 D")]
    [InlineData("1000/3 _, 1050/3 _, 1099/3 _, 1100/3 D")]
    [InlineData("1000/0 _, 1100/0 D, 1100/1 _, 1199/1 _, 1200/1 D, 1200/2 _, 1300/2 D")]
    [InlineData("0/0 _, 99/0 _, 150/1 _, 249/1 _, 250/1 D")]
    [InlineData("5000/7 _, 5200/9 _, 5299/9 _, 5300/9 D, 5300/9 D")]
    public void ACollection_IsDueOnceTheBudgetIsTakenIn_SinceTheLastCollectionSeen(string steps)
    {
        var budget = new YoungCollectionBudget(100);

        var seen = string.Join(", ", steps.Split(", ").Select(step =>
        {
            var numbers = step.Split(' ')[0];
            var parts = numbers.Split('/');
            var due = budget.Due(long.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            return $"{numbers} {(due ? 'D' : '_')}";
        }));

        Assert.Equal(steps, seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ABudgetOfNothing_IsRefused(long bytes) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new YoungCollectionBudget(bytes));
}
