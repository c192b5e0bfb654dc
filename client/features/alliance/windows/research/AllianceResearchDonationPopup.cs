using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Donations to a research not yet full: gold at once per click, resources collected and sent once a second as one
/// request; officers recommend the research or withdraw it. Each accepted click plays the donation effect. Clicks not
/// yet answered count against the allowance and the resources until their reply, and those still waiting for the
/// tick go out when the popup closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("alliance_research_popup")]
public sealed class AllianceResearchDonationPopup : AllianceResearchPopup
{
    public const string GoldDonationButton = "sys_gold_donation_btn";
    public const string ResourceDonationButton = "sys_resource_donation_btn";
    public const string DonationCountText = "sys_donation_count_txt";
    public const string RemainTimeObj = "sys_remaintime_obj";
    public const string RemainTimeText = "sys_remaintime_txt";
    public const string EnableImage = "sys_resource_donation_enable_img";
    public const string DisableImage = "sys_resource_donation_disable_img";
    public const string RecommendIndicator = "sys_recommend_indicator";
    public const string RecommendRemainText = "sys_recommend_remain_time_txt";
    public const string Bottom = "sys_bottom";
    public const string MaxExpKey = "$str_ui_unable_donation_max_exp";
    public const string StartedKey = "$str_ui_unable_donation_research_start";
    public const string CountZeroKey = "$str_ui_toast_donation_count_zero";
    public const string NoPermissionKey = "$str_ui_toast_no_permission_recommend";

    private int _remainCount;
    private int _reserveCount;
    private int _awaitingCount;
    private DateTime _nextChargeTime;
    private DateTime _researchEndCoolTime;

    public int RemainCount => _remainCount;

    public int ReserveCount => _reserveCount;

    /// <summary>Resource clicks sent whose reply has not come yet.</summary>
    public int AwaitingCount => _awaitingCount;

    public string DonationCountString => string.Format(
        CultureInfo.CurrentCulture,
        LocaleStringSystem.Text("$str_ui_number_of_donation"),
        string.Format(CultureInfo.CurrentCulture, "<color={0}>{1}</color>", ColorTable.GetHtmlString(_remainCount != 0 ? ColorTable.OptionIncrease : ColorTable.lacked), _remainCount),
        UserAllianceMemberCenter.DonationMaxCount);

    protected override IReadOnlyCollection<string> Shown =>
        ["sys_research", "sys_information_btn", "sys_reward", "sys_donation_bonus_img", "sys_level_obj", "sys_option_level_Img", "sys_research_exp", "sys_state_defualt_bg", "sys_donation_state"];

    protected override IReadOnlyCollection<string> Untouched => ["sys_naxt_level_Img", "sys_option_current_txt", "sys_max_level_txt", "sys_recommend_btn", "sys_exp_title_txt"];

    private static AllianceMember? Me => My.User?.AllianceMemberCenter.Me;

    private static Alliance? Alliance => My.User?.AllianceCenter.Active;

