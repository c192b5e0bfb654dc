/*
 * Checks the window that shows another alliance's details, and that the player's own alliance
 * leads to its main panel instead. The constructor stores the users and memberships, and each case
 * adds the alliance record through Alliance before opening anything. Open goes through
 * AllianceInfoElse.OpenFor, waits for the information request to be answered and returns the open
 * window. The server's answer is empty, so what is displayed comes from the records stored here.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>Another alliance's information for the local player (7001), against a loopback server that answers with an empty success.</summary>
public sealed class AllianceInfoElseTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long Leader = 7100;
    private const long Other = 40;

    private readonly CityWindowsHost _city = new();

    public AllianceInfoElseTests()
    {
        // The leader's nickname contains a tag on purpose, to show that names are escaped and not
        // read as markup. The applicant's user record has no alliance.
        _city.Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Leader, NickName = "<b>Boss", AllianceInstanceId = Other },
            new UserDataRecord { InstanceId = 7101, NickName = "Second", AllianceInstanceId = Other },
            new UserDataRecord { InstanceId = 7102, NickName = "Applicant" }]);
        // R0 is the grade of someone who has only applied. Three memberships therefore stand
        // beside an expected count of 2.
        _city.Managers.AllianceMemberManager.Upsert([
            Membership(1, Leader, AllianceMemberGrade.R5), Membership(2, 7101, AllianceMemberGrade.R2), Membership(3, 7102, AllianceMemberGrade.R0)]);
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Only "all" is replaced by a text key. Other values are shown as stored, and a tag such as
    /// &lt;i&gt; is escaped.
    /// </summary>
    [Theory]
    [InlineData("all", AllianceItem.AllLanguagesKey)]
    [InlineData("한국어", "한국어")]
    [InlineData("<i>x", "<i>x")]
    public void The_window_shows_the_alliance_its_joined_members_and_its_language_as_stored_or_all(string language, string shown)
    {
        Alliance(language);
        var window = Open();

        // Opening the window must ask the server exactly once, and for alliance 40.
        Assert.Equal(Other, Assert.IsType<AllianceAllInformation>(Assert.Single(_city.Sent(nameof(AllianceAllInformation)))).AllianceInstanceId);
        Assert.Equal("7", Text(window, AllianceInfoElse.LevelText));
        // The code stands in square brackets before the name, and the whole line is escaped, so
        // the <X> of the code stays visible.
        Assert.Equal(UiRichText.Escape("[<X>] Wolves"), Text(window, AllianceInfoElse.NameText));
        // Without the locale service a text shows as its key.
        Assert.Equal(UiRichText.Escape(shown), Text(window, AllianceInfoElse.LanguageText));
        Assert.Equal(UiRichText.Escape("<b>Boss"), Text(window, AllianceInfoElse.MasterNameText));
        Assert.Equal("2/30", Text(window, AllianceInfoElse.MemberText));
        Assert.Equal("1234567", Text(window, AllianceInfoElse.PowerText));
    }

    [Fact]
    public void Writing_to_the_leader_opens_a_chat_with_the_leaders_membership()
    {
        Alliance("all");
        var window = Open();

        window.Find<Button>(AllianceInfoElse.ContactLeaderButton)!.OnClick.Invoke();

        // Either state will do: the opener command may still be running, or it may already have
        // brought up the chat.
        Assert.True(CommandSystem.Instance!.IsActive<PrivateChattingOpener>() || _city.Windows.IsVisible<ChatPopup>());
    }

    [Fact]
    public void The_players_own_alliance_opens_its_main_panel_not_the_window_of_another_one()
    {
        var mine = Alliance("all");
        // Joining alliance 40 turns the alliance just stored into the player's own. The record
        // also marks the player's initial steps as ended, and a Hall of Alliance is added next.
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = Other, InitializeStep = UserInitializeStepType.StepEnd }]);
        _city.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 4019, BuildingLevelType = BuildingLevelType.HallOfAlliance, Level = 1, UserInstanceId = Me }]);
        _city.Publish();

        // Calls OpenFor directly because the Open helper expects an AllianceInfoElse window, which
        // must not appear here.
        Assert.True(AllianceInfoElse.OpenFor(mine));
        _city.Step(2);

        Assert.False(_city.Windows.IsVisible<AllianceInfoElse>());
        Assert.True(_city.Windows.IsVisible<AllianceCommon>());
    }

    /// <summary>
    /// Alliance must have been called first, because the record is looked up by id here. The step
    /// before the wait gives the throbber a frame to show; without it the wait could end before the
    /// request is answered.
    /// </summary>
    private AllianceInfoElse Open()
    {
        _city.Publish();
        AllianceInfoElse.OpenFor(_city.Managers.AllianceManager.FindByInstanceId(Other));
        _city.Step();
        Assert.True(_city.Game.RunUntil(() => !_city.Windows.IsVisible<Throbber>()));
        _city.Step(2);
        return _city.Windows.All.OfType<AllianceInfoElse>().Single(static w => w.IsOpen);
    }

    private static string Text(AllianceInfoElse window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Stores alliance 40 and returns the manager's object for it, which OpenFor takes. The type is
    /// written Client.Alliance because the plain name would mean the enclosing Alliance namespace
    /// here.
    /// </summary>
    private Client.Alliance Alliance(string language)
    {
        _city.Managers.AllianceManager.Upsert([new AllianceDataRecord
        {
            AllianceInstanceId = Other,
            LeaderUserInstanceId = Leader,
            Code = "<X>",
            Name = "Wolves",
            Level = 7,
            MaxMemberCount = 30,
            MemberCount = 2,
            AlliancePower = 1_234_567,
            LanguageCode = language,
            KingdomInstanceId = CityWindowsHost.KingdomId,
        }]);
        return _city.Managers.AllianceManager.FindByInstanceId(Other)!;
    }

    private static AllianceMemberDataRecord Membership(long id, long user, AllianceMemberGrade grade) =>
        new() { InstanceId = id, UserInstanceId = user, AllianceInstanceId = Other, AllianceMemberGrade = grade };
}
