namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class MarchViewNamesTests
{
    [Theory]
    [InlineData(null, "UnknownUser:HeroSquad")]
    [InlineData("", "UnknownUser:HeroSquad")]
    [InlineData("Ann", "Ann:HeroSquad")]
    [InlineData("UnknownUser", "UnknownUser:HeroSquad")]
    public void A_view_is_named_after_its_owner(string? owner, string name) => Assert.Equal(name, MarchViewNames.Of(owner));

    // Every bind of a pooled view renames it: the name of an owner asked for again, from another copy of the same
    // nickname (as each reply reads one), is the one made before, and asking makes nothing; twice over.
    [Theory]
    [InlineData("Bo")]
    [InlineData(null)]
    public void An_owner_asked_for_again_gets_the_name_made_before(string? owner)
    {
        var first = MarchViewNames.Of(owner is null ? null : new string(owner.AsSpan()));
        for (var round = 0; round < 2; round++)
        {
            var copy = owner is null ? null : new string(owner.AsSpan());
            var before = GC.GetAllocatedBytesForCurrentThread();
            var again = MarchViewNames.Of(copy);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Same(first, again);
        }
    }

    // The names kept are bounded: once as many owners as the limit have joined since, a name is made again.
    [Fact]
    public void Past_the_limit_the_keeping_starts_again()
    {
        var first = MarchViewNames.Of("Cy");
        for (var i = 0; i < MarchViewNames.Limit; i++)
        {
            MarchViewNames.Of("owner " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var again = MarchViewNames.Of("Cy");
        Assert.Equal("Cy:HeroSquad", again);
        Assert.NotSame(first, again);
        Assert.Same(again, MarchViewNames.Of("Cy"));
    }
}
