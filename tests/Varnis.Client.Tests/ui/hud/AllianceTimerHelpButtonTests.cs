/*
 * Checks the alliance timer help button against a hosted client: when its frame and new mark are
 * shown, which count it prints, and what a press leaves behind. The constructor sets the clock,
 * signs the player in and empties a shared message list, then the tests fill the managers and open
 * the button through the window registry. In the theory the records go in before the button opens,
 * so it covers the first drawing; the press test adds requests to a button that is already open.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Hud;

public sealed class AllianceTimerHelpButtonTests : IDisposable
{
    private const long MyAlliance = 50;
    private const long Friend = 1002;
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly BlocksHost _host = new(("$str_ui_toast_all_help_complete", "All helped"));

    public AllianceTimerHelpButtonTests()
    {
        // Request and membership times are offsets from Now, so the host clock has to stand at the
        // same moment for them to count as running.
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
        _host.Items.SignIn();
        // The list is static and outlives a test, so messages left by another one would break the
        // emptiness checks below.
        UiParameterContainer.AllianceTimerHelpMessage.Clear();
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, new long[0], false, false, "")]
    [InlineData(true, new long[] { 60 }, true, true, "1")]
    [InlineData(true, new long[] { 60, 61 }, true, true, "2")]
    [InlineData(false, new long[] { 60 }, false, false, "")]
    public void TheButton_ShowsOnlyInAnAlliance_WithTheCountOfRequestsToAnswer(bool inAlliance, long[] requests, bool shown, bool marked, string count)
    {
        if (inAlliance)
        {
            JoinAlliance();
        }

        // Request 62 already names the player as a helper and is added in every row. It must not
        // be counted: with 60 and 61 the text is "2", not "3".
        var answered = Request(62);
        answered.HelperUserInstanceIds = [Me];
        Managers.AllianceTimerHelpManager.Upsert([.. requests.Select(Request), answered]);

        var button = _host.Registry.Open<AllianceTimerHelpButton>()!;

        Assert.Equal((shown, marked, count), (
            button.IsActive<RectTransform>(AllianceTimerHelpButton.Frame),
            button.IsActive<Image>(AllianceTimerHelpButton.NewImage),
            button.Find<TextLabel>(AllianceTimerHelpButton.NewCount)!.Text));
    }

    [Fact]
    public void Pressing_SendsOnlyWhileARequestWaits_AndQueuesNoNoticeBeforeTheAnswer()
    {
        JoinAlliance();
        var button = _host.Registry.Open<AllianceTimerHelpButton>()!;
        // Nothing waits yet, so this press has no request to answer and must queue no notice.
        Press(button);
        Assert.Empty(UiParameterContainer.AllianceTimerHelpMessage);

        Managers.AllianceTimerHelpManager.Upsert([Request(60), Request(61)]);
        Press(button);

        Assert.Empty(UiParameterContainer.AllianceTimerHelpMessage);
        // No answer arrives in this test, so both requests must still be listed as open to help
        // after the press.
        Assert.Equal([60L, 61L], Managers.AllianceTimerHelpManager.ListToCanHelp);
    }

    private static void Press(AllianceTimerHelpButton button) => button.Find<Button>(AllianceTimerHelpButton.HelpButton)!.OnClick.Invoke();

    /// <summary>
    /// A request that can still be helped: asked an hour ago, ending in an hour, with none of its
    /// three helper places taken.
    /// </summary>
    private static AllianceTimerHelpDataRecord Request(long id) => new()
    {
        InstanceId = id,
        AlliacneInstanceId = MyAlliance,
        UserInstanceId = Friend,
        CreateTime = Now.AddHours(-1),
        TargetEndTime = Now.AddHours(1),
        HelperJoinMax = 3,
        HelperUserInstanceIds = [],
    };

    /// <summary>
    /// The player joined two days before Now, earlier than the requests were made an hour before
    /// it.
    /// </summary>
    private void JoinAlliance()
    {
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Friend, AllianceInstanceId = MyAlliance }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Name = "Wardens" }]);
        Managers.AllianceMemberManager.Upsert([
            new AllianceMemberDataRecord { InstanceId = 40, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R1, CreateTime = Now.AddDays(-2) },
            new AllianceMemberDataRecord { InstanceId = 41, UserInstanceId = Friend, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R5, CreateTime = Now.AddDays(-30) }]);
    }
}
