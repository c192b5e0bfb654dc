/*
 * Covers the small tags attached to buildings: the name, the level badge, and the lock and unlock
 * icons. Apart from the pure font-size calculation, the tests arrange building levels and workers
 * on the simulated city, open a tag at a building's object and step the city before looking. A tag
 * depends on the state of its building, so one may close, or not open at all, when that state does
 * not fit.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

public sealed class BuildingTagTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// From 0.5 to 0.6 the factor gains 0.08. At that slope it would reach 1 at a rate of 0.875, so
    /// the rates 1 and 2 both test the upper limit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.7f)]
    [InlineData(0.6f, 0.78f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void TheNamesSize_FollowsTheZoom_BetweenSeventyPercentAndFull(float rate, float factor) =>
        Assert.Equal(factor, BuildingTagName.FontFactor(rate), 3);

    [Fact]
    public void TheNameTag_IsInvisibleUntilADrag_AndClosesWhenAWorkerStartsOnItsBuilding()
    {
        var tag = _city.Windows.Open<BuildingTagName>(CityWindowsHost.ObjectOf(BuildingLevelType.Warehouse).Bottom)!;
        _city.Step();
        Assert.Equal(_city.Building(BuildingLevelType.Warehouse).Name, tag.Find<TextLabel>(BuildingTagName.NameText)!.Text);
        // The text is already set while its alpha is 0, so the tag is open but cannot be seen.
        Assert.Equal(0f, tag.Find<TextLabel>(BuildingTagName.NameText)!.Tint.A, 2);

        _city.Workers(defaultLeft: TimeSpan.FromMinutes(5), expansionOpen: null, target: _city.Building(BuildingLevelType.Warehouse));
        _city.Step();

        Assert.False(tag.IsOpen);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheLevelBadge_ShowsTheLevel_WithoutTheLevelUpMarkWhileEveryWorkerIsBusy(int level)
    {
        _city.Level(BuildingLevelType.Warehouse, level);
        // The default worker is busy on the hall and no second one is hired, so nobody is free for
        // the warehouse. The warehouse has no job itself, which leaves the lack of workers to hide
        // the mark.
        _city.Workers(defaultLeft: TimeSpan.FromHours(1), expansionOpen: null, target: _city.Building(BuildingLevelType.Hall));

        var badge = _city.Windows.Open<BuildingTagLevel>(CityWindowsHost.ObjectOf(BuildingLevelType.Warehouse).Bottom)!;
        _city.Step();

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.Find<TextLabel>(BuildingTagLevel.LevelText)!.Text);
        Assert.False(badge.IsActive<object>(BuildingTagLevel.LevelUpImage));
    }

    /// <summary>
    /// The same locked pub is tested under two hall levels: at 0 the lock icon shows, at 1 the
    /// unlock icon replaces it.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void ALockedBuilding_ShowsWhatItWaitsFor_OrItsUnlockButtonOnceTheHallIsThere(int hallLevel, bool locked, bool unlockable)
    {
        _city.Level(BuildingLevelType.Hall, hallLevel);
        _city.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 59, BuildingLevelType = BuildingLevelType.Pub, Level = 1, Locked = true, UserInstanceId = CityWindowsHost.Me }]);
        _city.Publish();
        var anchor = CityWindowsHost.ObjectOf(BuildingLevelType.Pub).Top;

        var lockIcon = _city.Windows.Open<BuildingLockIcon>(anchor);
        var unlockIcon = _city.Windows.Open<BuildingUnlockIcon>(anchor);
        _city.Step();

        // Both are opened on one anchor, and the one that does not apply may be null or closed.
        // The pattern treats these alike.
        Assert.Equal((locked, unlockable), (lockIcon is { IsOpen: true }, unlockIcon is { IsOpen: true }));
        if (unlockable)
        {
            unlockIcon!.Find<Button>(BuildingUnlockIcon.UnlockButton)!.OnClick.Invoke();
            Assert.True(_city.Game.RunUntil(() => _city.Sent("LockedBuildingOpen").Count == 1));
        }
    }
}