    /// <summary>When the member's next donation comes back: the end of the running cool-time period.</summary>
    public static DateTime NextChargeTime(AllianceMember member, DateTime now)
    {
        var coolMinutes = AllianceSettings.Value(ItemKey.BaseAllianceSettings.DonationCoolTime);
        if (coolMinutes <= 0)
        {
            return now;
        }

        var elapsed = Math.Max(0, (now - member.Record.LastDonationCountUpdateTime).TotalMinutes);
        return now.AddMinutes(coolMinutes - (elapsed % coolMinutes));
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Ticking = true;
        Listener.AllianceListening = true;
        Listener.AllianceResearchListening = true;
        Listener.PointListening = true;
        Listener.RewardListening = true;
        Listener.AllianceMemberListening = true;
        AddButtonClickHandler(GoldDonationButton, DonateGold);
        AddButtonClickHandler(ResourceDonationButton, DonateResources);
        AddButtonClickHandler(UnrecommendButton, Recommend);
        AddButtonClickHandler(RecommendButton, Withdraw);
#if !RELEASE_FLAVOUR
        if (!Configuration.ReleaseVersion)
        {
            AddButtonClickHandler(ForTest, () => Send(new CheatAllianceDonationCountSetting { DonationCount = UserAllianceMemberCenter.DonationMaxCount }));
        }
#endif

        OnActivated += () =>
        {
            PreviousGrade = CurrentGrade;
            SetActive(RecommendIndicator, UiParameterContainer.AllianceResearchFirstRecommend);
            SetAnimationTrigger(Bottom, "stay");
            _reserveCount = 0;

            // A reply to clicks sent before the popup last closed is not heard here; the membership record counts them.
            _awaitingCount = 0;
            if (Research is { } research)
            {
                DrawRewards();
                DrawDonationResource(research);
                DrawIcon(research, active: research.Acquirable || research.AcquireState);
                SetLabelText(ResearchLevelText, research.DisplayLevelWithMaxLevel);
            }

            TakeRemainCount();
            return true;
        };
        OnUpdate += Redraw;
        OnDraw += DrawChargeTime;
        OnTick += SendReserved;
        OnClose += () =>
        {
            SendReserved();
            return true;
        };
        OnRequestSucceeded += packet =>
        {
            if (packet is AllianceResearchDonationByResources sent)
            {
                Answered(sent);
            }
            else if (packet is AllianceResearchRecommend)
            {
                OnDraw -= DrawCoolTime;
                var shown = Configuration.GetDebugFlag("AllianceResearchRecommendCoolTime");
                SetActive(RecommendRemainText, shown);
                if (shown)
                {
                    OnDraw += DrawCoolTime;
                }
            }

            AllianceResearchHelper.AllianceResearchHelper_OnRequestSucceeded(packet);
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is AllianceResearchDonationByResources sent)
            {
                Answered(sent);
            }

            switch (reply.Result)
            {
                case "StillWithinRecommendCoolTime":
                    UiSystem.Required.ShowMessage("$str_ui_msg_toast_disable_cooltime");
                    break;
                case "AlreadyAllianceResearchDonationExpMax":
                    UiSystem.Required.ShowMessage(MaxExpKey);
                    break;
            }
        };
    }

    private void Redraw()
    {
        if (Alliance is not { } alliance || Me is not { } me)
        {
            Close();
            return;
        }

        _nextChargeTime = NextChargeTime(me, TimeHelper.UtcNow);
        _researchEndCoolTime = alliance.ResearchCenter.ResearchEndCoolTime;
        TakeRemainCount();
        if (Research is not { } research)
        {
            return;
        }

        DrawExp(research);
        DrawLevels(research);
        DrawOption(research);
        SetLabelText(DonationCountText, DonationCountString);
        DrawRecommended(research);
        SetActive(RemainTimeObj, My.User?.AllianceMemberCenter.FullDonationCount != true);
        SetLabelGoldQuantity(GoldText, AllianceResearchDonationCenter.GoldCost, new ColorCode(research.DonationCenter.GoldLacking ? "lacked" : "text_basic"));
        SetLabelText(ResourceCountText, Whole(research.LevelUpCenter.RequireLevelData?.DonationCost ?? 0), new ColorCode(ResourceLacking(research, 1) ? "lacked" : "text_basic"));
        var enable = me.DonationCenter.DonationCount > 0;
        SetActive(EnableImage, enable);
        SetActive(DisableImage, !enable);
    }

    // The allowance less the clicks the server has not counted yet.
    private void TakeRemainCount() => _remainCount = Math.Max(0, (Me?.DonationCenter.DonationCount ?? 0) - _reserveCount - _awaitingCount);

    /// <summary>The player lacks the resource for <paramref name="more"/> donations besides those clicked and not yet answered.</summary>
    private bool ResourceLacking(AllianceResearch research, int more)
    {
        if (research.LevelUpCenter.RequireLevelData is not { } row || research.LevelUpCenter.ResourcePoint(row.DonationResource) is not { } held)
        {
            return false;
        }

        return held < (long)row.DonationCost * (_reserveCount + _awaitingCount + more);
    }

    private bool Refused(AllianceResearch research)
    {
        if (research.MaxExpState)
        {
            UiSystem.Required.ShowMessage(MaxExpKey);
            return true;
        }

        if (research.LevelUpCenter.Progressing)
        {
            UiSystem.Required.ShowMessage(StartedKey);
            return true;
        }

        return false;
    }

    private void DonateGold()
    {
        if (Research is not { } research || Refused(research))
        {
            return;
        }

        if (research.DonationCenter.GoldLacking)
        {
            UiSystem.Required.ShowOkMessage("$str_ui_gold_shortage", "$str_ui_notice_gold_shortage", "$str_ui_move_shop", static () => UiSystem.Required.ShowContentNotReadyMessage());
            return;
        }

        SendContinue(new AllianceResearchDonationByGold { AllianceResearchInstanceId = research.Record.InstanceId });
        Donated(research);
    }

    private void DonateResources()
    {
        if (Research is not { } research || Refused(research))
        {
            return;
        }

        if (_remainCount <= 0)
        {
            UiSystem.Required.ShowMessage(CountZeroKey);
            return;
        }

        if (ResourceLacking(research, 1))
        {
            var row = research.LevelUpCenter.RequireLevelData!;
            UiSystem.Required.ShowOkMessage("$str_ui_resource_shortage", "$str_ui_notice_resource_shortage", "$str_ui_move_resource_shop", () => ToResourceGain(research, row));
            return;
        }

        _reserveCount++;
        _remainCount--;
        SetLabelText(DonationCountText, DonationCountString);
        Donated(research);
    }

    private void ToResourceGain(AllianceResearch research, AllianceResearchLevelData row)
    {
        UiParameterContainer.SelectResourceType = row.DonationResource;
        UiParameterContainer.NeedResources.Clear();
        UiParameterContainer.NeedResources[row.DonationResource] = row.DonationCost;
        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<ResourceGainPopup>();
        if (research.UiData is { } cell)
        {
            AllianceResearchHelper.CloseByCategory(cell.Category);
        }

        Close();
    }

    private static void Donated(AllianceResearch research) =>
        GameStateHelper.DonateForAlliance(research.RewardCenter.Active?.Record.SourceQuantity ?? 0, research.Record.Recommended);

    private void SendReserved()
    {
        if (_reserveCount < 1 || Research is not { } research)
        {
            return;
        }

        var count = _reserveCount;
        _reserveCount = 0;
        _awaitingCount += count;
        SendContinue(new AllianceResearchDonationByResources { AllianceResearchInstanceId = research.Record.InstanceId, DonationCount = count });
        Logger.WriteDebugLine("AllianceResearchDonationByResources : {0}", count);
    }

    private void Answered(AllianceResearchDonationByResources sent)
    {
        _awaitingCount = Math.Max(0, _awaitingCount - sent.DonationCount);
        TakeRemainCount();
        SetLabelText(DonationCountText, DonationCountString);
    }

    private void Recommend()
    {
        if (Research is not { } research || !GradeCondition(NoPermissionKey))
        {
            return;
        }

        if (!research.RecommendCenter.ResearchCondition)
        {
            UiSystem.Required.ShowMessage(CantRecommendKey);
            return;
        }

        if (research.AllianceCenter.Active?.ResearchCenter.RecommendableState == true)
        {
            Send(new AllianceResearchRecommend { AllianceResearchInstanceId = research.Record.InstanceId });
        }
        else
        {
            UiSystem.Required.ShowMessage("$str_ui_toast_use_again_momentarily");
        }
    }

    private void Withdraw()
    {
        if (Research is { } research && GradeCondition(NoPermissionKey))
        {
            Send(new AllianceResearchRecommendCancel { AllianceResearchInstanceId = research.Record.InstanceId });
        }
    }

    private void DrawChargeTime()
    {
        var now = TimeHelper.UtcNow;
        if (now < _nextChargeTime)
        {
            SetLabelTimeString(RemainTimeText, _nextChargeTime - now);
        }
        else if (_nextChargeTime != default)
        {
            Redraw();
        }
    }

    private void DrawCoolTime()
    {
        var now = TimeHelper.UtcNow;
        if (now < _researchEndCoolTime)
        {
            SetLabelText(RecommendRemainText, (_researchEndCoolTime - now).TotalSeconds.ToString(CultureInfo.CurrentCulture));
            return;
        }

        SetActive(RecommendRemainText, false);
        OnDraw -= DrawCoolTime;
    }
}
