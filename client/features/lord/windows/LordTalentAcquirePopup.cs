using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// One talent handed over by its tree: its name, what it does, its level and price, and the raise by one level or up
/// to mastery that the remaining points pay for.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordTalentAcquirePopup : MainUiBehaviour
{
    public const string Icon = "sys_icon_img";
    public const string IconBack = "sys_icon_bg";
    public const string NameText = "sys_name_txt";
    public const string DescText = "sys_desc_txt";
    public const string LevelText = "sys_level_txt";
    public const string CostText = "sys_cost_txt";
    public const string RemainText = "sys_remain_txt";
    public const string AcquireButton = "sys_acquire_btn";
    public const string MasterButton = "sys_master_btn";
    public const string DetailButton = "sys_detail_info_btn";
    public const string TacticsHudMovedButton = "sys_tactic_hud_moved_btn";

    private LordTalent? _talent;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.LordTalentListening = true;
        Listener.LordListening = true;
        AddButtonClickHandler(AcquireButton, () => Raise(_talent?.TalentPointCost ?? 0, _talent?.PointEnoughState == true));
        AddButtonClickHandler(MasterButton, () => Raise(_talent?.RequirePointForMaster ?? 0, _talent?.PointEnoughStateForMaster == true));
        AddButtonClickHandler(DetailButton, () =>
        {
            UiParameterContainer.LordTalent = _talent;
            UiSystem.Instance?.Open<LordTalentDetailInformationPopup>();
        });
        AddButtonClickHandler(TacticsHudMovedButton, () =>
        {
            if (GrantedSkillShown)
            {
                PlayCommand<TacticsHudMoved>(null, null, _talent);
                Close();
            }
        });
        OnActivated += () =>
        {
            _talent = UiParameterContainer.LordTalent;
            return _talent?.Data is not null;
        };
        OnUpdate += Redraw;
        OnRequestFailed += _ => UiSystem.Instance?.ShowMessage("$str_msg_error_request_failed");
    }

    /// <summary>A mastered talent leads on to the lord skill it grants, where the player has that skill.</summary>
    private bool GrantedSkillShown => _talent is { MasterState: true, Data: { } row } && My.User?.LordSkillCenter.GetSkill(row.GrantKey) is not null;

    private bool Raisable => _talent is { Acquirable: true, MasterState: false };

    private void Raise(int points, bool enough)
    {
        if (_talent is not { Data: { } row } talent || !Raisable || points <= 0)
        {
            return;
        }

        if (!enough)
        {
            UiSystem.Instance?.ShowMessage("$str_ui_lord_talent_not_enough");
            return;
        }

        Send(new Packets.LordTalentPointUp { LordTalentPageInstanceId = talent.PageInstanceId, LordTalentDataKey = row.Key, UpQuantity = points });
    }

    private void Redraw()
    {
        if (_talent?.Data is not { } row)
        {
            return;
        }

        var icon = DataCaches?.Icon.Find(row.IconKey);
        SetImage(Icon, icon?.MainImagePath);
        SetImage(IconBack, icon?.BackgroundImagePath);
        SetLabelText(NameText, LocaleStringSystem.Text(row.Name ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(row.Desc ?? string.Empty));
        SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_lord_talent_level"), _talent.Point, _talent.MaxLevel));
        SetLabelText(CostText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_lord_talent_cost"), _talent.TalentPointCost));
        SetLabelText(RemainText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_remain_talent_point_txt"), My.Lord?.TalentPointCenter.RemainPoint ?? 0));
        SetActive(TacticsHudMovedButton, GrantedSkillShown);
        SetButtonEnable(AcquireButton, Raisable && _talent.PointEnoughState);
        SetButtonEnable(MasterButton, Raisable && _talent.PointEnoughStateForMaster);
    }
}
