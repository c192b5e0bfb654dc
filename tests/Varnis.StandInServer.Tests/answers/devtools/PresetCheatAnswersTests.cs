/*
 * Runs the list and VIP cheats against a fresh developer-mode city for each case and checks the
 * player's state, often together with the reply. The resets are tested for what they leave alone
 * as well as for what they empty: gold survives unless its instance is named, and wounded troops
 * survive the reset of the healthy ones. The building and VIP tests then cover values that are set
 * directly, including refused values that must not replace the earlier ones.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Devtools;

/// <summary>The cheats of the cheat list and the VIP cheat window, answered in developer mode (the sample hall is building 4001 at level 1).</summary>
public sealed class PresetCheatAnswersTests
{
    private const long Gold = 10000;
    private const long Food = 10001;
    private const long Hall = 4001;

    [Fact]
    public async Task TheResets_EmptyResourcesItemsAndTroops_GoldAndTheOtherCountKept()
    {
        await using var city = await CityServer.StartAsync(developerMode: true);
        // Taken before the resets, because the gold is expected to come through them unchanged.
        var gold = city.Point(Gold);

        var points = await city.Exchange(new CheatAllPointQuantityZero());
        var items = await city.Exchange(new CheatStackableReset());
        var healthy = await city.Exchange(new CheatTroopQuantityZero());

        Assert.All(new[] { points, items, healthy }, static reply => Assert.False(reply.Error, reply.Result));
        Assert.Equal((0L, gold), (city.Point(Food), city.Point(Gold)));
        Assert.Contains(points.PointDataRecords, static p => p.Key == Food && p.Quantity == 0);
        // Assert.All also passes on an empty list, so this holds whether emptied items stay as
        // rows of 0 or disappear.
        Assert.All(city.Player.Items(), static i => Assert.Equal(0, i.Quantity));
        Assert.All(city.Player.Troops(), static t => Assert.Equal(0, t.Count));
        // Shows that the healthy reset spared the wounded. It also gives the next cheat something
        // to clear, without which the last assertion would prove nothing.
        Assert.Contains(city.Player.Troops(), static t => t.UnableCount > 0);

        await city.Exchange(new CheatTroopWoundedQuantityZero());

        Assert.All(city.Player.Troops(), static t => Assert.Equal(0, t.UnableCount));
    }

    [Fact]
    public async Task TheResourceReset_NamingTheGoldPoint_EmptiesTheGoldToo()
    {
        await using var city = await CityServer.StartAsync(developerMode: true);
        // The request names the gold by the instance id of the player's point, not by its data
        // key, so the id is looked up first.
        var goldId = city.Player.Points().Single(static p => p.Key == Gold).InstanceId;

        await city.Exchange(new CheatAllPointQuantityZero { GoldInstanceId = goldId });

        Assert.Equal(0, city.Point(Gold));
    }

    /// <summary>
    /// Level 0 and level 999 share the refusal MaxLevel, so it covers both ends of the range. The
    /// last row names a building the player lacks and checks that the hall stays at level 1.
    /// </summary>
    [Theory]
    [InlineData(Hall, 5, "", 5)]
    [InlineData(Hall, 0, "MaxLevel", 1)]
    [InlineData(Hall, 999, "MaxLevel", 1)]
    [InlineData(99999L, 3, "NotOwned", 1)]
    public async Task TheBuildingLevel_IsSetWithinItsKindsLevels(long building, int level, string refusal, int hallLevel)
    {
        await using var city = await CityServer.StartAsync(developerMode: true);

        var reply = await city.Exchange(new CheatBuildingLevelSetting { BuildingInstanceId = building, Level = level });

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        Assert.Equal(hallLevel, city.Player.Building(Hall)!.Level);
    }

    [Fact]
    public async Task TheVipCheats_SetTheCountTheTimesAndTheFlags()
    {
        await using var city = await CityServer.StartAsync(developerMode: true);
        var yesterday = city.Now.Date.AddDays(-1);

        var count = await city.Exchange(new CheatVipDailyBonusCount { Count = 7 });
        // Sent after the accepted 7, so the final check of the stored count also proves that the
        // refused -1 did not overwrite it.
        var negative = await city.Exchange(new CheatVipDailyBonusCount { Count = -1 });
        // One request moves both the last bonus time and the last reward time, as the tuple below
        // checks.
        await city.Exchange(new CheatVipDailyTimeReset { VipDailyTime = yesterday });
        await city.Exchange(new CheatUserPlayFlagSet { Flag = true, UserPlayTypes = [UserPlayType.Vip0LimitedBox, UserPlayType.Vip3LimitedBox] });
        // Clears one of the two flags just set. The reply holds that flag alone, and the state
        // keeps it as a false entry beside the untouched one.
        var cleared = await city.Exchange(new CheatUserPlayFlagSet { Flag = false, UserPlayTypes = [UserPlayType.Vip3LimitedBox] });

        Assert.Equal(7, count.UserDataRecords.Single().VipDailyBonusCount);
        Assert.Equal("InvalidQuantity", negative.Result);
        var user = city.Player.User();
        Assert.Equal((7, yesterday, yesterday), (user.VipDailyBonusCount, user.LastVipDailyBonusTime, user.LastVipDailyRewardTime));
        Assert.Equal((UserPlayType.Vip3LimitedBox, false), (cleared.UserPlayFlagDataRecords.Single().UserPlayType, cleared.UserPlayFlagDataRecords.Single().Flag));
        Assert.Equal(
            [(UserPlayType.Vip0LimitedBox, true), (UserPlayType.Vip3LimitedBox, false)],
            city.Player.VipState.PlayFlags().Select(static f => (f.UserPlayType, f.Flag)));
    }
}
