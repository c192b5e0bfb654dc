using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Garrison;

/// <summary>
/// The garrison's hero picker in the city over five free heroes of the player (hero rows 101 to 105, levels 10 to 14
/// in that order), against a server that answers every request with an empty success.
/// </summary>
public sealed class GarrisonHeroSelectPopupTests : IDisposable
{
    private static readonly long[] Heroes = [101, 102, 103, 104, 105];

    private readonly GameHost _game;
    private SlowingRealClock _clock = null!;

    public GarrisonHeroSelectPopupTests()
    {
        _game = new GameHost(devices: devices => devices with { RealClock = _clock = new SlowingRealClock(devices.RealClock) });
        _game.EnterCity();
        GameManager.Instance!.Managers.HeroManager.Upsert([.. Heroes.Select(static (key, i) => new HeroDataRecord { InstanceId = 600 + i, UserInstanceId = GameHost.LocalUser, Key = key, Level = 10 + i })]);
        Assert.True(_game.RunUntil(() => My.User?.HeroCenter.Owned.Count() == Heroes.Length), "the heroes did not arrive");
    }

    public void Dispose() => _game.Dispose();

    // Each reading of the clock costs the time given: the budget of 30 ms is spent past the first row at 31 ms a
    // reading, past the second at 30; the list then grows frame by frame in the heroes' own order and ends ordered
    // highest level first.
    [Theory]
    [InlineData(31, 1)]
    [InlineData(30, 2)]
    public void ManyFreeHeroes_FillTheListOverSeveralFrames_ThenHighestLevelFirst(int millisecondsPerReading, int rowsInTheFirstFrame)
    {
        _clock.PerReading = TimeSpan.FromMilliseconds(millisecondsPerReading);
        _clock.Slow = true;

        long[] owned = [.. My.User!.HeroCenter.Owned.Select(static hero => hero.Record.Key)];
        UiParameterContainer.HeroSet = [];
        var picker = UiSystem.Instance!.Open<GarrisonHeroSelectPopup>()!;
        Assert.True(_game.RunUntil(() => picker.AllItems.Any()), "the picker made no row");

        Assert.Equal(rowsInTheFirstFrame, picker.AllItems.Count());
        var frames = 1;
        while (picker.Making && frames < 20)
        {
            Assert.Equal(owned[..picker.AllItems.Count()], Keys(picker));
            _game.Host.Step();
            frames++;
        }

        _clock.Slow = false;
        Assert.InRange(frames, 3, 19);
        Assert.Equal(Heroes.Reverse(), Keys(picker));
    }

    private static long[] Keys(GarrisonHeroSelectPopup picker) => [.. picker.AllItems.Select(static row => row.Hero!.Record.Key)];
}
