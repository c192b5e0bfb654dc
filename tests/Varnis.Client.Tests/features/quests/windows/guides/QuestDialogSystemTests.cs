/*
 * Drives guide and quest dialogs through a UiHost and checks which pages appear, in what order,
 * and when the opened window's action runs. Each test imports its own dialog table, starts a
 * dialog through the static calls of QuestDialogSystem, then lets PlayThrough click through the
 * pages and return the speakers' names. The table, the player's seen flags and _ran carry the
 * state between those steps, so rows must be imported before a dialog is started.
 */
using System.Text;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Guides;

public sealed class QuestDialogSystemTests : IDisposable
{
    private const long Me = 1;

    private readonly UiHost _ui;
    private readonly QuestDialogSystem _dialogs;
    private readonly List<string> _ran = [];

    public QuestDialogSystemTests()
    {
        _ui = new UiHost();
        My.SetComplete(Me);
        _ui.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        _dialogs = QuestDialogSystem.Instance!;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Speakers are named after their row's key, so "npc_30" in an expected string points straight
    /// at row 30.
    /// </summary>
    private static void Table(params (long Key, string ClassName, string RefType, string Action, string Sequence)[] rows) =>
        DataManager.Instance!.DataCaches.QuestDialog.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfQuestDialogData>"
            + string.Concat(rows.Select(static r =>
                $"<QuestDialogData><Key>{r.Key}</Key><ClassName>{r.ClassName}</ClassName><RefType>{r.RefType}</RefType>"
                + $"<Action>{r.Action}</Action><DialogSequenceType>{r.Sequence}</DialogSequenceType><Type>Left</Type>"
                + $"<Name>npc_{r.Key}</Name><Text>line_{r.Key}</Text></QuestDialogData>"))
            + "</ArrayOfQuestDialogData>"));

    /// <summary>
    /// Keys run from 10 in the order of the actions: "Start Cont" gives rows 10 and 11. The first
    /// row alone carries the sequence type; the rest get "None".
    /// </summary>
    private static void Content(string sequence, params string[] actions) =>
        Table([.. actions.Select((action, i) => (10L + i, "Menu", "Contents", action, i == 0 ? sequence : "None"))]);

    // Ends every page as the player would, and lists the speakers shown.
    private string PlayThrough()
    {
        var shown = new List<string>();
        // The guard of ten pages makes a dialog that does not end fail the visibility check below
        // instead of hanging the run.
        for (var guard = 0; _dialogs.Playing && guard < 10; guard++)
        {
            Assert.True(_ui.Registry.IsVisible<Dialog>());
            shown.Add(UiParameterContainer.CommonDialogData!.Name!);
            _ui.Registry.Find<Dialog>(null)!.Click(Dialog.FinishButton);
            _ui.Step();
        }

        Assert.False(_ui.Registry.IsVisible<Dialog>());
        return string.Join(" ", shown);
    }

    /// <summary>
    /// A dialog begins at the first Start and stops before the next one: "Start Cont Start" shows
    /// 10 and 11, while "Cont Start Cont" skips 10. With 11 already seen, 10 is shown and the
    /// dialog ends there.
    /// </summary>
    [Theory]
    [InlineData("Start Cont Cont", "", "npc_10 npc_11 npc_12")]
    [InlineData("Start Cont Start", "", "npc_10 npc_11")]
    [InlineData("Start Cont Cont", "11", "npc_10")]
    [InlineData("Start Cont Cont", "10", "")]
    [InlineData("Cont Start Cont", "", "npc_11 npc_12")]
    public void EachPageIsShownOncePerPlayer_AndASeenPageEndsTheDialog(string actions, string seen, string shown)
    {
        Content("After", actions.Split(' '));
        foreach (var key in seen.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            My.Profile!.SetContentDialogFlag(long.Parse(key, System.Globalization.CultureInfo.InvariantCulture), true);
        }

        QuestDialogSystem.PlayDialogWithAction("Menu", null);

        Assert.Equal(shown, PlayThrough());
    }

    [Fact]
    public void ADialogSeenOnce_IsNotShownAgain()
    {
        Content("After", "Start", "Cont");
        QuestDialogSystem.PlayDialogWithAction("Menu", null);
        Assert.Equal("npc_10 npc_11", PlayThrough());

        // No page is left to show, yet the action must still run, or a guide once seen would keep
        // its window shut.
        QuestDialogSystem.PlayDialogWithAction("Menu", () => _ran.Add("opened"));

        Assert.Equal("", PlayThrough());
        Assert.Equal(["opened"], _ran);
    }

    // When the window's action runs: before the first page ("at once"), after the last page ("after"), or never.
    [Theory]
    [InlineData("Before", "after")]
    [InlineData("After", "at once")]
    [InlineData("None", "never")]
    public void TheFirstPagesSequenceType_SaysWhenTheWindowOpens(string sequence, string when)
    {
        Content(sequence, "Start", "Cont");

        QuestDialogSystem.PlayDialogWithAction("Menu", () => _ran.Add("opened"));
        // Read before PlayThrough, because afterwards an action run at once and one run after the
        // last page both leave a count of 1.
        var atOnce = _ran.Count == 1;
        PlayThrough();

        Assert.Equal(when, atOnce ? "at once" : _ran.Count == 1 ? "after" : "never");
    }

    [Fact]
    public void AWindowOpenedWhileADialogPlays_OpensAtOnce_WithoutItsDialog()
    {
        Table((10, "Menu", "Contents", "Start", "After"), (20, "Other", "Contents", "Start", "After"));
        QuestDialogSystem.PlayDialogWithAction("Menu", null);

        QuestDialogSystem.PlayDialogWithAction("Other", () => _ran.Add("other"));

        Assert.Equal(["other"], _ran);
        Assert.Equal("npc_10", PlayThrough());
        // Key 20 stays unseen because its page never reached the player.
        Assert.False(My.Profile!.GetContentDialogFlag(20));
    }

    [Fact]
    public void AQuestWithoutAnEndPage_CompletesWithNoDialog_AndTheEndHandlersRunAtOnce()
    {
        Table((30, "", "MainQuest", "Start", "None"));
        QuestDialogSystem.OnQuestDialogEnd += () => _ran.Add("ended");

        // Row 30 is a Start page and 99 has no row, so neither quest has an end page to wait for.
        QuestDialogSystem.PlayQuestEndDialog([30, 99]);

        Assert.False(_dialogs.Playing);
        Assert.Equal(["ended"], _ran);
    }

    /// <summary>
    /// With "None" the reserved page 30 plays by itself and Menu then shows its own page 10. With
    /// "Before" the first call shows nothing, and opening Menu shows 30 in place of 10.
    /// </summary>
    [Theory]
    [InlineData("None", "npc_30", "npc_10")]
    [InlineData("Before", "", "npc_30")]
    public void AReservedQuestStartDialog_PlaysAfterTheGuide_OrWithTheNextWindow(string sequence, string afterGuide, string withWindow)
    {
        Table((30, "", "MainQuest", "Start", sequence), (10, "Menu", "Contents", "Start", "After"));
        QuestDialogSystem.ReserveQuestStartDialog([30]);

        QuestDialogSystem.PlayReservedQuestDialog();
        Assert.Equal(afterGuide, PlayThrough());
        QuestDialogSystem.PlayDialogWithAction("Menu", null);

        Assert.Equal(withWindow, PlayThrough());
    }
}
