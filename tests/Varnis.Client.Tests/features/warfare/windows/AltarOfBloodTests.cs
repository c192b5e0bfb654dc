/*
 * Checks the member list and the two buttons of the altar of blood window in a hosted game. The
 * constructor prepares the event row and the alliance and moves to the field; a test then adds
 * people with Member, calls Open and reads rows, texts and button states. Member announces its own
 * records, while direct upserts need a Shout after them. What the window sends is counted from the
 * loopback server's requests through Sent.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using R = Varnis.Data.AllianceMemberGrade;

namespace Varnis.Client.Tests.Features.Warfare.Windows;

/// <summary>The altar of blood for the player (7001) in alliance 55, against a loopback server that answers with an empty success.</summary>
public sealed class AltarOfBloodTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Alliance = 55;

    private readonly GameHost _game = new();

    public AltarOfBloodTests()
    {
        _game.EnterCity();
        // An empty row is enough, as the tests only need the event's key to exist in the table.
        TableRows.Import(DataManager.Instance!.DataCaches.AllianceEvent, TableRows.Row<AllianceEventData>(AltarOfBlood.EventKey, string.Empty));
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = Alliance }]);
        _game.Scenes.Current!.Active<FieldSubScene>();
        // The change of sub scene takes time to finish, so it is awaited here; a failure then
        // shows in the setup and not as a missing window in a test.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void Ticket_holders_come_first_then_the_higher_grade_then_the_higher_power_and_the_total_counts_the_holders()
    {
        // The player has by far the highest power, 900, but no ticket, and so must still come
        // last.
        Member(Me, R.R3, power: 900, ticket: false);
        Member(7002, R.R2, power: 10, ticket: true);
        Member(7003, R.R4, power: 20, ticket: true);
        Member(7004, R.R4, power: 30, ticket: true);
        Member(7005, R.R5, power: 1, ticket: false);

        var window = Open();

        // The ticket weighs most: 7002 with R2 stands before 7005 with R5. Among holders the grade
        // comes next, and power only separates 7004 (30) from 7003 (20), both R4. Without tickets,
        // R5 with power 1 beats R3 with 900.
        Assert.Equal([7004L, 7003, 7002, 7005, Me], Users(window));
        Assert.Equal("3 / 5", window.Find<TextLabel>(AltarOfBlood.TotalText)!.Text);
        // Row 0 is a holder and row 3 is the first member without a ticket, so one of each state
        // is read.
        Assert.Equal(["$str_ui_participate", "$str_ui_unconcern"], new[] { 0, 3 }.Select(i => window.Rows[i].Find<TextLabel>(AltarOfBloodEntry.StateText)!.Text));
        // The background depends on whose row it is: index 4 is the player's own, index 0 someone
        // else's.
        Assert.Equal(AltarOfBloodEntry.MineBackground, window.Rows[4].Find<Image>(AltarOfBloodEntry.Background)!.Color);
        Assert.Equal(AltarOfBloodEntry.OtherBackground, window.Rows[0].Find<Image>(AltarOfBloodEntry.Background)!.Color);
    }

    // The start shows for R4 and R5 unless the event runs, which shows the running text instead; a ticket disables participation.
    [Theory]
    [InlineData(R.R3, false, false, false, false)]
    [InlineData(R.R4, false, false, true, false)]
    [InlineData(R.R5, true, false, false, true)]
    [InlineData(R.R1, false, true, false, false)]
    public void The_start_follows_the_grade_and_the_event_and_a_ticket_turns_participation_off(R grade, bool running, bool ticket, bool start, bool runningText)
    {
        Member(Me, grade, power: 1, ticket: ticket);
        // The event runs when a record for this alliance and key exists, so the other cases write
        // none.
        if (running)
        {
            Managers.AllianceEventManager.Upsert([new AllianceEventDataRecord { InstanceId = 90, AllianceInstanceId = Alliance, DataKey = AltarOfBlood.EventKey }]);
            Managers.Shout();
        }

        var window = Open();

        Assert.Equal((start, runningText), (window.IsActive<Button>(AltarOfBlood.StartButton), window.IsActive<TextLabel>(AltarOfBlood.RunningText)));
        // The button stays in place with a ticket but cannot be pressed, and its text changes
        // along with it.
        Assert.Equal(!ticket, window.Find<Button>(AltarOfBlood.ParticipateButton)!.Interactable);
        Assert.Equal(ticket ? AltarOfBlood.AlreadyKey : AltarOfBlood.ParticipateKey, window.Find<TextLabel>(AltarOfBlood.ParticipateText)!.Text);
    }

    [Fact]
    public void A_member_leaving_loses_the_row_a_member_joining_gets_one_and_the_event_starting_hides_the_start()
    {
        Member(Me, R.R5, power: 1, ticket: false);
        Member(7002, R.R2, power: 1, ticket: false);
        var window = Open();

        // The id must follow the same 500 plus user rule as Member, or the upsert would not reach
        // the record of 7002.
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + 7002, UserInstanceId = 7002, AllianceInstanceId = Alliance, Deleted = true }]);
        Member(7003, R.R1, power: 1, ticket: true);
        Managers.AllianceEventManager.Upsert([new AllianceEventDataRecord { InstanceId = 90, AllianceInstanceId = Alliance, DataKey = AltarOfBlood.EventKey }]);
        // Member has already announced the leaving and the joining; this announces the event
        // record written after it.
        Managers.Shout();
        _game.RunUntil(static () => false, 3);

        // The newcomer has only R1 but holds a ticket, so the new row goes above the player's R5
        // instead of to the end.
        Assert.Equal([7003L, Me], Users(window));
        Assert.Equal("1 / 2", window.Find<TextLabel>(AltarOfBlood.TotalText)!.Text);
        Assert.False(window.IsActive<Button>(AltarOfBlood.StartButton));
    }

    [Fact]
    public void Participation_waits_for_its_answer_and_the_start_closes_the_window_as_it_is_sent()
    {
        Member(Me, R.R4, power: 1, ticket: false);
        var window = Open();

        window.Click(AltarOfBlood.ParticipateButton);
        // Waits for the request and also for the throbber to go, so that the start is clicked only
        // after the answer to the first request has been handled.
        Assert.True(_game.RunUntil(() => Sent(nameof(AltarOfBloodTicket)) == 1 && !UiSystem.Instance!.IsVisible<Throbber>()));
        window.Click(AltarOfBlood.StartButton);

        // Checked right after the click, with no run in between, because the window must close on
        // sending and not on the answer. The request itself is awaited afterwards.
        Assert.False(window.IsOpen);
        Assert.True(_game.RunUntil(() => Sent(nameof(AltarOfBloodStart)) == 1));
    }

    /// <summary>
    /// Counts over the whole test, so a value of 1 also shows that nothing was sent twice up to
    /// that moment.
    /// </summary>
    private int Sent(string name) => _game.Server.Requests.Count(request => request.Path.EndsWith("/" + name, StringComparison.Ordinal));

    /// <summary>
    /// Keeps the order of the rows, which is what the sorting checks compare.
    /// </summary>
    private static long[] Users(AltarOfBlood window) => [.. window.Rows.Select(static r => r.AllianceMember!.Record.UserInstanceId)];

    private AltarOfBlood Open()
    {
        var window = UiSystem.Instance!.Open<AltarOfBlood>()!;
        _game.RunUntil(static () => false, 3);
        return window;
    }

    /// <summary>
    /// The three facts that sort the list live in separate records: power on its own, the ticket on
    /// the user and the grade on the membership. They are written together and announced once, so
    /// that no row is built from only part of them.
    /// </summary>
    private void Member(long user, R grade, long power, bool ticket)
    {
        Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = user, TotalPower = power }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = user, NickName = "Lord " + user, AllianceInstanceId = Alliance, AltarOfBloodTicket = ticket }]);
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + user, UserInstanceId = user, AllianceInstanceId = Alliance, AllianceMemberGrade = grade }]);
        Managers.Shout();
    }
}
