using System.Reflection;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class WatchedObjectTests
{
    // Places are made for pooled views, which are old when they are given a new object to watch: each place that held
    // its object itself made one old-to-young pointer on a card of its own. Made one after the other, places share the
    // objects that hold their values, 64 to one; the first may join one begun before the test.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(64, 2)]
    [InlineData(65, 2)]
    [InlineData(128, 3)]
    [InlineData(640, 11)]
    public void PlacesMadeOneAfterTheOther_KeepTheirObjectsInFewSharedHolders(int places, int mostHolders)
    {
        var made = Enumerable.Range(0, places).Select(_ => new WatchedObject()).ToArray();
        var values = Enumerable.Range(0, places).Select(i => new Watched(i)).ToArray();
        for (var i = 0; i < places; i++)
        {
            made[i].Value = values[i];
        }

        var holders = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < places; i++)
        {
            var holder = HolderOf(made[i], values[i]);
            Assert.IsType<object?[]>(holder);
            holders.Add(holder);
        }

        Assert.InRange(holders.Count, 1, mostHolders);
        Assert.All(holders, holder => Assert.InRange(((object?[])holder).Count(value => value is Watched), 1, 64));
    }

    // Places that share a holder keep their own objects: set, replaced and cleared in turns, twice, across a full
    // holder and into the next.
    [Theory]
    [InlineData(2)]
    [InlineData(64)]
    [InlineData(130)]
    public void EachPlace_ReadsBackWhatWasLastPutInIt(int places)
    {
        var made = Enumerable.Range(0, places).Select(_ => new WatchedObject()).ToArray();
        Assert.All(made, place => Assert.Null(place.Value));

        for (var round = 0; round < 2; round++)
        {
            var first = Enumerable.Range(0, places).Select(i => new Watched(i)).ToArray();
            for (var i = 0; i < places; i++)
            {
                made[i].Value = first[i];
            }

            var second = new Watched(-1);
            for (var i = 0; i < places; i += 2)
            {
                made[i].Value = second;
            }

            for (var i = 1; i < places; i += 3)
            {
                made[i].Value = null;
            }

            for (var i = 0; i < places; i++)
            {
                object? expected = i % 3 == 1 ? null : i % 2 == 0 ? second : first[i];
                Assert.Same(expected, made[i].Value);
            }
        }
    }

    // The object, reached from the place through its fields (an element of an array field counts), that holds value.
    private static object? HolderOf(WatchedObject place, object value)
    {
        foreach (var field in typeof(WatchedObject).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var held = field.GetValue(place);
            if (ReferenceEquals(held, value))
            {
                return place;
            }

            if (held is object?[] array && array.Any(element => ReferenceEquals(element, value)))
            {
                return array;
            }
        }

        return null;
    }

    private sealed record Watched(int Number);
}
