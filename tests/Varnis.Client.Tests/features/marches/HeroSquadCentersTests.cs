using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadCentersTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public HeroSquadCentersTests() => _host.SignIn();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SchedulePlayPurposeType.CastleBattle, 0, true)]
    [InlineData(SchedulePlayPurposeType.RallyCastleBattle, 0, true)]
    [InlineData(SchedulePlayPurposeType.OccupationBatte, 0, true)]
    [InlineData(SchedulePlayPurposeType.HarvestBattle, 0, true)]
    [InlineData(SchedulePlayPurposeType.RallyAllianceBuildingBattle, 0, true)]
    [InlineData(SchedulePlayPurposeType.AllianceBuildingVisit, 0, true)]
    [InlineData(SchedulePlayPurposeType.Harvest, 0, false)]
    [InlineData(SchedulePlayPurposeType.Harvest, 77, true)]
    [InlineData(SchedulePlayPurposeType.Occupation, 77, true)]
    [InlineData(SchedulePlayPurposeType.MonsterBattle, 77, false)]
    [InlineData(SchedulePlayPurposeType.Scout, 0, false)]
    [InlineData(SchedulePlayPurposeType.RallyCastleJoin, 0, false)]
    public void A_march_fights_a_player_by_its_purpose_and_a_harvest_or_occupation_only_while_it_names_a_battle(SchedulePlayPurposeType purpose, long battle, bool pvp)
    {
        March(1, purpose, battle);

        var squad = Assert.Single(My.User!.HeroSquadCenter.All);
        Assert.Equal((pvp, pvp), (squad.ScheduleCenter.PvpBattle, My.User.CastleCenter.Active!.HeroSquadCenter.PlayingPvpBattle));
    }

    [Fact]
    public void The_troops_out_are_those_of_each_marchs_own_division()
    {
        March(1, SchedulePlayPurposeType.Harvest);
        March(2, SchedulePlayPurposeType.Scout);
        _host.Managers.DivisionManager.Upsert([
            Division(11, owner: 1, current: 1, 40, 60),
            Division(12, owner: 2, current: 2, 5),
            // Led by the first march for a time, but owned by another: not counted as the first march's own troops.
            Division(13, owner: 99, current: 1, 1000),
            Division(14, owner: 1, current: 1, 7, kind: DivisionOwnerType.Castle),
        ]);

        var squads = My.User!.HeroSquadCenter.All.OrderBy(static s => s.Record.InstanceId).ToList();
        Assert.Equal([100L, 5L], squads.Select(static s => s.DivisionCenter.TotalTroopCount));
        Assert.Equal([11L, 13L], squads[0].DivisionCenter.All.Select(static d => d.Record.InstanceId).Order());
        Assert.Equal(105, My.User.HeroSquadCenter.PlayingCount);
    }

    private void March(long id, SchedulePlayPurposeType purpose, long battle = 0) =>
        _host.Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = id, UserInstanceId = Me, HeroSquadPurpose = purpose, BattleInstanceId = battle, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
        }]);

    private static DivisionDataRecord Division(long id, long owner, long current, long troops, long moreTroops = 0, DivisionOwnerType kind = DivisionOwnerType.HeroSquad) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        OwnerType = kind,
        OwnerInstanceId = owner,
        CurrentOwnerInstanceId = current,
        Troops = [new DivisionTroop { DataKey = 1, Count = troops }, new DivisionTroop { DataKey = 2, Count = moreTroops }],
    };
}
