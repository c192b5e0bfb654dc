/*
 * Checks what a Rank row's centres and the local user's RankCenter work out from records held by
 * the managers. The constructor imports colours and salary bands and upserts one alliance and
 * three users, so every test starts from the same named targets. A test then files ranking rows
 * through Ranked, which returns the held Rank, and reads names, linked entities or salary gold off
 * its centres. The salary tests also depend on SalarySeason, which puts the current season and its
 * number of ranked users on the kingdom record.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class RankCentresTests : IDisposable
{
    private const long Wolves = 900;
    private const long Loner = 41;
    private const long Member = 42;
    /// <summary>
    /// Belongs to alliance 901, which is not upserted here, so the tag expected for this user can
    /// come only from the AllianceCode on the user record.
    /// </summary>
    private const long Abroad = 43;

    private readonly LordHost _host = new();

    public RankCentresTests()
    {
        // The first code colours the alliance tag and the other three colour the names at
        // positions 1 to 3. There is no row for position 4, where a name is expected without
        // colour markup.
        Import(_host.Items.Tables.Color,
            Row<ColorData>(("Key", 1), ("ColorCode", "alliance_code"), ("ColorHexadecimal", "#112233")),
            Row<ColorData>(("Key", 2), ("ColorCode", "rank_1_name"), ("ColorHexadecimal", "#AA0000")),
            Row<ColorData>(("Key", 3), ("ColorCode", "rank_2_name"), ("ColorHexadecimal", "#00AA00")),
            Row<ColorData>(("Key", 4), ("ColorCode", "rank_3_name"), ("ColorHexadecimal", "#0000AA")));
        // Salary bands: first place alone, second to third, and a top-ten-percent band.
        Import(_host.Items.Tables.SalaryRankingReward,
            Row<SalaryRankingRewardData>(("Key", 1), ("RankValue1", 1), ("RankValue2", 1), ("SalaryAmount", 500)),
            Row<SalaryRankingRewardData>(("Key", 2), ("RankValue1", 2), ("RankValue2", 3), ("SalaryAmount", 300)),
            Row<SalaryRankingRewardData>(("Key", 3), ("RankValue1", 0), ("RankValue2", 10), ("SalaryAmount", 100)));
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = Wolves, Code = "AB1", Name = "Wolves" }]);
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Loner, NickName = "loner" },
            new UserDataRecord { InstanceId = Member, NickName = "member", AllianceInstanceId = Wolves },
            new UserDataRecord { InstanceId = Abroad, NickName = "abroad", AllianceInstanceId = 901, AllianceCode = "ZZ" }]);
    }

    public void Dispose() => _host.Dispose();

    private Managers Managers => _host.Managers;

    /// <summary>
    /// Upserts the row and looks it up again by the same record, so the test gets the Rank the
    /// manager holds, linked to the other managers, and not one built by hand. Season stays 0
    /// unless a salary test sets it.
    /// </summary>
    private Rank Ranked(OrderByType orderBy, int rank, long target, long season = 0)
    {
        var record = new RankDataRecord { OrderBy = orderBy, Rank = rank, TargetInstanceId = target, Global = true, Season = season };
        Managers.RankManager.Upsert([record]);
        return Managers.RankManager.FindByRankDataRecord(record)!;
    }

    private void SalarySeason(long season, int users) =>
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = LordHost.KingdomId, RealmDataKey = LordHost.Realm, CurrentWeeklySalarySeason = season, CurrentWeeklySalaryUserQuantity = users }]);

    [Theory]
    [InlineData(OrderByType.Power, 1, Loner, "<#AA0000>loner</color>")]
    [InlineData(OrderByType.Power, 4, Loner, "loner")]
    [InlineData(OrderByType.KillCount, 2, Member, "[<#112233>AB1</color>] <#00AA00>member</color>")]
    [InlineData(OrderByType.Power, 4, Member, "[<#112233>AB1</color>] member")]
    [InlineData(OrderByType.AlliancePower, 3, Wolves, "[<#112233>AB1</color>] <#0000AA>Wolves</color>")]
    [InlineData(OrderByType.AllianceKillCount, 5, Wolves, "[<#112233>AB1</color>] Wolves")]
    [InlineData(OrderByType.Power, 4, Abroad, "[<#112233>ZZ</color>] abroad")]
    [InlineData(OrderByType.Power, 1, 999L, "")]
    [InlineData(OrderByType.AlliancePower, 1, Loner, "")]
    public void TheColourfulName_ColoursTheFirstThreePositions_BehindTheAllianceTag(OrderByType orderBy, int rank, long target, string expected) =>
        Assert.Equal(expected, Ranked(orderBy, rank, target).Name.ColorfulName);

    [Theory]
    [InlineData(OrderByType.AlliancePower, false, true)]
    [InlineData(OrderByType.AllianceKillCount, false, true)]
    [InlineData(OrderByType.Power, true, false)]
    [InlineData(OrderByType.SalaryPoint, true, false)]
    [InlineData(OrderByType.Achievement, true, false)]
    public void AllianceRankings_RankAlliances_EveryOtherRankingRanksPlayers(OrderByType orderBy, bool player, bool alliance)
    {
        // One id held both as a player and as an alliance shows which lookup the kind of ranking takes.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Wolves, NickName = "twin" }]);
        // Position 1 is used for all kinds, so only the order type differs between the cases.
        var rank = Ranked(orderBy, 1, Wolves);

        Assert.Equal((player, alliance), (rank.UserCenter.Active is not null, rank.AllianceCenter.Active is not null));
        // The salary centre finds the user by target id even on an alliance ranking, where
        // UserCenter.Active is null.
        Assert.Equal("twin", rank.SalaryCenter.User?.Record.NickName);
    }

    [Fact]
    public void ThePlayersCentres_FindTheRankedPlayersLordCastleAndPower()
    {
        // Lord, castle and power are stored for Member before the row is filed, and all three are
        // reached through the row's target id.
        var lord = _host.Lord(100, Member);
        _host.Items.SetCastleLevel(Member, 7);
        Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = Member, TotalPower = 1234 }]);
        var rank = Ranked(OrderByType.Power, 1, Member);

        Assert.Same(lord, rank.LordCenter.Active);
        Assert.Equal(7, rank.CastleCenter.Active?.Record.Level);
        Assert.Equal(1234, rank.PowerCenter.Active?.Record.TotalPower);
        Assert.Null(rank.GuardianCenter.Active);
        // Target 999 has no lord, so the centre gives null and does not throw.
        Assert.Null(Ranked(OrderByType.Power, 2, 999).LordCenter.Active);
    }

    /// <summary>
    /// With 200 users, position 15 is 7.5 percent and earns the 0 to 10 band's 100, while position
    /// 40 is 20 percent and earns nothing. With 0 users no percentage can be taken: 15 gets 0, but
    /// 7 still gets 100 because it lies between 0 and 10 as a plain position.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 500)]
    [InlineData(3, 200, 300)]
    [InlineData(15, 200, 100)]
    [InlineData(40, 200, 0)]
    [InlineData(15, 0, 0)]
    [InlineData(7, 0, 100)]
    public void TheSalaryReward_IsTheExactPosition_ThenARange_ThenTheTopPercent(int rank, int users, int gold)
    {
        // The season here must equal the one given to Ranked below, so that the row belongs to the
        // current ranking.
        SalarySeason(3, users);

        Assert.Equal(gold, Ranked(OrderByType.SalaryPoint, rank, Loner, 3).SalaryCenter.RewardGoldQuantity);
    }

    [Fact]
    public void APastSeasonsSalaryRow_CountsForTheTransferCheck_ButNotForThisSeasonsRanking()
    {
        SalarySeason(5, 100);
        var me = _host.User.RankCenter;
        Assert.False(me.RegisterSalaryRank);

        // One row differs from the current salary ranking by season and the last by order type.
        // Loner is filed before Member although placed behind, so a list in arrival order would
        // fail the check below.
        var past = Ranked(OrderByType.SalaryPoint, 2, LordHost.Me, season: 4);
        Ranked(OrderByType.SalaryPoint, 3, Loner, season: 5);
        Ranked(OrderByType.SalaryPoint, 1, Member, season: 5);
        Ranked(OrderByType.Power, 1, LordHost.Me, season: 5);

        // The centre was fetched before these rows arrived, so it has to look them up when read.
        // My own row is found although its season, 4, is not the current 5.
        Assert.Same(past, me.MyRank);
        Assert.True(me.RegisterSalaryRank);
        // Position 1 comes before position 3, and neither the season 4 row nor the power row
        // appears.
        Assert.Equal([Member, Loner], me.RankList.Select(rank => rank.Record.TargetInstanceId));
        Assert.Equal([OrderByType.AllianceKillCount, OrderByType.AlliancePower], UserRankCenter.AllianceTypes);
    }
}
