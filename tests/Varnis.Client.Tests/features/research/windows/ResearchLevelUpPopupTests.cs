/*
 * Drives the level-up popup's research-at-once button from click to packet and reply. The
 * constructor loads the tables and stores two skills; Open then sets the academy's state,
 * publishes, puts Construction in the static UiParameterContainer and shows the popup.
 * ConfirmAtOnce presses the button and accepts the question that follows. The tests then look at
 * the packets sent or at the level text, running the game loop where they must wait for the
 * network.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Research.Windows;

/// <summary>
/// The level-up popup's research at once over the sample research rows: Construction (400001, level 0 of 10) asks only
/// the academy at level 1; Thrift (400003) may be the research that runs meanwhile.
/// </summary>
public sealed class ResearchLevelUpPopupTests : IDisposable
{
    private const long Construction = 400001;
    private const long Thrift = 400003;

    private readonly CityWindowsHost _city = new();

    public ResearchLevelUpPopupTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.ResearchSkill, "ResearchSkillList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.ResearchSkillRequisite, "ResearchSkillRequisiteList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        // Instance 73 is the id Open writes into the academy record to make Thrift the running
        // research, so the two must stay equal.
        _city.Managers.ResearchSkillManager.Upsert([
            new ResearchSkillDataRecord { InstanceId = 71, UserInstanceId = CityWindowsHost.Me, DataKey = Construction },
            new ResearchSkillDataRecord { InstanceId = 73, UserInstanceId = CityWindowsHost.Me, DataKey = Thrift },
        ]);
        _city.Points(100_000, 100_000);
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _city.Dispose();

    // Finish names the running research; another skill's popup researches its own level outright.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtOnce_ResearchesThePopupsSkillOutright_WhetherOrNotAnotherRuns(bool thriftRuns)
    {
        var popup = Open(thriftRuns);

        ConfirmAtOnce(popup);

        // The packet leaves some time after the click, so the loop runs until one has been sent.
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.ResearchSkillLevelUpImmediately)).Count > 0));
        // Assert.Single also fails on a second packet, so one confirmation must give exactly one
        // request.
        Assert.Equal(Construction, Assert.IsType<Packets.ResearchSkillLevelUpImmediately>(Assert.Single(_city.Sent(nameof(Packets.ResearchSkillLevelUpImmediately)))).ResearchSkillDataKey);
        Assert.Empty(_city.Sent(nameof(Packets.ResearchSkillLevelUpFinish)));
    }

    [Fact]
    public void AtOnce_ShowsTheNextLevelUntilTheReply_AndARefusalShowsTheRealOneAgain()
    {
        // Only the at-once request is refused; other requests get an empty reply, so the popup's
        // change of level can be put down to the refusal. It is set before the popup opens, well
        // ahead of the click.
        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/" + nameof(Packets.ResearchSkillLevelUpImmediately), StringComparison.Ordinal)
            ? new Packets.MyGameDataReply { Error = true, Result = "NotEnoughGold" }
            : new Packets.NoReply()));
        var popup = Open(thriftRuns: false);
        Assert.Equal("0/10", LevelText(popup));

        ConfirmAtOnce(popup);
        // The raised level appears before the loop has run to the reply, so it is the client's own
        // forecast and not server data.
        Assert.Equal("1/10", LevelText(popup));

        Assert.True(_city.Game.RunUntil(() => LevelText(popup) == "0/10"), "the refused level stays shown");
        // The button must work again after a refusal, or the player could not retry without
        // reopening the popup.
        Assert.True(popup.Find<Engine.UI.Controls.Button>(ResearchSkillPopup.ImmediatelyButton)!.Interactable);
    }

    private static string LevelText(ResearchSkillLevelUpPopup popup) => popup.Find<TextLabel>(ResearchSkillPopup.LevelText)!.Text;

    /// <summary>
    /// The step after the first click lets the confirmation open; without it the Find below could
    /// return null. The second step lets the popup act on the answer.
    /// </summary>
    private void ConfirmAtOnce(ResearchSkillLevelUpPopup popup)
    {
        popup.Click(ResearchSkillPopup.ImmediatelyButton);
        _city.Step();
        Windows.Find<OkCancelMessage>(null)!.Click("ok_button");
        _city.Step();
    }

    private ResearchSkillLevelUpPopup Open(bool thriftRuns)
    {
        // Thrift counts as running when the academy names instance 73 and now lies between the
        // times: started one minute ago, ending in ten. Without these fields the academy is idle.
        _city.Managers.AcademyManager.Upsert([thriftRuns
            ? new AcademyDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me, LevelUpResearchSkillInstanceId = 73, ResearchSkillLevelUpStartTime = CityWindowsHost.Now.AddMinutes(-1), ResearchSkillLevelUpEndTime = CityWindowsHost.Now.AddMinutes(10) }
            : new AcademyDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me }]);
        _city.Publish();
        UiParameterContainer.ResearchSkill = _city.Managers.ResearchSkillManager.FindByDataKey(Construction);
        var popup = Windows.Open<ResearchSkillLevelUpPopup>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<ResearchSkillLevelUpPopup>());
        return popup;
    }
}
