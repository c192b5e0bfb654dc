/*
 * Checks that UnreachedWindows.Index throws on a repeated window name, whether the repeat is in
 * one list or across two.
 */
namespace Varnis.Integration.Tests.Explorer;

public sealed class UnreachedWindowsTests
{
    /// <summary>
    /// Any text but "in two lists" selects the one-list data, so a new case needs its own branch.
    /// </summary>
    [Theory]
    [InlineData("twice in one list", "The window HallMenu is listed as unreached twice: in CityList and in CityList.")]
    [InlineData("in two lists", "The window HallMenu is listed as unreached twice: in CityList and in MapList.")]
    public void A_window_listed_twice_fails_the_lists_naming_where(string where, string message)
    {
        (string, IEnumerable<UnreachedGroup>)[] lists = where == "in two lists"
            ? [("CityList", [new("locked", ["HallMenu"])]), ("MapList", [new("far", ["CastleInfo", "HallMenu"])])]
            : [("CityList", [new("locked", ["HallMenu"]), new("busy", ["HallMenu"])])];

        // CityList claims HallMenu first; the second TryAdd fails, even after CastleInfo was added
        // from MapList.
        var error = Assert.Throws<InvalidOperationException>(() => UnreachedWindows.Index(lists));

        // The whole text is compared, first holder before repeater, so rewording Index's message
        // fails here.
        Assert.Equal(message, error.Message);
    }
}
