using Varnis.Data;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HereSquadStateMessageCenterTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SchedulePlayPurposeType.Harvest, HeroSquadStateType.Deploying, "$str_ui_toast_collect_troop_back")]
    [InlineData(SchedulePlayPurposeType.Transport, HeroSquadStateType.Returning, "$str_ui_toast_transport_troop_back")]
    [InlineData(SchedulePlayPurposeType.Occupation, HeroSquadStateType.Moving, "$str_ui_toast_occupy_troop_back")]
    [InlineData(SchedulePlayPurposeType.MonsterBattle, HeroSquadStateType.Returning, "$str_ui_toast_monster_troop_back")]
    [InlineData(SchedulePlayPurposeType.ReinforcementCastle, HeroSquadStateType.Returning, "$str_msg_reinforcement_return")]
    [InlineData(SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Returning, "$str_ui_toast_user_troop_back")]
    [InlineData(SchedulePlayPurposeType.OccupationBatte, HeroSquadStateType.Deploying, null)]
    [InlineData(SchedulePlayPurposeType.RallyCastleJoin, HeroSquadStateType.Returning, "$str_ui_toast_rally_troop_back")]
    [InlineData(SchedulePlayPurposeType.RallyCastleJoin, HeroSquadStateType.Waiting, null)]
    [InlineData(SchedulePlayPurposeType.Scout, HeroSquadStateType.Moving, "$str_ui_toast_user_troop_back")]
    public void A_march_home_is_told_by_its_purpose_and_a_fight_only_once_it_returned(SchedulePlayPurposeType purpose, HeroSquadStateType state, string? key) =>
        Assert.Equal(key, _host.March(Record(1, purpose, state)).StateMessageCenter.BackNoticeKey);
}
