/*
 * Covers three views of errors and log lines: the error box, which gathers messages in one text up
 * to a limit, the popup, which keeps the newest rows, and the one-line view, which follows the
 * engine log. The box gets its message through the static UiParameterContainer, so OpenBox sets
 * that before each opening. The popup is fed by Append, and the one-line view is built by hand in
 * DebugView and fed directly or through the engine log.
 */
using Engine.UI;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The error box and the debug log popup of a developer build.</summary>
public sealed class LogViewerTests : IDisposable
{
    private readonly UiHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A plain message comes back unchanged; the asset server's error keeps its whole text and gets
    /// the hint and a line break in front.
    /// </summary>
    [Theory]
    [InlineData("boom", "boom")]
    [InlineData("x Error while requesting the last published time: (response 500)", LogBox.RestartHint + "\r\nx Error while requesting the last published time: (response 500)")]
    public void TheBox_PutsTheRestartHint_BeforeAnAssetServerError(string message, string shown) => Assert.Equal(shown, LogBox.Entry(message));

    [Fact]
    public void TwoErrors_StandOneAfterTheOther_AndAMinimizedBoxStaysMinimized()
    {
        var box = OpenBox("first\n");
        box.Click(LogBox.MinimizeButton);
        // The second opening adds to the box that is already there, so its text and minimized
        // state can be read through the first reference.
        OpenBox("second\n");

        Assert.Equal("first\nsecond\n", box.Text);
        Assert.True(box.Minimized);
        Assert.False(box.IsActive<Engine.Objects.SceneObject>(LogBox.Window));
    }

    [Fact]
    public void TheBox_StopsGrowingAtItsLimit_KeepingTheFirstErrors()
    {
        // A hundred lines of 1001 characters and the five of FIRST make 100,105, more than the box
        // takes. Its length must end exactly at the limit, with the oldest text kept.
        var line = new string('e', 1000) + "\n";
        LogBox? box = null;
        for (var i = 0; i < 100; i++)
        {
            box = OpenBox(i == 0 ? "FIRST" + line : line);
        }

        Assert.Equal(LogBox.MaxChars, box!.Text.Length);
        Assert.StartsWith("FIRST", box.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ThePopup_KeepsTheNewest500Lines_InOrder()
    {
        var popup = _host.Registry.Open<LogPopup>()!;
        for (var i = 0; i < 520; i++)
        {
            popup.Append("line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var rows = popup.Rows.ToList();
        Assert.Equal(LogPopup.MaxRows, rows.Count);
        Assert.Equal("line 20", rows[0].Find<TextLabel>(LogEntry.Text)!.Text);
        Assert.Equal("line 519", rows[^1].Find<TextLabel>(LogEntry.Text)!.Text);
    }

    [Fact]
    public void ResetEmptiesThePopup_AndTheNextLineIsItsOnlyRow()
    {
        var popup = _host.Registry.Open<LogPopup>()!;
        popup.Append("a");
        popup.Append("b");

        popup.Click(LogPopup.ResetButton);
        // A frame passes after the reset, so the next line is added to a popup that has already
        // been emptied.
        _host.Step();
        popup.Append("c");

        var row = Assert.Single(popup.Rows);
        Assert.Equal("c", row.Find<TextLabel>(LogEntry.Text)!.Text);
    }

    /// <summary>
    /// Only the opening bracket is escaped, which is enough to keep the label from reading a tag.
    /// The one-line view ends before the first line break, while the detail keeps it, even at the
    /// very end.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("whole", "whole", "whole")]
    [InlineData("first\nat Trace()", "first", "first\nat Trace()")]
    [InlineData("<b>bold</b>\n", "&lt;b>bold&lt;/b>", "&lt;b>bold&lt;/b>\n")]
    public void TheOneLineView_ShowsTheFirstLine_AndTheDetailTheWhole_AsPlainText(string message, string line, string detail)
    {
        var view = DebugView();

        view.Log_OnDebug(message);

        Assert.Equal((line, detail), (view._debugLog!.Text, view._detailText!.Text));
    }

    [Fact]
    public void TheOneLineView_FollowsTheEngineLog_WhileEnabled_AndTogglesItsDetail()
    {
        var view = DebugView();
        Engine.Diagnostics.EngineLog.Log("hello");
        Assert.Equal("hello", view._debugLog!.Text);

        view.Enabled = false;
        Engine.Diagnostics.EngineLog.Log("unseen");
        Assert.Equal("hello", view._debugLog.Text);

        // The view is still disabled here: the detail can be toggled even while the log is not
        // followed.
        view.OnDetailLogClick();
        Assert.True(view._detail!.ActiveSelf);
        view.OnDetailLogClick();
        Assert.False(view._detail.ActiveSelf);
    }

    /// <summary>
    /// Builds the view with its labels wired by hand. The detail starts hidden, so the first click
    /// opens it and the second closes it.
    /// </summary>
    private static DebugLog DebugView()
    {
        var root = new Engine.Objects.SceneObject("debug_log");
        var detail = new Engine.Objects.SceneObject("detail", root);
        detail.SetActive(false);
        var view = root.AddComponent<DebugLog>();
        view._debugLog = UiFactory.CreateLabel("line", root, string.Empty, new System.Numerics.Vector2(100f));
        view._detail = detail;
        view._detailText = UiFactory.CreateLabel("text", detail, string.Empty, new System.Numerics.Vector2(100f));
        return view;
    }

    /// <summary>
    /// The message has to be set before Open, as the box takes it from there while opening.
    /// </summary>
    private LogBox OpenBox(string message)
    {
        UiParameterContainer.Message = message;
        return _host.Registry.Open<LogBox>()!;
    }
}
