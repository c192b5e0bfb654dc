/*
 * Checks which alliance boxes and presents the local player is offered, how receipts take them
 * away, and how they expire as the clock advances. Records go into the managers through the small
 * helpers at the end, and UserAllianceBoxCenter is then asked for lists and counts. Changes reach
 * OnUpsert listeners by way of Shout, so tests on publishing call it after each change and clear
 * what the set-up produced. Time moves only through Advance, and expiry is announced by OnTick.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>Alliance boxes and presents as the local player of alliance 5 may receive them, and their expiry by the tick.</summary>
public sealed class AllianceBoxTests : IDisposable
{
    /// <summary>
    /// A second player, whose receipts must leave the local player's boxes and presents on offer.
    /// </summary>
    private const long Other = 1077;

    private readonly AllianceHost _host = new();
    private readonly List<long> _published = [];

    public AllianceBoxTests()
    {
        // Imported before any box is put in, because a box whose data key has no row is not kept.
        TableRows.Import(
            _host.Tables.AllianceBox,
            TableRows.Row<AllianceBoxData>(1, "<Name>$box_silver</Name><Type>Normal</Type>"),
            TableRows.Row<AllianceBoxData>(2, "<Name>$box_gold</Name><Type>Premium</Type><Rarity>Unique</Rarity>"));
        _host.Alliance(5);
        // Joined a day ago, so a box made now is offered while one made two days ago falls before
        // the membership.
        _host.Join(5, joined: _host.Now.AddDays(-1));
        _host.Managers.AllianceBoxManager.OnUpsert += boxes => _published.AddRange(boxes.Select(static b => b.Record.InstanceId));
    }

    /// <summary>
    /// Read through My.User on each use, so a test that upserts the user record sees the centre as
    /// it is afterwards.
    /// </summary>
    private UserAllianceBoxCenter Boxes => My.User!.AllianceBoxCenter;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_normal_and_a_premium_box_of_one_id_are_two_boxes_and_only_the_players_own_receipts_count()
    {
        Box(10, AllianceBoxType.Normal);
        Box(10, AllianceBoxType.Premium, dataKey: 2);
        Box(11, AllianceBoxType.Normal);
        Received(10, AllianceBoxType.Normal, AllianceHost.Me);
        Received(11, AllianceBoxType.Normal, Other);

        var normal = _host.Managers.AllianceBoxManager.FindByInstanceId(10, AllianceBoxType.Normal);
        var premium = _host.Managers.AllianceBoxManager.FindByInstanceId(10, AllianceBoxType.Premium);
        Assert.NotSame(normal, premium);
        Assert.True(Boxes.IsReceivedBox(normal));
        Assert.False(Boxes.IsReceivedBox(premium));
        Assert.False(Boxes.IsReceivedBox(_host.Managers.AllianceBoxManager.FindByInstanceId(11, AllianceBoxType.Normal)));
        // Normal boxes 10 and 11 exist; the player's own receipt removes 10 and the other player's
        // leaves 11, so one remains. Premium box 10 shares its id with a received box but still
        // counts.
        Assert.Equal((1, 1), (Boxes.ReceiveableNormalAllianceBoxCount, Boxes.ReceiveablePremiumAllianceBoxCount));
    }

    [Fact]
    public void Boxes_of_another_alliance_or_made_before_the_player_joined_are_not_offered()
    {
        Box(10, AllianceBoxType.Normal);
        Box(11, AllianceBoxType.Normal, alliance: 6);
        Box(12, AllianceBoxType.Normal, made: _host.Now.AddDays(-2));
        Present(20, expiresIn: 3600);
        Present(21, expiresIn: 3600, made: _host.Now.AddDays(-2));
        // The receipt arrives before its present and belongs to the other player, so present 22
        // must still be offered.
        PresentReceived(22, Other);
        Present(22, expiresIn: 3600);

        Assert.Equal([10L], Boxes.AllianceBoxAll!.Select(static b => b.Record.InstanceId));
        Assert.Equal([20L, 22], Boxes.AllianceBoxPresentAll!.Select(static p => p.Record.InstanceId));
        // One box (10) and two presents (20 and 22) make three.
        Assert.Equal(3, Boxes.RedDotCount);
        Assert.True(My.User!.AllianceCenter.AllianceBoxRedDot);
        Assert.True(My.User!.AllianceCenter.CommonRedDot);
    }

    [Fact]
    public void Outside_an_alliance_there_is_no_box_list_and_no_red_dot()
    {
        Box(10, AllianceBoxType.Normal);
        // The new record carries no alliance id, which takes the player out of the alliance. The
        // lists are then null, not empty, so callers have to allow for that.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = AllianceHost.Me }]);

        Assert.Null(Boxes.AllianceBoxAll);
        Assert.Null(Boxes.AllianceBoxPresentAll);
        Assert.Equal(0, Boxes.RedDotCount);
    }

    [Fact]
    public void A_box_ending_now_is_still_available_and_once_past_is_published_once_as_expired()
    {
        var box = Box(10, AllianceBoxType.Normal, endsIn: 1);
        _host.Shout();
        // Drops the publication caused by adding the box, leaving only what expiry brings.
        _published.Clear();
        // The clock now equals the end time exactly. For a box that still counts as available, so
        // the tick has nothing to announce.
        _host.Advance(1);
        Assert.True(box.Available);
        _host.Managers.AllianceBoxManager.OnTick();
        _host.Shout();
        Assert.Empty(_published);

        _host.Advance(1);
        _host.Managers.AllianceBoxManager.OnTick();
        _host.Shout();
        // A second tick on the expired box must not publish it again; the list below holds the id
        // once.
        _host.Managers.AllianceBoxManager.OnTick();
        _host.Shout();

        Assert.False(box.Available);
        Assert.True(box.ExpirationCenter.Expired);
        Assert.Equal([10L], _published);
        Assert.Equal(0, Boxes.ReceiveableNormalAllianceBoxCount);
    }

    [Fact]
    public void A_deleted_record_of_a_box_never_held_changes_nothing_and_a_box_without_its_row_is_not_kept()
    {
        // Box 10 arrives already deleted and was never held, so there is nothing to remove or
        // announce. Box 11 is otherwise valid for another hour, so its missing row 404 is the
        // reason it is left out and logged.
        _host.Managers.AllianceBoxManager.Upsert([
            new AllianceBoxDataRecord { InstanceId = 10, DataKey = 1, Deleted = true, AllianceInstanceId = 5 },
            new AllianceBoxDataRecord { InstanceId = 11, DataKey = 404, AllianceInstanceId = 5, CreateTime = _host.Now, EndTime = _host.Now.AddHours(1) }]);
        _host.Shout();

        Assert.Empty(_host.Managers.AllianceBoxManager.All);
        Assert.Empty(_published);
        Assert.Single(_host.Items.Log.Containing("NO BOX ROW 404 FOR BOX 11"));
    }

    [Fact]
    public void A_premium_box_names_its_sender_as_plain_text_in_its_rarity_colour_or_an_unknown_sender()
    {
        _host.Items.WithTexts(
            ("$box_gold", "Gold Box"),
            ("$str_ui_alliance_bundle_box_unknown", "Someone"),
            ("$str_ui_alliance_bundle_box_send", "{0} sent a {1}"));
        var unknown = Box(10, AllianceBoxType.Premium, dataKey: 2);
        // The opening angle brackets of the name are escaped, so its tags appear as text inside
        // the colour tag and are not read as markup.
        var named = Box(11, AllianceBoxType.Premium, dataKey: 2, sender: "<b>Kim</b>");

        Assert.Equal("Someone sent a Gold Box", unknown.Title);
        // No colour rows here: the rarity reads white.
        Assert.Equal("<color=#FFFFFF>&lt;b>Kim&lt;/b></color> sent a Gold Box", named.Title);
    }

    [Fact]
    public void A_present_expiring_now_is_not_receivable_and_the_one_expiring_first_is_offered()
    {
        // Unlike a box, a present whose expiry equals the current time no longer counts, which
        // leaves three. Of those 22 has the least time left, one hour against two and three,
        // although it was not added first.
        Present(20, expiresIn: 0);
        Present(21, expiresIn: 7200);
        Present(22, expiresIn: 3600);
        Present(23, expiresIn: 10800);

        Assert.Equal(3, Boxes.ReceiveablePresentCount);
        Assert.Equal(22, Boxes.LastPresent!.Record.InstanceId);
    }

    [Fact]
    public void A_present_once_past_its_expiry_is_published_once_as_expired_and_stays_so()
    {
        var published = new List<long>();
        _host.Managers.AllianceBoxPresentManager.OnUpsert += presents => published.AddRange(presents.Select(static p => p.Record.InstanceId));
        Present(20, expiresIn: 1);
        var present = _host.Managers.AllianceBoxPresentManager.FindByInstanceId(20)!;
        _host.Shout();
        published.Clear();

        _host.Advance(2);
        // Two seconds on, the present is one second past its expiry; three ticks in a row must
        // still give a single publication.
        for (var i = 0; i < 3; i++)
        {
            _host.Managers.AllianceBoxPresentManager.OnTick();
            _host.Shout();
        }

        Assert.Equal([20L], published);
        Assert.True(present.ExpirationCenter.Expired);
        // The same id comes back with an hour to run, but the expired mark on the present already
        // held is not taken back.
        Present(20, expiresIn: 3600);
        _host.Shout();
        Assert.True(present.ExpirationCenter.Expired);
    }

    [Fact]
    public void A_box_receipt_is_known_by_id_and_type_and_a_deleted_one_leaves_published_once()
    {
        var published = new List<long>();
        _host.Managers.AllianceBoxReceiveManager.OnUpsert += receipts => published.AddRange(receipts.Select(static r => r.Record.InstanceId));
        // Receipts are keyed by id and type together, so the two with id 7 live side by side.
        // Number 8 arrives deleted and is never findable.
        var receipts = _host.Managers.AllianceBoxReceiveManager;
        receipts.Upsert([
            new AllianceBoxReceiveDataRecord { InstanceId = 7, AllianceBoxType = AllianceBoxType.Normal, UserInstanceId = AllianceHost.Me },
            new AllianceBoxReceiveDataRecord { InstanceId = 7, AllianceBoxType = AllianceBoxType.Premium, UserInstanceId = AllianceHost.Me },
            new AllianceBoxReceiveDataRecord { InstanceId = 8, AllianceBoxType = AllianceBoxType.Normal, Deleted = true }]);
        _host.Shout();
        Assert.NotSame(receipts.FindByInstanceId(7, AllianceBoxType.Normal), receipts.FindByInstanceId(7, AllianceBoxType.Premium));
        Assert.Null(receipts.FindByInstanceId(8, AllianceBoxType.Normal));
        published.Clear();

        // Names the type as well as the id, so only the premium receipt goes; its removal is
        // published once and the normal one stays.
        receipts.Upsert([new AllianceBoxReceiveDataRecord { InstanceId = 7, AllianceBoxType = AllianceBoxType.Premium, Deleted = true }]);
        _host.Shout();

        Assert.Equal([7L], published);
        Assert.Null(receipts.FindByInstanceId(7, AllianceBoxType.Premium));
        Assert.NotNull(receipts.FindByInstanceId(7, AllianceBoxType.Normal));
    }

    /// <summary>
    /// The end is counted from the current time and not from the creation time, so a box made two
    /// days ago still has an hour left and only its age can rule it out. The result is looked up by
    /// id and type, so use this only for boxes the manager keeps.
    /// </summary>
    private AllianceBox Box(long id, AllianceBoxType type, long dataKey = 1, long alliance = 5, DateTime? made = null, double endsIn = 3600, string? sender = null)
    {
        _host.Managers.AllianceBoxManager.Upsert([new AllianceBoxDataRecord
        {
            InstanceId = id,
            AllianceBoxType = type,
            DataKey = dataKey,
            AllianceInstanceId = alliance,
            CreateTime = made ?? _host.Now,
            EndTime = _host.Now.AddSeconds(endsIn),
            SenderName = sender,
        }]);
        return _host.Managers.AllianceBoxManager.FindByInstanceId(id, type)!;
    }

    /// <summary>
    /// The receipt's own id is a sum, for example 100 + 11 + 1077 = 1188, so receipts of one type
    /// within a test need box and user pairs with different sums.
    /// </summary>
    private void Received(long box, AllianceBoxType type, long user) =>
        _host.Managers.AllianceBoxReceiveManager.Upsert([new AllianceBoxReceiveDataRecord { InstanceId = 100 + box + user, AllianceBoxInstanceId = box, AllianceBoxType = type, UserInstanceId = user }]);

    private void Present(long id, double expiresIn, DateTime? made = null) =>
        _host.Managers.AllianceBoxPresentManager.Upsert([new AllianceBoxPresentDataRecord { InstanceId = id, AllianceInstanceId = 5, CreateTime = made ?? _host.Now, ExpireTime = _host.Now.AddSeconds(expiresIn) }]);

    /// <summary>
    /// The receipt id comes from the present alone, 322 for present 22, so a second receiver of the
    /// same present would need another id.
    /// </summary>
    private void PresentReceived(long present, long user) =>
        _host.Managers.AllianceBoxReceivePresentManager.Upsert([new AllianceBoxPresentReceiveDataRecord { InstanceId = 300 + present, AllianceBoxPresentInstanceId = present, UserInstanceId = user }]);
}
