/*
 * Shows one quest of the main, sub or daily kind in a HUD row. Assigning a quest goes through
 * Hold, which drops the other two kinds, and the shared read-only properties then answer from
 * whichever quest is held. The quest has to be assigned before the row is activated, because
 * activation chooses the header from its kind; later updates refresh the labels and marks. A click
 * on a satisfied quest sets the hidden state that updates and clicks share, but sends nothing to
 * the server: QuestPanel does that and calls Unhide when the claim fails.
 */
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One quest row of the HUD quest panel: its kind's header, title, progress and description, the reward mark while
/// it can be claimed and the guide mark. A click on a claimable row hides it at once and flies its rewards.
/// </summary>
public sealed class QuestMenuEntity : SubUiBehaviour
{
    public const string Button = "sys_button";
    public const string Entity = "entity";
    public const string NewTrigger = "new";
    public const string ClickTrigger = "click";
    public const string CompleteTrigger = "complete";
    public const string RewardIcon = "sys_reward_icon_ani";
    public const string RewardPicture = "buildinghovericon/daily_claim";
    public const string QuestGuide = "sys_quest_guide";
    public const string MainTitle = "sys_quest_title_main";
    public const string SubTitle = "sys_quest_title_sub";
    public const string DailyTitle = "sys_quest_title_daily";
    public const string MainTitleText = "sys_title_text_main";
    public const string SubTitleText = "sys_title_text_sub";
    public const string DailyTitleText = "sys_title_text_daily";
    public const string QuestText = "sys_quest_text";

    private DailyQuest? _dailyQuest;
    private bool _hided;
    private MainQuest? _mainQuest;
    private QuestType _questType;
    private SubQuest? _subQuest;

    public enum QuestType
    {
        Daily = 0,
        Main = 1,
        Sub = 2,
    }

    /// <summary>The row shows a preview main quest made on the client, not yet the server's.</summary>
    public bool Temporariness { get; set; }

    public QuestType CurrentType => _questType;

    /// <summary>Clicked to claim and waiting for the server's record to take it away.</summary>
    public bool Hided => _hided;

    public MainQuest? MainQuest
    {
        get => _mainQuest;
        set => Hold(QuestType.Main, main: value);
    }

    public SubQuest? SubQuest
    {
        get => _subQuest;
        set => Hold(QuestType.Sub, sub: value);
    }

    public DailyQuest? DailyQuest
    {
        get => _dailyQuest;
        set => Hold(QuestType.Daily, daily: value);
    }

    /// <summary>
    /// Hold leaves at most one quest set, so the first non-null one answers and the order of the
    /// chain does not matter; an empty row counts as not complete.
    /// </summary>
    public bool Complete => _mainQuest?.Record.Complete ?? _subQuest?.Record.Complete ?? _dailyQuest?.Record.Complete ?? false;

    public bool Satisfied => _mainQuest?.Satisfied ?? _subQuest?.Satisfied ?? _dailyQuest?.Satisfied ?? false;

    public float ProgressRate => _mainQuest?.ProgressRate ?? _subQuest?.ProgressRate ?? _dailyQuest?.ProgressRate ?? 0f;

    public long DataKey => _mainQuest?.Record.DataKey ?? _subQuest?.Record.DataKey ?? _dailyQuest?.Record.DataKey ?? 0;

    /// <summary>The instance id of the quest's record; 0 for none (and for a preview).</summary>
    public long InstanceId => _mainQuest?.Record.InstanceId ?? _subQuest?.Record.InstanceId ?? _dailyQuest?.Record.InstanceId ?? 0;

    public IEnumerable<(RewardManipulator Reward, int Quantity)> Rewards =>
        _mainQuest?.RewardCenter.Results ?? _subQuest?.RewardCenter.Results ?? _dailyQuest?.RewardCenter.Results ?? [];

    /// <summary>Shows the row again after its claim was refused.</summary>
    public void Unhide()
    {
        // The flag has to fall before UpdateQuest runs, which would otherwise keep the reward mark
        // off for a satisfied quest.
        _hided = false;
        SetButtonEnable(Button, true);
        UpdateQuest();
    }

