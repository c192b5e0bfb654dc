using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

/// <summary>The lord skill list on one mastered buff skill of the active talent page.</summary>
public sealed class LordSkillPopupTests : IDisposable
{
    private const long Page = 61;
    private const long Buff = 501;
    private const long BuffTalent = 11;

    private readonly LordHost _host = new(windows: true);

    public LordSkillPopupTests()
    {
        _host.Items.WithTexts(("$str_ui_lord_skill_cooltime", "Cooling {0}"));
        Import(_host.Items.Tables.LordSkill, Row<LordSkillData>(("Key", Buff), ("CoolTime", 7200f), ("ActionType", LordSkillActionType.AttachBuff)));
        Import(_host.Items.Tables.LordTalent, Row<LordTalentData>(("Key", BuffTalent), ("CategoryType", CategoryType.Battle), ("MaxLevel", 1), ("GrantType", GrantType.LordSkill), ("GrantKey", Buff)));
        Import(_host.Items.Tables.LordTalentUi, Row<LordTalentUiData>(("Key", BuffTalent), ("TalentKey", BuffTalent)));
        _host.Managers.LordSkillManager.BuildDummies();
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = Page }]);
        _host.Lord(5000);
        _host.Managers.LordTalentPageManager.Upsert([new LordTalentPageDataRecord { InstanceId = Page, UserInstanceId = LordHost.Me }]);
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 6111, DataKey = BuffTalent, LordTalentPageInstanceId = Page, Point = 1, UserInstanceId = LordHost.Me }]);
    }

    public void Dispose() => _host.Dispose();

    // The cool time is two hours; the remaining time reads like every other time label: minutes and seconds under an
    // hour, with the hours from one hour on.
    [Theory]
    [InlineData(-7200 + 65, "Cooling 01:05")]
    [InlineData(-7200 + 3599, "Cooling 59:59")]
    [InlineData(-7200 + 3600, "Cooling 01:00:00")]
    [InlineData(-1, "Cooling 01:59:59")]
    public void TheCoolingDownState_IsWrittenInTheStandardTimeFormat(int lastUseSeconds, string shown)
    {
        _host.Managers.LordSkillManager.Upsert([new LordSkillDataRecord { InstanceId = 7501, DataKey = Buff, LastUseTime = TimeHelper.UtcNow.AddSeconds(lastUseSeconds), UserInstanceId = LordHost.Me }]);
        _host.Publish();

        var popup = UiSystem.Instance!.Open<LordSkillPopup>()!;
        _host.StepSeconds(0.01f);

        Assert.Equal(shown, popup.Find<TextLabel>(LordSkillPopup.SlotName(0) + "_state_txt")!.Text);
    }

    private LordSkillListEntry Row(LordSkill skill)
    {
        var row = RowLists.Make<LordSkillListEntry>(RowLists.SubFolder + "lord_skill_list_entry", UiSystem.Instance!.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Core.Logging(nameof(LordSkillPopupTests)))!;
        row.Open();
        row.LordSkill = skill;
        return row;
    }

    private static bool Shown(UiControlBehaviour row, string name) => row.Find(name)!.ActiveSelf;

    [Fact]
    public void ASkillRow_CountsItsCoolDownDownEachFrame_ThenShowsItReady()
    {
        _host.Managers.LordSkillManager.Upsert([new LordSkillDataRecord { InstanceId = 7501, DataKey = Buff, LastUseTime = TimeHelper.UtcNow.AddSeconds(-7200 + 2), UserInstanceId = LordHost.Me }]);
        _host.Publish();
        var row = Row(_host.Managers.LordSkillManager.FindByInstanceId(7501)!);
        Assert.Equal((true, false, true, false), (Shown(row, LordSkillListEntry.CoolTime), Shown(row, LordSkillListEntry.Ready), Shown(row, LordSkillListEntry.EnableButton), Shown(row, LordSkillListEntry.DisableButton)));
        Assert.Equal("00:02", row.Find<TextLabel>(LordSkillListEntry.CoolTimeText)!.Text);

        _host.StepSeconds(2.5f);

        Assert.Equal((false, true), (Shown(row, LordSkillListEntry.CoolTime), Shown(row, LordSkillListEntry.Ready)));
    }

    [Fact]
    public void AnUnmasteredSkillsRow_IsMarkedUnusable_AndSelectingItShowsItsPressedMark()
    {
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 6111, DataKey = BuffTalent, LordTalentPageInstanceId = Page, Point = 0, UserInstanceId = LordHost.Me }]);
        _host.Publish();
        var row = Row(_host.Managers.LordSkillManager.FindByDataKeyInDummies(Buff)!);

        Assert.Equal((false, true, true), (Shown(row, LordSkillListEntry.EnableButton), Shown(row, LordSkillListEntry.DisableButton), Shown(row, LordSkillListEntry.Ready)));
        row.Select = true;
        Assert.True(Shown(row, LordSkillListEntry.Pressed));
    }
}
