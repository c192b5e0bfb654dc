using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadScheduleCenterTests
{
    // A march from (500, 500) to (503, 501); the halt short of the target is in tiles. Its way, worked out once, gives
    // what its parts give: the halt is the start moved along the direction by the distance, and the relative target the
    // relative start moved along the relative direction, to the last bit, going out and coming back.
    [Theory]
    [InlineData(SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, 1f)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Returning, 0f)]
    [InlineData(SchedulePlayPurposeType.AllianceBuildingVisit, HeroSquadStateType.Moving, 1f)]
    [InlineData(SchedulePlayPurposeType.MonsterBattle, HeroSquadStateType.Moving, 0.5f)]
    [InlineData(SchedulePlayPurposeType.StrongholdBattle, HeroSquadStateType.Moving, 0.5f)]
    [InlineData(SchedulePlayPurposeType.StrongholdBattle, HeroSquadStateType.Deploying, 0f)]
    [InlineData(SchedulePlayPurposeType.Harvest, HeroSquadStateType.Moving, 0f)]
    [InlineData(SchedulePlayPurposeType.Harvest, HeroSquadStateType.Returning, 0f)]
    [InlineData(SchedulePlayPurposeType.Transport, HeroSquadStateType.Moving, 0f)]
    [InlineData(SchedulePlayPurposeType.Transport, HeroSquadStateType.Returning, 0f)]
    public void A_marchs_way_halts_short_of_what_it_attacks_and_its_points_follow_from_its_parts(SchedulePlayPurposeType purpose, HeroSquadStateType state, float shortTiles)
    {
        var march = new HeroSquad(new HeroSquadDataRecord { InstanceId = 1, HeroSquadPurpose = purpose, HeroSquadState = state, LastHex = new Hex(500, 500), TargetEventHex = new Hex(503, 501) }, null);
        var schedule = march.ScheduleCenter;

        var whole = Vector3df.Distance(schedule.StartPositionBySize, schedule.TargetPositionBySize);
        Assert.Equal(whole - (shortTiles * Hex.Size), schedule.DistanceInWorldCoordinate, 5);
        Assert.Equal((schedule.TargetPositionBySize - schedule.StartPositionBySize).normalized, schedule.DirectionBySize);
        Assert.Equal(schedule.StartPositionBySize + (schedule.DirectionBySize * schedule.DistanceInWorldCoordinate), schedule.TargetPosition);
        Assert.Equal(state == HeroSquadStateType.Returning ? schedule.TargetPosition : schedule.StartPositionBySize, schedule.RelativeStartPosition);
        Assert.Equal(schedule.RelativeStartPosition + (schedule.RelativeDirection * schedule.DistanceInWorldCoordinate), schedule.RelativeTargetPosition);
    }
}