    public void UpdateQuest()
    {
        // A later update cannot bring the mark back while the row is hidden, even though its quest
        // still counts as satisfied.
        SetActive(RewardIcon, Satisfied && !_hided);
        // A kind whose quest is null matches no case, so the labels keep their last text.
        switch (_questType)
        {
            case QuestType.Main when _mainQuest is { } main:
                SetActive(QuestGuide, true);
                SetLabelText(MainTitleText, LocaleStringSystem.Text(main.Data?.DisplayName ?? string.Empty));
                SetLabelText(QuestText, Line(main.ProgressString, main.Data?.Description));
                break;
            case QuestType.Sub when _subQuest is { } sub:
                // The mark goes to the center's active sub quest, compared by reference; with no
                // user the comparison is against null and the mark goes off.
                SetActive(QuestGuide, ReferenceEquals(My.User?.SubQuestCenter.Active, sub));
                SetLabelText(SubTitleText, LocaleStringSystem.Text(sub.Data?.DisplayName ?? string.Empty));
                SetLabelText(QuestText, Line(sub.ProgressString, sub.Data?.Description));
                break;
            case QuestType.Daily when _dailyQuest is { } daily:
                SetActive(QuestGuide, ReferenceEquals(My.User?.DailyQuestCenter.Active, daily));
                SetLabelText(DailyTitleText, LocaleStringSystem.Text(daily.Data?.Description ?? string.Empty));
                SetLabelText(QuestText, Line(daily.ProgressString, daily.Data?.Description));
                break;
        }
    }

    /// <summary>Flies each reward that has a target on screen from the row's reward mark; the others are skipped.</summary>
    public void PlayParticle()
    {
        foreach (var (reward, _) in Rewards)
        {
            if (ParticleMarkerContainer.FindByType(reward.ReceivingEffectType) is not { } marker)
            {
                continue;
            }

            // The info goes through one shared slot that the next reward overwrites, so it is
            // filled right before the Open call for the same reward.
            UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(reward.IconPath, Find(RewardIcon), reward.ParticleMaterialPath, reward.SlotBackImagePath, marker);
            if (reward.Kind == RewardRandomType.Point)
            {
                UiSystem.Required.Open<RewardParticleIcon>(new object());
            }
            else
            {
                UiSystem.Required.Open<RewardParticleStackable>(new object());
            }
        }
    }

    protected override void OnInitialize()
    {
        Listener.DailyQuestListening = true;
        Listener.MainQuestListening = true;
        Listener.SubQuestListening = true;
        OnActivated += QuestMenuEntity_OnActivated;
        OnUpdate += UpdateQuest;
        AddButtonClickHandler(Button, OnButtonClick);
        SetImage(RewardIcon, RewardPicture);
    }

    /// <summary>
    /// A missing description leaves the progress and a trailing space: "3/10" becomes "3/10 ".
    /// </summary>
    private static string Line(string progress, string? description) =>
        progress + " " + (string.IsNullOrEmpty(description) ? string.Empty : LocaleStringSystem.Text(description));

    private bool QuestMenuEntity_OnActivated()
    {
        // Activation resets the row, so a claim hidden earlier does not carry over to the quest it
        // shows now.
        _hided = false;
        SetButtonEnable(Button, true);
        SetAnimationTrigger(Entity, NewTrigger);
        SetActive(QuestGuide, false);
        SetActive(MainTitle, _questType == QuestType.Main);
        SetActive(SubTitle, _questType == QuestType.Sub);
        SetActive(DailyTitle, _questType == QuestType.Daily);
        // A main quest has the guide mark from the start; sub and daily rows go without it until
        // UpdateQuest compares them with the active quest.
        if (_questType == QuestType.Main)
        {
            SetActive(QuestGuide, true);
        }

        return true;
    }

    private void OnButtonClick()
    {
        if (!Satisfied || _hided)
        {
            SetAnimationTrigger(Entity, ClickTrigger);
            return;
        }

        // The flag is set and the button disabled before the rewards fly, so a further click takes
        // the branch above instead of playing the claim again.
        _hided = true;
        SetButtonEnable(Button, false);
        SetActive(RewardIcon, false);
        SetAnimationTrigger(Entity, CompleteTrigger);
        PlayParticle();
    }

    /// <summary>
    /// Callers name one quest, and the two left at their null defaults are cleared, so a row cannot
    /// hold two quests at once. Assigning null empties the row but still switches its kind.
    /// </summary>
    private void Hold(QuestType type, MainQuest? main = null, SubQuest? sub = null, DailyQuest? daily = null)
    {
        _mainQuest = main;
        _subQuest = sub;
        _dailyQuest = daily;
        _questType = type;
    }
}
