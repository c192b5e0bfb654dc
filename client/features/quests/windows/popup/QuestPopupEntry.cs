/*
 * Shows a single quest, main, sub or daily, as one row and lets the player follow its guide or
 * claim its reward. The three quest setters all go through Hold, which keeps at most one quest, so
 * the getters and handlers can test main, sub and daily in turn. Activation resets the buttons and
 * fills sub and daily rewards; the update handler writes the texts and sets the buttons from the
 * quest's state. A claim disables its button before sending, and a failed reply enables it again.
 */
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>One quest of the quest popup: title and progress, description, rewards, the way to its target and its claim.</summary>
public sealed class QuestPopupEntry : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string ContentsText = "sys_contents_txt";
    public const string ContinueButton = "sys_continue_btn";
    public const string TakeButton = "sys_take_btn";
    public const string RewardComplete = "sys_reward_complete";
    public const string Rewards = "sys_rewards";
    public const string TakeSound = "audio/sfx/effect/quest_reward_2";
    private const string NoGuide = "empty";

    private DailyQuest? _dailyQuest;
    private MainQuest? _mainQuest;
    private SubQuest? _subQuest;

    public MainQuest? MainQuest
    {
        get => _mainQuest;
        set => Hold(main: value);
    }

    public SubQuest? SubQuest
    {
        get => _subQuest;
        set => Hold(sub: value);
    }

    public DailyQuest? DailyQuest
    {
        get => _dailyQuest;
        set => Hold(daily: value);
    }

    /// <summary>
    /// Falls through on null only, not on false: with an unfinished sub quest held, the main part
    /// gives null, the sub part gives false and the chain stops there. With no quest held the
    /// answer is false.
    /// </summary>
    public bool Complete => _mainQuest?.Record.Complete ?? _subQuest?.Record.Complete ?? _dailyQuest?.Record.Complete ?? false;

    public bool Satisfied => _mainQuest?.Satisfied ?? _subQuest?.Satisfied ?? _dailyQuest?.Satisfied ?? false;

    public float ProgressRate => _mainQuest?.ProgressRate ?? _subQuest?.ProgressRate ?? _dailyQuest?.ProgressRate ?? 0f;

    public long DataKey => _mainQuest?.Record.DataKey ?? _subQuest?.Record.DataKey ?? _dailyQuest?.Record.DataKey ?? 0;

    /// <summary>
    /// Null when no quest is held or the held quest has no table row; the continue button then
    /// stays hidden.
    /// </summary>
    private string? GuideUri => _mainQuest?.Data?.GuideUri ?? _subQuest?.Data?.GuideUri ?? _dailyQuest?.Data?.GuideUri;

    /// <summary>
    /// Replaces the whole reward list rather than adding to it, so repeated calls do not pile up
    /// rows. An empty sequence leaves the list cleared.
    /// </summary>
    public void UpdateRewards(IEnumerable<(RewardManipulator Reward, int Quantity)> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // Pooled, not destroyed: a second redraw in the same frame must not find the rows it replaces.
        List.Clear<RewardEntity>(Rewards);

        foreach (var (reward, quantity) in rows)
        {
            List.Add<RewardEntity>(Rewards, row =>
            {
                row.Reward = reward;
                row.Quantity = quantity;
            })?.Open();
        }
    }

    protected override void OnInitialize()
    {
        Listener.DailyQuestListening = true;
        Listener.MainQuestListening = true;
        Listener.SubQuestListening = true;
        OnActivated += QuestPopupEntry_OnActivated;
        OnUpdate += QuestPopupEntry_OnUpdate;
        OnRequestFailed += QuestPopupEntry_OnRequestFailed;
        AddButtonClickHandler(ContinueButton, OnContinueButtonClick);
        AddButtonClickHandler(TakeButton, OnTakeButtonClick);
    }

    private void QuestPopupEntry_OnRequestFailed(ReplyPacket reply)
    {
        // Only a failed claim gives the take button back; failures of other requests leave it as
        // it is.
        if (reply.RequestPacket is MainQuestComplete or SubQuestComplete or DailyQuestComplete)
        {
            SetButtonEnable(TakeButton, true);
        }
    }

    private bool QuestPopupEntry_OnActivated()
    {
        SetActive(ContinueButton, false);
        SetActive(TakeButton, false);
        SetActive(RewardComplete, false);
        // Main quest rewards are not filled here, because the update handler redraws them each
        // time it runs.
        if (_subQuest is { } sub)
        {
            UpdateRewards(sub.RewardCenter.Results);
        }
        else if (_dailyQuest is { } daily)
        {
            UpdateRewards(daily.RewardCenter.Results);
        }

        return true;
    }

    private void QuestPopupEntry_OnUpdate()
    {
        if (_mainQuest is { } main)
        {
            // Switched on explicitly because a daily quest shown earlier by this entry leaves the
            // label hidden.
            SetActive(ContentsText, true);
            SetLabelText(ContentsText, LocaleStringSystem.Text(main.Data?.Description ?? string.Empty));
            SetLabelText(TitleText, LocaleStringSystem.Text(main.Data?.DisplayName ?? string.Empty) + " " + main.ProgressString);
            UpdateRewards(main.RewardCenter.Results);
        }
        else if (_subQuest is { } sub)
        {
            SetActive(ContentsText, true);
            SetLabelText(ContentsText, LocaleStringSystem.Text(sub.Data?.Description ?? string.Empty));
            SetLabelText(TitleText, LocaleStringSystem.Text(sub.Data?.DisplayName ?? string.Empty) + " " + sub.ProgressString);
        }
        else if (_dailyQuest is { } daily)
        {
            // A daily quest uses its description as the title, so the separate contents label
            // would have nothing of its own to show.
            SetActive(ContentsText, false);
            SetLabelText(TitleText, LocaleStringSystem.Text(daily.Data?.Description ?? string.Empty) + " " + daily.ProgressString);
        }

        // The tables write "empty" for a quest without a guide; an empty text is none either.
        SetActive(ContinueButton, !string.IsNullOrEmpty(GuideUri) && GuideUri != NoGuide && !Complete && !Satisfied);
        SetActive(TakeButton, Satisfied);
        SetButtonEnable(TakeButton, Satisfied);
        SetActive(RewardComplete, Complete);
    }

    private void OnTakeButtonClick()
    {
        // Disabled before the request goes out, so that a second click cannot claim again while
        // the reply is pending.
        SetButtonEnable(TakeButton, false);
        // At most one request is sent, for the quest held; with none held the last operand is
        // false and the method ends without sound or particles.
        var sent = _mainQuest is { } main ? SendAndWait(new MainQuestComplete { InstanceId = main.Record.InstanceId })
            : _subQuest is { } sub ? SendAndWait(new SubQuestComplete { InstanceId = sub.Record.InstanceId })
            : _dailyQuest is { } daily && SendAndWait(new DailyQuestComplete { InstanceId = daily.Record.InstanceId });
        if (!sent)
        {
            return;
        }

        PlaySound(TakeSound);
        foreach (var reward in List.GetAllEntries<RewardEntity>(Rewards).Where(static r => r.SceneObject.ActiveSelf))
        {
            reward.PlayParticle();
        }
    }

    private void OnContinueButtonClick()
    {
        // The held quest is read after the close, so closing must not clear these fields, or no
        // guide would start.
        UiSystem.Required.Close<QuestPopup>();
        if (_mainQuest is { } main)
        {
            MainQuestGuideBehaviour.Guide(main);
        }
        else if (_subQuest is { } sub)
        {
            SubQuestGuideBehaviour.Guide(sub);
        }
        else if (_dailyQuest is { } daily)
        {
            DailyQuestGuideBehaviour.Guide(daily);
        }
    }

    /// <summary>
    /// Each setter names one argument and the others default to null: setting SubQuest clears main
    /// and daily, and setting any of the three to null empties the entry.
    /// </summary>
    private void Hold(MainQuest? main = null, SubQuest? sub = null, DailyQuest? daily = null)
    {
        _mainQuest = main;
        _subQuest = sub;
        _dailyQuest = daily;
        // An entry not yet initialized or not active only stores the quest; a visible one is
        // redrawn at once.
        if (Initialized && SceneObject.ActiveSelf)
        {
            QuestPopupEntry_OnUpdate();
        }
    }
}
