namespace Varnis.Client.UI;

/// <summary>Finishing the academy's running research now for gold: the time left and its price, redrawn each second, closed when the research is over.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ResearchSkillImmediateCompletePopup : LobbyUiBehaviour
{
    public const string ImmediatelyButton = "sys_immeditely_button";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string RequireGoldText = "sys_require_gold_txt";

    public ResearchSkill? ResearchingSkill => ParameterCenter.MyUser?.AcademyCenter.ResearchingSkill;

    public Academy? Academy => ParameterCenter.MyUser?.AcademyCenter.Active;

    protected override void OnInitialize()
    {
        Ticking = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AcademyListening = true;
        AddClosingButtonClickHandler(ImmediatelyButton, OnClick_Immediately);
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += ResearchSkillImmediatelyLevelUpPopup_OnActivated;
        OnUpdate += ResearchSkillImmediatelyLevelUpPopup_OnUpdate;
        OnTick += ResearchSkillImmediatelyLevelUpPopup_OnTick;
    }

    private bool ResearchSkillImmediatelyLevelUpPopup_OnActivated() => ResearchingSkill is not null;

    private void ResearchSkillImmediatelyLevelUpPopup_OnUpdate()
    {
        SetLabelText(RemainTimeText, UiHelper.ConvertDateToString(Academy?.WorkCenter.Left ?? TimeSpan.Zero));
        SetLabelGoldQuantity(RequireGoldText, ResearchingSkill?.LevelUpCenter.RequireGoldCost ?? 0);
    }

    private void ResearchSkillImmediatelyLevelUpPopup_OnTick()
    {
        if (Academy?.WorkCenter.Progressing == true)
        {
            ResearchSkillImmediatelyLevelUpPopup_OnUpdate();
        }
        else
        {
            Close();
        }
    }

    private void OnClick_Immediately()
    {
        if (ResearchingSkill is not { } skill)
        {
            return;
        }

        if (skill.LevelUpCenter.GoldLacking)
        {
            GoldShortagePopup.Ask();
            return;
        }

        PlayCommand<ResearchSkillLevelUpFinish>(null, null, skill);
    }
}
