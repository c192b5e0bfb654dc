/*
 * Follows the stationing of troops at an alliance building in its two halves. The first half plays
 * CmdSendTroops, which either refuses with a message or leaves the display info for the march
 * window in UiParameterContainer. The second half calls PlayAttackCommand, as the window's send
 * does, and that starts an AllianceBuildingVisit whose predicted march gives way to the server's.
 * The constructor publishes a player in an alliance, a castle and one building, and tests change
 * these records before playing the command.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Commands;

/// <summary>
/// Stationing troops at one of the alliance's buildings: the entry's checks and its hand-over to the march window,
/// and the march the window's send starts against a loopback server whose reply the test writes.
/// </summary>
public sealed class CmdSendTroopsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long MyAlliance = 55;
    private static readonly Hex Home = new(300, 300);
    private static readonly Hex Site = new(310, 300);
    private static readonly Hex OtherSite = new(330, 300);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public CmdSendTroopsTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 8001, UserInstanceId = Me, Hex = Home }]);
        AllianceBuildingRows.Medium();
        Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 77, AllianceInstanceId = MyAlliance, Hex = Site }]);
        Managers.Shout();
        // Building is looked up in its manager, so the record has to be upserted and published
        // before the grid can be given the object.
        GridIndexer.Add(Site, Building);
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    private static AllianceBuilding Building => Managers.AllianceBuildingManager.FindByInstanceId(77)!;

    public void Dispose()
    {
        // One test turns the client's checks off; the switch is static and would otherwise reach
        // the tests that rely on those checks.
        Configuration.ClientCheckOff = false;
        _game.Dispose();
    }

    /// <summary>
    /// What refuses depends on place and state together. A march deployed at another building
    /// blocks, a march still moving to this building blocks with a different message, and one
    /// already deployed at this building does not block.
    /// </summary>
    [Theory]
    [InlineData("nothing in the way", null)]
    [InlineData("no alliance", CmdSendTroops.NeedAllianceKey)]
    [InlineData("a march serving another building", CmdSendTroops.ExclusiveKey)]
    [InlineData("a march on its way to this building", CmdSendTroops.AlreadyTargetedKey)]
    [InlineData("a march stationed at this building", null)]
    public void Stationing_is_refused_for_a_player_outside_an_alliance_or_busy_at_a_building_and_otherwise_opens_the_march_window(string standing, string? refusal)
    {
        // The case with nothing in the way has no branch and plays against the records as the
        // constructor left them.
        switch (standing)
        {
            case "no alliance":
                // The upsert replaces the player's record under the same id with one that names no
                // alliance.
                Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
                break;
            case "a march serving another building":
                Managers.HeroSquadManager.Upsert([March(1, OtherSite, HeroSquadStateType.Deploying)]);
                break;
            case "a march on its way to this building":
                Managers.HeroSquadManager.Upsert([March(1, Site, HeroSquadStateType.Moving)]);
                break;
            case "a march stationed at this building":
                Managers.HeroSquadManager.Upsert([March(1, Site, HeroSquadStateType.Deploying)]);
                break;
        }

        Managers.Shout();
        // The info is static, so it is cleared first; otherwise one left by an earlier test would
        // look like a hand-over.
        UiParameterContainer.HeroSqaudBuilderDisplayInfo = null;

        var ended = End(CommandSystem.Instance!.Play<CmdSendTroops>(Building, CmdSendTroops.Action.Station)!);

        Assert.Equal(refusal is null, ended);
        Assert.Equal(refusal is null ? [] : ["message " + refusal], _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal)));
        if (refusal is null)
        {
            // The command may report its end before the info is there, so the game runs on until
            // it appears.
            Assert.True(_game.RunUntil(() => UiParameterContainer.HeroSqaudBuilderDisplayInfo is not null));
            var shown = UiParameterContainer.HeroSqaudBuilderDisplayInfo!;
            // The window is opened for the building's hex as a march without battle, with the
            // estimation used. The shield popup stays enabled here because no question about the
            // shield has been asked yet.
            Assert.Equal((Site, false, true, true), (shown.Hex, shown.IsBattle, shown.UsedEstimation, UiParameterContainer.ShowCastleShieldPenaltyPopup));
            // The builder handed to the window is the command type itself, which is how the
            // window's send comes back to PlayAttackCommand.
            Assert.IsType<CmdSendTroops>(shown.iBuilder);
            Assert.Same(Building, UiParameterContainer.AllianceBuilding);
        }
    }

    [Theory]
    [InlineData("ok_button", true)]
    [InlineData("close_button", false)]
    public void A_shielded_castle_asks_first_and_a_confirmed_stationing_gives_the_shield_up_without_asking_again(string answer, bool handedOver)
    {
        // Replaces the castle under the same id with one whose shield still has an hour to run,
        // which is what makes the command ask.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 8001, UserInstanceId = Me, Hex = Home, ShieldExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        Managers.Shout();
        // End is not used here: it waits for the command to finish, and this one cannot finish
        // until the question has been answered.
        var command = CommandSystem.Instance!.Play<CmdSendTroops>(Building, CmdSendTroops.Action.Station)!;
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<OkCancelMessage>()), "no question");
        // The command must still be open while the question is on screen, neither accepted nor
        // cancelled.
        Assert.Null(ok);

        // Single also proves that just one such question is visible.
        UiSystem.Instance!.All.OfType<OkCancelMessage>().Single(w => w.SceneObject.ActiveInHierarchy).Click(answer);

        Assert.True(_game.RunUntil(() => ok is not null), "the stationing did not end");
        Assert.Equal(handedOver, ok);
        if (handedOver)
        {
            // The player has already agreed to lose the shield, so the march window must not ask a
            // second time. After a refusal the flag is of no interest, as no window is opened.
            Assert.False(UiParameterContainer.ShowCastleShieldPenaltyPopup);
        }
    }

    [Fact]
    public void The_march_windows_send_marches_to_the_building_and_the_worlds_march_takes_the_predictions_place()
    {
        Configuration.ClientCheckOff = true;
        _game.Server.Respond(request => LoopbackReply.Of(!request.Path.EndsWith(nameof(SquadWorldAllianceBuildingVisit), StringComparison.Ordinal)
            ? new NoReply()
            : new MyGameDataReply { SquadDataRecords = [March(501, Site, HeroSquadStateType.Moving)] }));
        // The entry is built by hand and never played, so its arguments are set directly. This
        // skips the checks and the window and tests only what the send does.
        var entry = new CmdSendTroops { Arguments = [Building, CmdSendTroops.Action.Station] };

        entry.PlayAttackCommand();
        // PlayAttackCommand hands nothing back here, so the march command it started is picked up
        // as the active one.
        var command = Assert.IsType<AllianceBuildingVisit>(CommandSystem.Instance!.ActiveCommand);
        // One step brings the predicted march into the squad list; it is held to be compared by
        // reference once the reply is in.
        _game.Host.Step();
        var predicted = Assert.Single(Managers.HeroSquadManager.All, static squad => squad.Record.Serverless);
        Assert.Equal((SchedulePlayPurposeType.AllianceBuildingVisit, Site), (predicted.Record.HeroSquadPurpose, predicted.Record.TargetEventHex));

        Assert.True(End(command));
        // The predicted object itself now answers to the server's id 501, so anything holding on
        // to it keeps a valid squad.
        Assert.Same(predicted, Managers.HeroSquadManager.FindByInstanceId(501));
        // Single fails if the visit was sent twice or not at all, and the packet must carry the
        // building's hex.
        var sent = Assert.IsType<SquadWorldAllianceBuildingVisit>(_game.Server.Requests.Single(static r => r.Path.EndsWith(nameof(SquadWorldAllianceBuildingVisit), StringComparison.Ordinal)).Packet);
        Assert.Equal(Site, sent.TargetHex);
    }

    /// <summary>
    /// Waits for OK or cancel and returns true for OK. Records are published on every pass, because
    /// the command can depend on them to reach its end.
    /// </summary>
    private bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() =>
        {
            Managers.Shout();
            return ok is not null;
        }));
        return ok!.Value;
    }

    /// <summary>
    /// Builds a march of the player from the home castle to the given hex. The state is left to the
    /// caller, since moving and deploying marches are judged differently; the time span is the same
    /// for both, from now to 100 seconds ahead.
    /// </summary>
    private static HeroSquadDataRecord March(long id, Hex target, HeroSquadStateType state) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        HeroSquadPurpose = SchedulePlayPurposeType.AllianceBuildingVisit,
        HeroSquadState = state,
        LastHex = Home,
        TargetEventHex = target,
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(100),
        MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Start)],
    };
}
