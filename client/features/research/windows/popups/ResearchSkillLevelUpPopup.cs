/*
 * Drives one level-up of the skill bound by ResearchSkillPopup.Activate. An update redraws levels,
 * cost, requirement rows, buttons and effects from the skill's current state. The research button
 * plays a command whose callbacks either shut the popup or enable the buttons again, while the
 * immediate button asks for confirmation, sends one of two packets and may preview the next level.
 * Both paths disable the two buttons while the request is out, and the reply handlers enable them
 * again.
 */
namespace Varnis.Client.UI;

/// <summary>
/// Researching the next level of a skill: what it costs and lacks, what it gives, its time and the gold to have it at
/// once. Research starts the timed research in the academy; at once pays gold (finishing the skill's own running
/// research, else researching the level outright). The next level shows before the reply; a refusal shows the real
/// one again, and the level's notice comes from the level change alone.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("research_skill_level_up_popup")]
public sealed class ResearchSkillLevelUpPopup : ResearchSkillPopup
{
    public const string GuideStep = "ResearchSkillLevelUpPopup";
    public const string StartSound = "audio/sfx/alert/research_start";

    protected override (bool Ready, bool Researching, bool Master, bool Buttons, bool List, bool MaxLevel, bool Title) Groups => (true, false, false, true, false, false, true);

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.AcademyListening = true;
        Listener.IndicatorListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(LevelUpButton, StartSound, OnClickLevelUpButton);
        AddButtonClickHandler(ImmediatelyButton, StartSound, OnClicImmeditelyLevelupButton);
        AddButtonClickHandler(LevelUpUnactiveButton, OnUnableClickLevelUpButton);
        AddButtonClickHandler("sys_level_up_time_unactive_btn", OnUnableClickLevelUpButton);
        AddButtonClickHandler(QueueButton, OnClickQueueButton);
        OnActivated += ResearchSkillLevelUpPopup_OnActivated;
        OnUpdate += ResearchSkillLevelUpPopup_OnUpdate;
        OnShutdown += ResearchSkillLevelUpPopup_OnShutdown;
        OnRequestSucceeded += ResearchSkillLevelUpPopup_OnRequestSucceeded;
        OnRequestFailed += ResearchSkillLevelUpPopup_OnRequestFailed;
    }

    public void SendButtonEnable(bool enable)
    {
        SetButtonEnable(ImmediatelyButton, enable);
        SetButtonEnable(LevelUpButton, enable);
    }

    private bool ResearchSkillLevelUpPopup_OnActivated()
    {
        SendButtonEnable(true);
        return true;
    }

    private void ResearchSkillLevelUpPopup_OnShutdown() => IndicatorSystem.Required.ShutdownIndicator(GuideStep);

    private void ResearchSkillLevelUpPopup_OnRequestSucceeded(Packets.Packet? packet)
    {
        // Only the reply to the outright purchase is handled here; for other packets the buttons
        // are just enabled again.
        if (packet is Packets.ResearchSkillLevelUpImmediately && Skill is { } skill)
        {
            UpdateButtonState(skill);
            // A skill that is now mastered or not acquirable has no next level to offer here, so
            // the popup closes and StatePopup is called for the skill.
            if (skill.MasterState || !skill.Acquirable)
            {
                Close();
                ResearchSkillHelper.StatePopup(skill);
            }
        }

        SendButtonEnable(true);
    }

    private void ResearchSkillLevelUpPopup_OnRequestFailed(Packets.ReplyPacket reply)
    {
        SendButtonEnable(true);
        // Redraws from the skill's record, replacing whatever PreUpdate had drawn ahead.
        RaiseUpdate();
    }

    private void ResearchSkillLevelUpPopup_OnUpdate()
    {
        if (Skill is not { } skill)
        {
            return;
        }

        UpdateData(skill, skill.Record.Level);
        UpdateRequirementList(skill, preUpdate: false);
        UpdateButtonState(skill);
        UpdateEffectList();
        SetActive("sys_quest_guide", IndicatorSystem.Required.IsShowIndicator(GuideStep));
    }

    private void UpdateData(ResearchSkill skill, int level)
    {
        var center = skill.LevelUpCenter;
        Find<Components.BaseIcon>(BaseIcon)?.SetActiveIcon(skill.Acquirable || skill.AcquireState);
        UpdateLevels(skill, level);
        SetLabelGoldQuantity(GoldText, center.RequireGoldCost ?? 0, center.GoldLacking ? "lacked" : "text_basic");
        SetLabelTimeString(TimeText, TimeSpan.FromSeconds(center.RequireProgressTime));
    }

    /// <summary>
    /// The research button and its inactive twin swap visibility, so a click on the twin can still
    /// point out lacking resources; the immediate button is not hidden, only enabled or disabled.
    /// </summary>
    private void UpdateButtonState(ResearchSkill skill)
    {
        var possible = skill.LevelUpCenter.PossibleLevelup;
        SetActive(LevelUpButton, possible);
        SetActive(LevelUpUnactiveButton, !possible);
        SetButtonEnable(ImmediatelyButton, skill.LevelUpCenter.PossibleImmediatelyLevelup);
    }

    private void OnClickLevelUpButton()
    {
        if (Skill is not { } skill)
        {
            return;
        }

        IndicatorSystem.Required.ConfirmIndicator(GuideStep);
        // Disabled before the command goes out, so a second click cannot start it twice.
        SendButtonEnable(false);
        PlayCommand<ResearchSkillLevelUp>(_ => Shutdown(), _ => SendButtonEnable(true), skill);
    }

    private void OnUnableClickLevelUpButton()
    {
        // Only lacking resources make the rows react; a level-up blocked for another reason gives
        // no response.
        if (Skill?.LevelUpCenter.ResourceLacking != true)
        {
            return;
        }

        foreach (var row in NeedResourceEntries)
        {
            row.OnInsufficientRequest();
        }
    }

    private void OnClicImmeditelyLevelupButton()
    {
        if (Skill is not { } skill || !skill.LevelUpCenter.PossibleImmediatelyLevelup)
        {
            return;
        }

        // Gold is checked before the confirmation, so a player who is short gets the shortage
        // popup and no packet is sent.
        if (skill.LevelUpCenter.GoldLacking)
        {
            GoldShortagePopup.Ask();
            return;
        }

        UiSystem.Required.ShowOkCancelMessage("$str_ui_research_immediate_complete", () =>
        {
            // Decided when the player confirms, not when the dialog opens, so research that
            // started or ended in between still gets the matching packet.
            if (skill.LevelUpCenter.Progressing)
            {
                Send(new Packets.ResearchSkillLevelUpFinish { ResearchSkillInstanceId = skill.Record.InstanceId });
            }
            else
            {
                Send(new Packets.ResearchSkillLevelUpImmediately { ResearchSkillDataKey = skill.Data?.Key ?? skill.Record.DataKey });
            }

            SendButtonEnable(false);
            // Previews only when the next level is below the maximum: with a maximum of 10, level
            // 8 previews 9, but level 9 waits for the reply because 9 + 1 is not below 10.
            if (skill.Record.Level + 1 < (skill.Data?.MaxLevel ?? 0))
            {
                PreUpdate(skill);
            }
        });
    }

    // The next level as it will stand, until the reply's records redraw the real one.
    private void PreUpdate(ResearchSkill skill)
    {
        // Only the level texts and bar take the raised level; gold and time come from
        // LevelUpCenter, which is given no level here.
        UpdateData(skill, skill.Record.Level + 1);
        foreach (var row in AllOptionEntires)
        {
            row.PreRefresh();
        }

        LordPowerEntry?.PreRefresh();
        UpdateRequirementList(skill, preUpdate: true);
    }
}
