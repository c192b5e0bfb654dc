/*
 * Sends the same salary request several times and checks that the player's state decides what it
 * does: pay what is owed, register for the running season, or refuse. Each test starts its own
 * CityServer and compares the reply's records with the gold held. The last test checks the salary
 * and kingdom records that the first game data carries.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Shop;

/// <summary>The sample player is owed band 3 (300 gold) for season 1 and is not registered for the running season 2.</summary>
public sealed class SalaryRankRegisterAnswerTests
{
    [Fact]
    public async Task The_request_pays_the_owed_salary_then_registers_then_is_refused()
    {
        await using var server = await CityServer.StartAsync();
        var gold = server.Point(ItemKey.Point.Gold);

        // One request does one step: the first pays and leaves the player unregistered, so a
        // second is needed to register.
        var paid = await server.Exchange(new SalaryRankRegister());
        var registered = await server.Exchange(new SalaryRankRegister());
        var before = server.City();
        var again = await server.Exchange(new SalaryRankRegister());

        Assert.False(paid.Error, paid.Result);
        Assert.Equal(gold + 300, Assert.Single(paid.PointDataRecords).Quantity);
        // After payment the owed band is cleared to 0, which keeps the 300 gold from being paid
        // twice, and the current season is still 0.
        Assert.Equal((0L, 0L), (Assert.Single(paid.UserSalaryDataRecords).BeforeRewardKey, paid.UserSalaryDataRecords[0].CurrentSalarySeason));
        Assert.False(registered.Error, registered.Result);
        Assert.Equal(2, Assert.Single(registered.UserSalaryDataRecords).CurrentSalarySeason);
        // No point record comes with the registration, since no gold moves in that step.
        Assert.Empty(registered.PointDataRecords);
        Assert.Equal((true, "AlreadyDoing", before), (again.Error, again.Result, server.City()));
    }

    [Fact]
    public async Task A_world_whose_player_is_new_to_payday_registers_it_at_the_first_request_and_pays_nothing()
    {
        // A newcomer is owed nothing, so the paying step is skipped and the first request already
        // registers for season 2.
        await using var server = await CityServer.StartAsync(paydayNewcomer: true);
        var gold = server.Point(ItemKey.Point.Gold);

        var registered = await server.Exchange(new SalaryRankRegister());

        Assert.False(registered.Error, registered.Result);
        Assert.Equal(2, Assert.Single(registered.UserSalaryDataRecords).CurrentSalarySeason);
        Assert.Empty(registered.PointDataRecords);
        Assert.Equal(gold, server.Point(ItemKey.Point.Gold));
    }

    [Fact]
    public async Task The_first_game_data_gives_the_salary_gacha_and_dated_kingdom_records()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new FirstGameData());

        var kingdom = Assert.Single(reply.KingdomDataRecords);
        Assert.Equal((SalaryStateType.Competition, 2L, 1L), (kingdom.SalarySeasonState, kingdom.CurrentWeeklySalarySeason, kingdom.BeforeWeeklySalarySeason));
        Assert.Equal(DayOfWeek.Monday, kingdom.CurrentBiweeklyFestivalStartDate.DayOfWeek);
        // Band 3 is still owed here because no salary request has been sent; paying it would turn
        // this key to 0.
        Assert.Equal(3, Assert.Single(reply.UserSalaryDataRecords).BeforeRewardKey);
        Assert.Single(reply.UserGachaInformationDataRecords);
    }
}
