/*
 * Drives the construction progress bar above a simulated city, with a clock the tests move by
 * hand. A test gives the host's default worker a job, calls Open to show the bar at the warehouse,
 * then lets time or a changed job act on it and reads the result. The job has to be on the
 * warehouse and in place before Open, because that building's object is the anchor. xUnit builds a
 * new instance for each case, so no two cases share a city.
 */
using Engine.UI;
using Varnis.Data;
using Bar = Varnis.Client.UI.BuildingProgressBars.ConstructionWorker;

namespace Varnis.Client.Tests.UI.BuildingWindows;

public sealed class ConstructionProgressBarTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    [Fact]
    public void TheGauge_FillsOnTheClock_AndASpeedUpMakesItJumpRatherThanStartAgain()
    {
        var warehouse = _city.Building(BuildingLevelType.Warehouse);
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(8), expansionOpen: null, target: warehouse, duration: TimeSpan.FromMinutes(10));
        var bar = Open();

        _city.Game.Host.RunFor(60);
        // Ten minutes of work with eight left means two are done, and the 60 seconds make it 3/10.
        Assert.Equal(0.3f, bar.Fill, 2);
        Assert.Equal("06:59", bar.Find<TextLabel>(Bar.TimeText)!.Text);

        // A speed-up of four minutes: the same start, an end four minutes earlier.
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(3), expansionOpen: null, target: warehouse, duration: TimeSpan.FromMinutes(6));
        _city.Step();

        // Three minutes are left, measured against the ten the bar opened with: 1 - 3/10 = 0.7.
        // Measured against the new six-minute length it would be 3/6 = 0.5.
        Assert.Equal(0.7f, bar.Fill, 2);
    }

    [Theory]
    [InlineData(ConstructionActionType.LevelUp, "ui/dynamic/lobby_menu/progress_icon_12")]
    [InlineData(ConstructionActionType.TearDown, "ui/dynamic/lobby_menu/focus_icon_28")]
    public void TheIcon_TellsATearDownFromABuild(ConstructionActionType action, string icon)
    {
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(8), expansionOpen: null, target: _city.Building(BuildingLevelType.Warehouse), action: action);

        var bar = Open();
        var image = bar.Find<Image>(Bar.IconImage)!;

        // The sprite path is filled in some frames after opening, so the test waits for it before
        // comparing.
        Assert.True(_city.Game.RunUntil(() => image.SpritePath is not null, maxFrames: 30));
        Assert.Equal(icon, image.SpritePath);
    }

    [Fact]
    public void AWorkOfNoLength_DrawsAFullGauge_RatherThanDividingByZero()
    {
        // Start and end coincide here, so elapsed over length would be a division by zero although
        // eight minutes are still left.
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(8), expansionOpen: null, target: _city.Building(BuildingLevelType.Warehouse), duration: TimeSpan.Zero);

        var bar = Open();

        Assert.Equal(1f, bar.Fill);
    }

    [Fact]
    public void TheBar_ClosesOnceTheWorkIsOver()
    {
        _city.Workers(defaultLeft: TimeSpan.FromSeconds(2), expansionOpen: null, target: _city.Building(BuildingLevelType.Warehouse));
        var bar = Open();

        _city.Game.Host.RunFor(3);

        Assert.False(bar.IsOpen);
    }

    private Bar Open()
    {
        var bar = _city.Windows.Open<Bar>(CityWindowsHost.ObjectOf(BuildingLevelType.Warehouse).Bottom)!;
        _city.Step();
        return bar;
    }
}
