/*
 * Covers moving to another kingdom: the rules that refuse it, the popup that lists the kingdoms,
 * and the confirmation before the request goes out. The constructor signs a player into kingdom 30
 * and lowers the daily limit to one, and SetUser changes kingdom and alliance from there. The rule
 * test asks the castle centre directly, while the others go through KingdomTransferPopup, whose
 * rows appear over one or more frames and so must be waited for. Rows are sorted by kingdom
 * number, which is why tests pick them by index.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Windows.Transfer;

/// <summary>
/// The kingdom transfer list and its rules, over the city, with kingdoms 31, 32 and 30 held (numbers 3, 1, 2), the
/// player in 30, one transfer allowed a day; the loopback server answers every request with success.
/// </summary>
public sealed class KingdomTransferTests : IDisposable
{
    private readonly GameHost _game;
    private readonly RecordingWindows _messages = new();
    private SlowingRealClock _clock = null!;

    public KingdomTransferTests()
    {
        _game = new GameHost(devices: devices => devices with { RealClock = _clock = new SlowingRealClock(devices.RealClock) });
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new Packets.NoReply()));
        // The limit is set through the same settings table the rules read, so a single journal
        // entry of today is enough to exceed it.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(System.Text.Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>"
            + ItemKey.BaseLordSettings.BaseKingdomMigrationDailyMaxCount + "</Name><Value>1</Value></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));
        // Given in an order that is neither by id nor by number, so a list that merely kept the
        // incoming order would fail the sorting checks.
        Managers.KingdomManager.Upsert([Kingdom(31, 3), Kingdom(32, 1), Kingdom(30, 2)]);
        SetUser(kingdom: 30, alliance: 0);
        ClientWindows.Current = _messages;
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Columns are the reason shown on failure, target kingdom, castle level, alliance, transfers
    /// today and the expected refusal, null when the move is allowed. Level 6 is refused and 5
    /// passes; the fourth row breaks two rules at once and shows that the level is told first.
    /// </summary>
    public static TheoryData<string, long, int, long, int, string?> Rules => new()
    {
        { "the player's own kingdom", 30, 1, 0, 0, UserCastleCenter.RequirementNotMetKey },
        { "a transfer already today", 31, 1, 0, 1, UserCastleCenter.CountExceededKey },
        { "a castle at the shield-break level", 31, 6, 0, 0, UserCastleCenter.CastleLevelKey },
        { "the level before the alliance", 31, 6, 81, 0, UserCastleCenter.CastleLevelKey },
        { "an alliance member", 31, 5, 81, 0, UserCastleCenter.AllianceMemberKey },
        { "every rule met", 31, 5, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheFirstRuleTheMoveBreaks_IsTheOneTold(string why, long target, int castleLevel, long alliance, int transfersToday, string? refusal)
    {
        SetUser(kingdom: 30, alliance: alliance);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = new Hex(400, 400), Level = castleLevel }]);
        // With no transfers there is no journal entry at all, which must count as zero. Otherwise
        // the entry is dated now so that it falls on the current day.
        if (transfersToday > 0)
        {
            Managers.ActionJournalManager.Upsert([new ActionJournalDataRecord { InstanceId = 5, Type = ActionJournalType.KingdomMigration, Count = transfersToday, CreateTime = TimeHelper.UtcNow, UserInstanceId = GameHost.LocalUser }]);
        }

        // Compared by hand instead of with Assert.Equal so that the row's reason can be given as
        // the failure message.
        Assert.True(refusal == My.User!.CastleCenter.KingdomTransferRefusal(target), why);
    }

    [Fact]
    public void TheList_ShowsEveryKingdomByNumber_ThePlayersOwnMarkedAndWithoutAMoveButton()
    {
        var popup = Open();

        // By number: 32 has 1, 30 has 2 and 31 has 3, so the player's own kingdom is the middle
        // row.
        Assert.Equal([32L, 30L, 31L], popup.AllItems.Select(static row => row.Kingdom!.Record.InstanceId));
        var own = popup.AllItems[1];
        Assert.Equal((true, false), (own.Find(KingdomSelectEntry.UserIcon)!.ActiveSelf, own.Find(KingdomSelectEntry.MoveButton)!.ActiveSelf));
        Assert.Equal((false, true), (popup.AllItems[0].Find(KingdomSelectEntry.UserIcon)!.ActiveSelf, popup.AllItems[0].Find(KingdomSelectEntry.MoveButton)!.ActiveSelf));
        Assert.EndsWith("#2", own.Find<TextLabel>(KingdomSelectEntry.NumberText)!.Text, StringComparison.Ordinal);
    }

    // Each reading of the clock costs the time given: the budget of 30 ms is spent past the first row at 31 ms a
    // reading, past the second at 30; the list then grows frame by frame, by number.
    [Theory]
    [InlineData(31, 1)]
    [InlineData(30, 2)]
    public void ManyKingdoms_FillTheListOverSeveralFrames_ByNumber(int millisecondsPerReading, int rowsInTheFirstFrame)
    {
        // Adds ids 40 to 46 with numbers 10 to 16, making ten kingdoms that all sort after the
        // first three.
        Managers.KingdomManager.Upsert([.. Enumerable.Range(0, 7).Select(static i => Kingdom(40 + i, (short)(10 + i)))]);
        _clock.PerReading = TimeSpan.FromMilliseconds(millisecondsPerReading);
        _clock.Slow = true;

        // Opened directly because Open waits for exactly three rows, a count that a list growing
        // two at a time would step over.
        var popup = UiSystem.Instance!.Open<KingdomTransferPopup>()!;
        Assert.True(_game.RunUntil(() => popup.AllItems.Count > 0), "the list made no row");

        // One row costs 31 ms and passes the budget; at 30 ms the first row only meets it, so a
        // second is made before the sum reaches 60.
        Assert.Equal(rowsInTheFirstFrame, popup.AllItems.Count);
        var frames = 1;
        while (popup.AllItems.Count < 10 && frames < 20)
        {
            _game.Host.Step();
            frames++;
        }

        _clock.Slow = false;
        // The frame that made the first rows counts as one. Fewer than 3 would mean the work was
        // not spread out, and 20 would mean the loop gave up or only just finished.
        Assert.InRange(frames, 3, 19);
        Assert.Equal([32L, 30L, 31L, .. Enumerable.Range(40, 7).Select(static id => (long)id)], popup.AllItems.Select(static row => row.Kingdom!.Record.InstanceId));
    }

    // The first listing ends as it starts; the next update lists again.
    [Fact]
    public void AKingdomThatComesWhileTheListIsOpen_IsListedInItsPlace()
    {
        var popup = Open();

        // Number 4 is the highest held, so the new kingdom belongs at the end.
        Managers.KingdomManager.Upsert([Kingdom(33, 4)]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => popup.AllItems.Count == 4), "the new kingdom is not listed");
        Assert.Equal([32L, 30L, 31L, 33L], popup.AllItems.Select(static row => row.Kingdom!.Record.InstanceId));
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 81, false)]
    [InlineData(true, 0, true)]
    public void AMove_IsConfirmedAndTested_BeforeItIsSent(bool confirmed, long alliance, bool sent)
    {
        // An alliance member can still press the button and see the notice; the rule is applied
        // after the confirmation, so the second case confirms and yet sends nothing.
        SetUser(kingdom: 30, alliance: alliance);
        var popup = Open();

        // Row 2 is kingdom 31, a foreign one; row 1 is the player's own and has no move button.
        popup.AllItems[2].Click(KingdomSelectEntry.MoveButton);
        var notice = UiSystem.Instance!.All.OfType<NoticePopup>().Single(window => window.IsOpen);
        _game.Host.Step();
        if (confirmed)
        {
            notice.OnOkButtonClick();
        }
        else
        {
            notice.OnCancelButtonClick();
        }

        _game.RunUntil(static () => false, 3);
        // A sent move may have reached the server already or still be a running command, so either
        // one counts; for an unsent move both must be absent.
        Assert.Equal(sent, _game.Server.Requests.Any(static request => request.Path.EndsWith("/KingdomMigration", StringComparison.Ordinal)) || CommandSystem.Instance!.IsActive<KingdomTransferUpdate>());
        // A move that was cancelled or refused must leave the list open; after a sent one it may
        // be open or closed.
        Assert.True(popup.IsOpen || sent);
    }

    private static KingdomDataRecord Kingdom(long id, short number) => new() { InstanceId = id, Number = number };

    /// <summary>
    /// Builds a whole new record, copying the id and initialize step from the held one, since the
    /// transfer rules depend on both kingdom and alliance.
    /// </summary>
    private void SetUser(long kingdom, long alliance)
    {
        var me = Managers.UserManager.FindByInstanceId(GameHost.LocalUser)!.Record;
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = me.InstanceId, KingdomInstanceId = kingdom, InitializeStep = me.InitializeStep, AllianceInstanceId = alliance }]);
    }

    /// <summary>
    /// Fits only the three kingdoms of the constructor: it waits for exactly three rows, then runs
    /// one more frame before handing the popup over.
    /// </summary>
    private KingdomTransferPopup Open()
    {
        var popup = UiSystem.Instance!.Open<KingdomTransferPopup>()!;
        Assert.True(_game.RunUntil(() => popup.AllItems.Count == 3));
        _game.Host.Step();
        return popup;
    }
}
