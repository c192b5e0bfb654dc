namespace Varnis.Client.Tests.Support;

/// <summary>
/// A list row handed from one value to another and back, as a scroll hands it on: after each giving it must show the
/// value it was given, whatever it showed before.
/// </summary>
internal static class RowGivenInTurn
{
    /// <summary>Checks the row showing the first value, then gives it the second, the first and the second again.</summary>
    public static void ShowsEach<TValue, TShows>(TValue first, TShows firstShows, TValue second, TShows secondShows, Action<TValue> give, Func<TShows> shows)
    {
        Assert.Equal(firstShows, shows());
        foreach (var (value, expected) in new[] { (second, secondShows), (first, firstShows), (second, secondShows) })
        {
            give(value);
            Assert.Equal(expected, shows());
        }
    }
}
