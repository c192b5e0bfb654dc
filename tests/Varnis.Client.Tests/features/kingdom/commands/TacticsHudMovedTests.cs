/*
 * Checks the way from a lord talent to the skill it grants: when the acquire popup shows its
 * button, and which windows close and open when the button is pressed or the command is played
 * directly. The constructor lays a chain of table rows and records, in which the user's active
 * page, the talent and the granted skill refer to one another by key. The talent record itself is
 * left to OpenAcquirePopup, so a test can choose its points. Windows are judged after time has
 * been stepped.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Kingdom.Commands;

public sealed class TacticsHudMovedTests : IDisposable
{
    private const long Page = 61;
    private const long Skill = 501;
    private const long Talent = 11;

    private readonly LordHost _host = new(windows: true);

    public TacticsHudMovedTests()
    {
        Import(_host.Items.Tables.LordSkill, Row<LordSkillData>(("Key", Skill), ("CoolTime", 60f), ("ActionType", LordSkillActionType.AttachBuff)));
        // GrantType and GrantKey tie the talent to the skill row above. MaxLevel 2 is what makes 2
        // points a mastered talent and 1 point an unfinished one in the theory below.
        Import(_host.Items.Tables.LordTalent, Row<LordTalentData>(("Key", Talent), ("CategoryType", CategoryType.Battle), ("MaxLevel", 2), ("GrantType", GrantType.LordSkill), ("GrantKey", Skill)));
        Import(_host.Items.Tables.LordTalentUi, Row<LordTalentUiData>(("Key", Talent), ("TalentKey", Talent), ("PositionX", 0), ("PositionY", 0)));
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = Page }]);
        _host.Lord(1000);
        _host.Managers.LordTalentPageManager.Upsert([new LordTalentPageDataRecord { InstanceId = Page, UserInstanceId = LordHost.Me }]);
        _host.Managers.LordSkillManager.Upsert([new LordSkillDataRecord { InstanceId = 7001, DataKey = Skill, LastUseTime = DateTime.MinValue, UserInstanceId = LordHost.Me }]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void OnlyAMasteredTalent_LeadsOnToItsSkill(int points, bool shown)
    {
        var popup = OpenAcquirePopup(points);

        Assert.Equal(shown, popup.Find<Button>(LordTalentAcquirePopup.TacticsHudMovedButton)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSkillButton_ClosesTheTalentWindows_AndOpensTheSkillPopupOnTheGrantedSkill()
    {
        UiSystem.Instance!.Open<LordTalentBattle>();
        var popup = OpenAcquirePopup(2);

        popup.Find<Button>(LordTalentAcquirePopup.TacticsHudMovedButton)!.OnClick.Invoke();
        _host.StepSeconds(0.1f);

        // Filtering by ActiveInHierarchy makes a window that still exists but is hidden count as
        // closed.
        var open = UiSystem.Instance.All.Where(w => w.SceneObject.ActiveInHierarchy).Select(w => w.GetType()).ToList();
        Assert.DoesNotContain(typeof(LordTalentBattle), open);
        Assert.DoesNotContain(typeof(LordTalentAcquirePopup), open);
        Assert.Contains(typeof(LordSkillPopup), open);
        Assert.Equal(Skill, UiParameterContainer.LordSkill!.Data!.Key);
    }

    [Fact]
    public void ATalentWithoutAGrantedSkill_ClosesTheTreesAndOpensNothing()
    {
        UiSystem.Instance!.Open<LordTalentManagement>();
        _host.StepSeconds(0.1f);

        // A string is no talent, so there is no skill to lead to. The command must still be
        // created and close the talent window.
        var command = CommandSystem.Instance!.Play<TacticsHudMoved>("not a talent");
        _host.StepSeconds(0.1f);

        Assert.NotNull(command);
        var open = UiSystem.Instance.All.Where(w => w.SceneObject.ActiveInHierarchy).Select(w => w.GetType()).ToList();
        Assert.DoesNotContain(typeof(LordTalentManagement), open);
        Assert.DoesNotContain(typeof(LordSkillPopup), open);
    }

    /// <summary>
    /// Stores the talent with the given points on the active page, publishes it, and passes it on
    /// through the static UiParameterContainer, which is filled before Open because Open takes no
    /// argument here. The two short steps give the popup time to run before a test looks at its
    /// button.
    /// </summary>
    private LordTalentAcquirePopup OpenAcquirePopup(int points)
    {
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 9000, DataKey = Talent, LordTalentPageInstanceId = Page, Point = points, UserInstanceId = LordHost.Me }]);
        _host.Publish();
        UiParameterContainer.LordTalent = _host.Managers.LordTalentManager.FindByInstanceId(9000);
        var popup = UiSystem.Instance!.Open<LordTalentAcquirePopup>()!;
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);
        return popup;
    }
}
