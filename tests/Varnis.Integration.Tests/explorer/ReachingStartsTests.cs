namespace Varnis.Integration.Tests.Explorer;

public sealed class ReachingStartsTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"reaching-starts-{Guid.NewGuid():N}.txt");

    public void Dispose() => File.Delete(_path);

    [Fact]
    public void A_window_a_start_missed_on_its_second_run_is_named_with_that_start_and_its_count()
    {
        Run(("the city", ["HallMenu", "BagWindow"]), ("the map", ["HallMenu"])).Write(_path);
        var runs = ReachingStarts.Read(_path);
        runs.Add(Run(("the city", ["HallMenu"]), ("the map", ["HallMenu", "CastleInfo"])));
        runs.Write(_path);

        var read = ReachingStarts.Read(_path);
        Assert.Equal("the city (1 of 2 runs)", read.Reaching("BagWindow"));
        Assert.Equal("the city (2 of 2 runs), the map (2 of 2 runs)", read.Reaching("HallMenu"));
        Assert.Equal("no start", read.Reaching("LogBox"));
        Assert.Equal(["BagWindow from the city (1 of 2 runs)", "CastleInfo from the map (1 of 2 runs)"], read.OnSomeRunsOnly());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("run\tthe city\ttwo")]
    [InlineData("run\tthe city\t-1")]
    [InlineData("reach\tHallMenu\tthe city")]
    [InlineData("walk\tthe city\t1")]
    public void A_record_missing_or_with_a_line_it_cannot_read_counts_no_run(string? line)
    {
        if (line is not null)
        {
            File.WriteAllLines(_path, ["run\tthe city\t1", "reach\tHallMenu\tthe city\t1", line]);
        }

        Assert.Equal("no start", ReachingStarts.Read(_path).Reaching("HallMenu"));
    }

    private static ReachingStarts Run(params (string Start, string[] Windows)[] explored) =>
        ReachingStarts.Of(explored.Select(static e => (e.Start, (IEnumerable<string>)e.Windows)));
}
