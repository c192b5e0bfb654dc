/*
 * Runs each single-use item through a table of situations and checks the whole course of a click:
 * the question asked first, the request sent, the text shown and whether the bag stays open.
 * InitializeAsync adds the item rows, puts three of each in the bag and fixes the time that the
 * situations count from. Arrange then writes the situation straight into the client's managers,
 * before the inventory opens. Describe turns the received packet into the same text form the table
 * uses, and SentByItems lists the requests that must be absent when the table expects none.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.UI.Inventory;

/// <summary>
/// The single-use items that act on the castle, the workers and the alliance: what each asks first, what it sends to
/// the stand-in server and what it tells, for the sample player in each situation.
/// </summary>
public sealed class SingleUseItemTests : IAsyncLifetime
{
    private const long WorkerItem = 390001;
    private const long ScoutItem = 930001;
    private const long ShieldItem = 930002;
    private const long AllianceMoveItem = 930003;
    private const long RandomMoveItem = 930004;
    /// <summary>
    /// The table spells this id out as 4802 in its expected request, so the two must agree.
    /// </summary>
    private const long WorkerId = SamplePlayer.ExpansionWorkerInstanceId;
    private const long LeaderId = 1002;
    private const long AllianceId = 5001;
    private const long SquadId = 8001;

    /// <summary>
    /// Instance ids of the bag rows, by item key. The expected requests in the table repeat them as
    /// plain numbers, so a change here must be made there too.
    /// </summary>
    private static readonly Dictionary<long, long> ItemIds = new()
    {
        [WorkerItem] = 880020,
        [ScoutItem] = 880021,
        [ShieldItem] = 880022,
        [AllianceMoveItem] = 880023,
        [RandomMoveItem] = 880024,
    };

    private Harness _harness = null!;
    private UiSystem _registry = null!;
    /// <summary>
    /// The device time read once during setup; the expiry times in Arrange and March are offsets
    /// from it, so they agree with each other and with the client's clock.
    /// </summary>
    private DateTime _now;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
        ItemSession.AddItemRows(_harness,
            ItemSession.ItemRow(WorkerItem, "ConstructionWorkerActive", "Special", singleUse: true, displayName: "Builder Pass")
            + ItemSession.ItemRow(ScoutItem, "PreventScout", "Battle", value: 60, singleUse: true, displayName: "Veil")
            + ItemSession.ItemRow(ShieldItem, "ShieldCastle", "Battle", value: 480, singleUse: true, displayName: "Shield")
            + ItemSession.ItemRow(AllianceMoveItem, "AllianceCastleMove", "Special", singleUse: true, displayName: "Alliance Move")
            + ItemSession.ItemRow(RandomMoveItem, "RandomMoveCastle", "Special", singleUse: true, displayName: "Random Move"));
        var me = My.UserInstanceId;
        // Three of each, so one use does not empty a stack.
        GameManager.Instance!.Managers.StackableManager.Upsert([.. ItemIds.Select(pair => new StackableDataRecord { InstanceId = pair.Value, Key = pair.Key, Quantity = 3, UserInstanceId = me })]);
        GameManager.Instance.Managers.StackableManager.Shout();
        _now = _harness.Client.Host.DeviceTime.GetUtcNow().UtcDateTime;
        _registry = WindowLayer.Start();

        // The world knows none of these rows: its own shield answer is tested with its own items. A raised shield is
        // told once accepted, so the world accepts this one.
        _harness.Server.Script.Always<CastleShield>(ScriptedReply.Packet(new MyGameDataReply()));
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    /// <param name="situation">What the player's castle, workers, marches and alliance are like (see <see cref="Arrange"/>).</param>
    /// <param name="askedTitle">The title of the question asked first; null when nothing is asked.</param>
    /// <param name="confirm">The answer to the question.</param>
    /// <param name="request">The request the server sees, with its fields; null when nothing is sent.</param>
    /// <param name="told">The text of the notice or message shown; null when nothing is shown.</param>
    /// <param name="stays">Whether the bag is still open at the end.</param>
    [Theory]
    [InlineData(WorkerItem, "temporary worker", null, false, "ConstructionWorkerActiveTimeSet 4802 880020 1", "Used Builder Pass x1.", true)]
    [InlineData(WorkerItem, "permanent worker", null, false, "ConstructionWorkerGoldRefund 880020 1", "Used Builder Pass x1.", true)]
    [InlineData(WorkerItem, "no expansion worker", null, false, null, null, true)]
    [InlineData(ScoutItem, "nothing", null, false, "ReconnaissanceAvoid 880021", "Used Veil x1.", true)]
    [InlineData(ScoutItem, "scout block", "", true, "ReconnaissanceAvoid 880021", "Used Veil x1.", true)]
    [InlineData(ScoutItem, "scout block", "", false, null, null, true)]
    [InlineData(ShieldItem, "nothing", null, false, "CastleShield 880022", "Used Shield x1.", true)]
    [InlineData(ShieldItem, "item shield", "$str_ui_common_notice", true, "CastleShield 880022", "Used Shield x1.", true)]
    [InlineData(ShieldItem, "item shield", "$str_ui_common_notice", false, null, null, true)]
    [InlineData(ShieldItem, "item shield, march out", null, false, null, "$str_ui_msg_unable_to_use_protect", true)]
    [InlineData(ShieldItem, "player battle", null, false, null, "$str_ui_msg_unable_to_use_protect", true)]
    [InlineData(ShieldItem, "newbie shield", null, false, null, "$str_toast_msg_newbie_barrier_is_in_effect", true)]
    [InlineData(ShieldItem, "shield penalty", null, false, null, "A shield cannot be raised for another 91 minutes.", true)]
    [InlineData(AllianceMoveItem, "nothing", null, false, null, "$str_ui_toast_unable_alliancemovement_alliance_sign_up", true)]
    [InlineData(AllianceMoveItem, "alliance, leader unknown", null, false, null, null, true)]
    [InlineData(AllianceMoveItem, "alliance led by me", null, false, null, "$str_ui_toast_unable_alliancemovement_leader", true)]
    [InlineData(AllianceMoveItem, "alliance led from another kingdom", null, false, null, "$str_ui_toast_unable_alliancemovement_same_place", true)]
    [InlineData(AllianceMoveItem, "alliance led here, march out", null, false, null, "$str_ui_toast_unable_alliancemovement_participation_ing", true)]
    // The world holds its player in no alliance, so it reserves no seat in a territory and the bag stays.
    [InlineData(AllianceMoveItem, "alliance led here", null, false, "AllianceCastleMove 880023", "$str_ui_toast_unable_alliancemovement_no_seats", true)]
    [InlineData(RandomMoveItem, "leading a rally", null, false, null, "$str_ui_msg_toast_rally_leader_unable_move_castle", true)]
    [InlineData(RandomMoveItem, "march out", null, false, null, "$str_ui_toast_unable_alliancemovement_participation_ing", true)]
    [InlineData(RandomMoveItem, "empty march out", null, false, "CastleRandomMigration 880024", null, false)]
    [InlineData(RandomMoveItem, "nothing", null, false, "CastleRandomMigration 880024", null, false)]
    public void A_single_use_item_asks_sends_and_tells_as_its_situation_calls_for(long key, string situation, string? askedTitle, bool confirm, string? request, string? told, bool stays)
    {
        // Comes before the window opens, so the inventory and the click both see the finished
        // situation.
        Arrange(situation);
        var window = OpenAt(key);

        window.Click(InventoryPopup.UseButton);
        _harness.StepAll();

        Assert.Equal(askedTitle is not null, _registry.IsVisible<NoticePopup>());
        if (askedTitle is not null)
        {
            // Checked before the button is clicked, because a notice shown afterwards writes its
            // text to the same LocaleStringKey, as the check of the told text below shows.
            Assert.Equal((askedTitle, "$str_ui_msg_replace_effect", "$str_embed_confirm"),
                (UiParameterContainer.TitleLocaleStringKey, UiParameterContainer.LocaleStringKey, UiParameterContainer.OkLocaleStringKey));
            _registry.All.OfType<NoticePopup>().Single().Click(confirm ? NoticePopup.OkButton : NoticePopup.CancelButton);
            _harness.StepAll();
        }

        if (request is not null)
        {
            // The first word of the expected text is the packet name, so "CastleShield 880022"
            // waits for CastleShield and then compares the whole text, fields included.
            var name = request.Split(' ')[0];
            Assert.Equal(request, Describe(ItemSession.WaitForRequest(_harness, name)));
            // Some results come only with the server's answer, such as the bag closing after a
            // random move or the shield's notice, so this runs until both the bag and the notice
            // are as expected. When no text is expected, only the bag is waited for.
            Assert.True(_harness.RunUntil(() => _registry.IsVisible<InventoryPopup>() == stays && (told is null || _registry.IsVisible<NoticeMessage>())));
        }
        else
        {
            // Nothing signals that no request is coming, so extra steps let a wrongly sent one
            // arrive before the check.
            _harness.StepAll();
            _harness.StepAll();
            Assert.DoesNotContain(ItemSession.RequestNames(_harness), SentByItems.Contains);
        }

        // A refusal or result may appear in either of two windows, so both count as telling; with
        // no expected text, neither may be visible.
        Assert.Equal(told is not null, _registry.IsVisible<NoticeMessage>() || _registry.IsVisible<CommonPopup>());
        if (told is not null)
        {
            Assert.Equal(told, UiParameterContainer.LocaleStringKey);
        }

        Assert.Equal(stays, _registry.IsVisible<InventoryPopup>());
    }

    /// <summary>
    /// Covers the time between a click and its answer: the harness is not stepped between the two
    /// clicks, so the second one meets a request that is still open.
    /// </summary>
    [Fact]
    public void A_second_use_while_the_first_request_is_unanswered_sends_nothing_and_tells_nothing()
    {
        Arrange("temporary worker");
        var window = OpenAt(WorkerItem);
        window.Click(InventoryPopup.UseButton);
        // The worker item tells of its use at the click itself, without waiting for the server.
        Assert.Equal("Used Builder Pass x1.", UiParameterContainer.LocaleStringKey);
        // Cleared so that a second notice would show up as a changed text; otherwise it would
        // write the same words and go unnoticed.
        UiParameterContainer.LocaleStringKey = string.Empty;

        window.Click(InventoryPopup.UseButton);

        Assert.Equal(string.Empty, UiParameterContainer.LocaleStringKey);
        ItemSession.WaitForRequest(_harness, nameof(ConstructionWorkerActiveTimeSet));
        _harness.StepAll();
        _harness.StepAll();
        // Requires exactly one request of this name in the list, whatever else the client has
        // sent.
        Assert.Single(ItemSession.RequestNames(_harness), nameof(ConstructionWorkerActiveTimeSet));
    }

    /// <summary>
    /// Every packet that Describe can name. A new item request belongs in both, or the cases that
    /// expect nothing would not notice it being sent.
    /// </summary>
    private static readonly string[] SentByItems =
    [
        nameof(ConstructionWorkerActiveTimeSet), nameof(ConstructionWorkerGoldRefund), nameof(ReconnaissanceAvoid), nameof(CastleShield),
        nameof(Packets.AllianceCastleMove), nameof(CastleRandomMigration),
    ];

    /// <summary>
    /// Changes only what the named situation needs and leaves the rest of the sample player as
    /// signed in. The castle record is edited in place and handed back to its manager at the end.
    /// </summary>
    private void Arrange(string situation)
    {
        _harness.Client.Enter();
        var managers = GameManager.Instance!.Managers;
        var me = My.UserInstanceId;
        var castle = managers.CastleManager.FindByUser(me)!.Record;
        switch (situation)
        {
            case "temporary worker" or "permanent worker":
                var type = situation == "temporary worker" ? ConstructionWorkerType.Temporary : ConstructionWorkerType.Permanent;
                // Both situations write the same two rows and differ only in the type of the
                // expansion worker. That type decides the request: a temporary worker gets active
                // time, a permanent one gives a gold refund.
                managers.ConstructionWorkerManager.Upsert([
                    new ConstructionWorkerDataRecord { InstanceId = SamplePlayer.WorkerInstanceId, Type = ConstructionWorkerType.DefaultGivenPermanent, UserInstanceId = me },
                    new ConstructionWorkerDataRecord { InstanceId = WorkerId, Type = type, UserInstanceId = me }]);
                break;
            case "no expansion worker":
                // The world's city has an expansion worker: a player without one is a client that holds only the default.
                managers.ConstructionWorkerManager.Reset();
                managers.ConstructionWorkerManager.Upsert([new ConstructionWorkerDataRecord { InstanceId = SamplePlayer.WorkerInstanceId, Type = ConstructionWorkerType.DefaultGivenPermanent, UserInstanceId = me }]);
                break;
            case "scout block":
                castle.ReconnaissanceAvoidExpireTime = _now.AddHours(1);
                break;
            case "item shield" or "item shield, march out":
                castle.ShieldExpireTime = _now.AddHours(1);
                // This record of the item behind the shield is what separates the case from
                // "newbie shield", which sets the same expiry time without it and is refused
                // instead of asked about.
                ShieldRaisedBy(ShieldItem);
                if (situation.EndsWith("march out", StringComparison.Ordinal))
                {
                    // The march takes precedence over the running shield: the table expects a
                    // refusal and no question.
                    March(SchedulePlayPurposeType.Harvest, troops: 100);
                }

                break;
            case "player battle":
                March(SchedulePlayPurposeType.CastleBattle, troops: 100);
                break;
            case "newbie shield":
                castle.ShieldExpireTime = _now.AddHours(1);
                break;
            case "shield penalty":
                // The half minute checks the rounding: 90.5 minutes left are told as 91, so a
                // started minute counts as a whole one.
                castle.ShieldPenaltyEndTime = _now.AddMinutes(90.5);
                break;
            case "alliance, leader unknown":
                // No user row is added for the leader, so the client knows the leader's id but not
                // the kingdom; the table expects no request and no text.
                JoinAlliance(leader: LeaderId);
                break;
            case "alliance led by me":
                JoinAlliance(leader: me);
                break;
            case "alliance led from another kingdom" or "alliance led here" or "alliance led here, march out":
                JoinAlliance(leader: LeaderId);
                // The alliance itself stays in the player's kingdom in both cases; only the
                // leader's own kingdom differs, and that alone leads to the "same place" refusal.
                var kingdom = situation == "alliance led from another kingdom" ? SamplePlayer.KingdomInstanceId + 1 : SamplePlayer.KingdomInstanceId;
                managers.UserManager.Upsert([new UserDataRecord { InstanceId = LeaderId, KingdomInstanceId = kingdom, AllianceInstanceId = AllianceId }]);
                managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 6002, AllianceInstanceId = AllianceId, UserInstanceId = LeaderId }]);
                if (situation.EndsWith("march out", StringComparison.Ordinal))
                {
                    // Even without troops this march stops the alliance move, whereas the empty
                    // scouting march below does not stop the random move.
                    March(SchedulePlayPurposeType.Transport, troops: 0);
                }

                break;
            case "leading a rally":
                managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 9001, UserInstanceId = me, ExpiredTime = _now.AddHours(1) }]);
                break;
            case "march out":
                // One soldier is enough to count as a march out; the empty case below differs in
                // purpose and in having none.
                March(SchedulePlayPurposeType.Harvest, troops: 1);
                break;
            case "empty march out":
                March(SchedulePlayPurposeType.Scout, troops: 0);
                break;
            case "nothing":
                break;
            default:
                // A misspelt situation in the table fails here instead of passing as "nothing".
                throw new ArgumentOutOfRangeException(nameof(situation), situation, null);
        }

        // Runs for every situation, handing the edited record to the manager; where no castle time
        // was touched it puts back the same values.
        managers.CastleManager.Upsert([castle]);
    }

    /// <summary>
    /// Links the castle to the item key that raised its shield; the expiry time is a separate field
    /// on the castle and has to be set by the caller.
    /// </summary>
    private void ShieldRaisedBy(long key) =>
        GameManager.Instance!.Managers.CastleBuffStackableInformationManager.Upsert([
            new CastleBuffStackableInformationDataRecord { InstanceId = 2101, CastleInstanceId = SamplePlayer.CastleInstanceId, CastleShieldStackableDataKey = key }]);

    /// <summary>
    /// A march takes two rows: the squad with its purpose and an end time an hour ahead, and a
    /// division that points to the squad and holds the troops. The ids are fixed, so a second call
    /// would replace the first march rather than add another.
    /// </summary>
    private void March(SchedulePlayPurposeType purpose, long troops)
    {
        var managers = GameManager.Instance!.Managers;
        managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = SquadId, UserInstanceId = My.UserInstanceId, HeroSquadPurpose = purpose, StateChangeEndTime = _now.AddHours(1) }]);
        managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            // The troop count lives here and not on the squad, so a count of 0 still leaves a
            // squad out on the map with an empty division.
            InstanceId = 8101,
            OwnerType = DivisionOwnerType.HeroSquad,
            OwnerInstanceId = SquadId,
            CurrentOwnerInstanceId = SquadId,
            UserInstanceId = My.UserInstanceId,
            Troops = [new DivisionTroop { DataKey = 1, Count = troops }],
        }]);
    }

    /// <summary>
    /// Membership is held in three places that must agree: the alliance with its leader, the member
    /// row and the alliance id on the player's own record. The leader's user row is left to the
    /// caller, which is how the "leader unknown" case arises.
    /// </summary>
    private static void JoinAlliance(long leader)
    {
        var managers = GameManager.Instance!.Managers;
        var me = My.User!.Record;
        managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = AllianceId, LeaderUserInstanceId = leader, KingdomInstanceId = SamplePlayer.KingdomInstanceId }]);
        managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 6001, AllianceInstanceId = AllianceId, UserInstanceId = me.InstanceId }]);
        me.AllianceInstanceId = AllianceId;
    }

    private InventoryPopup OpenAt(long key) => ItemSession.OpenInventoryAt(_harness, _registry, key);

    /// <summary>
    /// The field order is the format of the table's expected requests. Only the worker packets
    /// include a quantity, and only the active time packet names the worker, so
    /// "ConstructionWorkerActiveTimeSet 4802 880020 1" reads as worker, bag row, quantity. Other
    /// packets throw, so an unlisted request cannot pass silently.
    /// </summary>
    private static string Describe(Packet packet) => packet switch
    {
        ConstructionWorkerActiveTimeSet p => $"{nameof(ConstructionWorkerActiveTimeSet)} {p.ConstructionWorkerInstanceId} {p.StackableInstanceId} {p.UseQuantity}",
        ConstructionWorkerGoldRefund p => $"{nameof(ConstructionWorkerGoldRefund)} {p.StackableInstanceId} {p.UseQuantity}",
        ReconnaissanceAvoid p => $"{nameof(ReconnaissanceAvoid)} {p.StackableInstanceId}",
        CastleShield p => $"{nameof(CastleShield)} {p.StackableInstanceId}",
        Packets.AllianceCastleMove p => $"{nameof(Packets.AllianceCastleMove)} {p.StackableInstanceId}",
        CastleRandomMigration p => $"{nameof(CastleRandomMigration)} {p.StackableInstanceId}",
        _ => throw new InvalidOperationException(packet.GetType().Name),
    };
}
