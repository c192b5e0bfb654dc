/*
 * Checks the notice a player gets when a march is home. The first test reads the text key that a
 * march's purpose and state lead to. The second removes marches through the manager and watches
 * UiParameterContainer, the static place where the requested notice's key is left, to see that it
 * is filled before the removal handlers run and just for the local player's marches.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HereSquadStateMessageCenterTests : IDisposable
{
    private readonly MarchesHost _host = new(StartUpLayer.Windows);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Harvest, transport, occupation and scout marches have a key in states other than Returning
    /// too, while an occupation battle still Deploying and a rally join still Waiting give null,
    /// meaning no notice.
    /// </summary>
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

    // Each removal is published as the server's deleted record is; the removal's handlers note the notice asked for.
    [Fact]
    public void A_removed_march_of_the_local_player_asks_for_its_notice_before_the_removal_is_heard_and_anothers_for_none()
    {
        var heard = new List<string>();
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }, new UserDataRecord { InstanceId = Other }]);
        var records = new[]
        {
            Record(1, SchedulePlayPurposeType.Harvest, HeroSquadStateType.Returning),
            Record(3, SchedulePlayPurposeType.Harvest, HeroSquadStateType.Returning, user: Other),
            Record(2, SchedulePlayPurposeType.Transport, HeroSquadStateType.Returning),
        };
        foreach (var march in records.Select(_host.March))
        {
            // The key is read inside the handler, at the moment of removal, which is what proves
            // the order.
            march.OnMeRemove += squad => heard.Add($"mine {squad.Record.InstanceId}: {UiParameterContainer.LocaleStringKey}");
            march.OnOtherRemove += squad => heard.Add($"other's {squad.Record.InstanceId}: {UiParameterContainer.LocaleStringKey}");
        }

        // Publishes the new marches first, so each Shout in the loop carries one removal.
        _host.Shout();
        foreach (var record in records)
        {
            // The key outlives a removal. Without this reset, march 3 would still show the harvest
            // key left by march 1.
            UiParameterContainer.LocaleStringKey = "none";
            _host.Managers.HeroSquadManager.Upsert([Deleted(record)]);
            _host.Shout();
        }

        Assert.Equal(["mine 1: $str_ui_toast_collect_troop_back", "other's 3: none", "mine 2: $str_ui_toast_transport_troop_back"], heard);
    }

    /// <summary>
    /// Builds a fresh record with the same values, so the one already handed to the manager is not
    /// changed before the upsert.
    /// </summary>
    private static HeroSquadDataRecord Deleted(HeroSquadDataRecord record)
    {
        var deleted = Record(record.InstanceId, record.HeroSquadPurpose, record.HeroSquadState, record.UserInstanceId);
        deleted.Deleted = true;
        return deleted;
    }
}
