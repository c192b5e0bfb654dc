/*
 * Displays one SecretOperationMission, which the owner has to set before the row is activated.
 * Activate fills in what stays fixed for the mission and starts the routine that adds the reward
 * rows, Redraw sets the buttons from the mission's record, and Tick counts down to the expiry time
 * that Redraw stored. The row does not remove itself: it reports through OnExpired and RewardGet,
 * and its owner acts on them.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One mission of the secret operation window: its grade, picture, title, description, time left and rewards, with
/// the buttons to go to it, follow the march on it or collect its reward. Its time running out raises
/// <see cref="OnExpired"/> on every tick.
/// </summary>
public sealed class SecretOperationEntry : SubUiBehaviour
{
    public const string Background = "sys_operation_bg_img";
    public const string Illust = "sys_operation_icon";
    public const string Rarity = "sys_operation_type_rarity";
    public const string TypeIcon = "sys_operation_type_icon";
    public const string TitleText = "sys_operation_title_txt";
    public const string DescriptionText = "sys_operation_desc_txt";
    public const string RemainTime = "sys_operation_remain_time";
    public const string DoingLayer = "sys_doing_layer";
    public const string HeroFocusButton = "sys_hero_focus";
    public const string MoveButton = "sys_move";
    public const string RewardGetButton = "sys_reward_get";
    public const string RewardList = "sys_reward_list";
    public const string DebugCheck = "sys_debug_check";
    public const string ExpiredKey = "$str_label_expired";
    public const string RemainKey = "$str_ui_remain_secret_operation_time";

    /// <summary>
    /// The record's expiry time as UTC, so that Tick can subtract UtcNow from it. It starts at the
    /// default DateTime, which counts as past.
    /// </summary>
    private DateTime _expireTime;

    public event Action<SecretOperationEntry>? OnExpired;

    public SecretOperationMission? SecretOperationMission { get; set; }

    /// <summary>The row has asked for its mission's reward; the window drops it.</summary>
    public bool RewardGet { get; set; }

    /// <summary>
    /// Builds a new list on each read, so callers may destroy or add rows while walking through an
    /// earlier result.
    /// </summary>
    public IReadOnlyList<SecretOperationRewardItem> AllItems => [.. List.GetAllEntries<SecretOperationRewardItem>(RewardList).Where(static item => !item.SceneObject.IsDestroyed)];

    /// <summary>Every reward row still there flies out.</summary>
    public void PlayParticle()
    {
        foreach (var item in AllItems)
        {
            item.PlayParticle();
        }
    }

    protected override void OnInitialize()
    {
        Listener.SecretOperationMissionListening = true;
        Listener.StatisticsListening = true;
        Ticking = true;
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnTick += Tick;
    }

    /// <summary>
    /// Clears all subscribers, so the row no longer holds references to them.
    /// </summary>
    protected override void DropReportListeners() => OnExpired = null;

    private bool Activate()
    {
        if (SecretOperationMission is { } mission)
        {
            SetImage(Background, mission.GradeBackground);
            SetImage(Illust, mission.IllustIconPath);
            SetImage(Rarity, mission.GradeIconPath);
            SetImage(TypeIcon, mission.OperationTypeIconPath);
            SetLabelPlainText(TitleText, mission.OperationTitle);
            SetLabelPlainText(DescriptionText, mission.OperationDescription);
            SetActive(DebugCheck, false);
            // The routine is started only on a row that is active in the hierarchy; otherwise the
            // rewards are left for a later activation.
            if (SceneObject.ActiveInHierarchy)
            {
                StartRoutine(OnSetRewards());
            }
        }

        return true;
    }

    private void Redraw()
    {
        if (SecretOperationMission is not { } mission)
        {
            return;
        }

        var record = mission.Record;
        _expireTime = ServerTime.AsUtc(record.ExpireTime);
        // A squad id of 0 means that no march is on the mission.
        var engaged = record.HeroSquadInstanceId != 0;
        SetActive(DoingLayer, engaged);
        SetActive(HeroFocusButton, engaged);
        // An engaged mission shows only the march controls. Without a march, a cleared one offers
        // its reward even after expiry, an open one can be gone to, and an expired one that was
        // not cleared offers neither.
        SetActive(MoveButton, !record.Clear && !engaged && !mission.IsExpired);
        SetActive(RewardGetButton, record.Clear && !engaged);
        if (mission.IsExpired)
        {
            SetLabelText(RemainTime, ExpiredKey);
        }
    }

    private void Tick()
    {
        var left = _expireTime - TimeHelper.UtcNow;
        if (left > TimeSpan.Zero)
        {
            SetLabelText(RemainTime, LocaleStringSystem.Text(RemainKey).Replace("{0}", SecretOperationCountdown.Text(left), StringComparison.Ordinal));
            return;
        }

        SetLabelPlainText(RemainTime, string.Empty);
        // Nothing here remembers that the event was raised, so a handler must cope with repeated
        // calls until the row is gone.
        OnExpired?.Invoke(this);
    }

    // One reward row a frame, so a long list does not stall the frame it opens in.
    private System.Collections.IEnumerator OnSetRewards()
    {
        // Rows without reward data are destroyed first, one per frame, so they are not counted
        // among the shown rows below.
        foreach (var stale in AllItems.Where(static item => item.RewardRandomData is null).ToList())
        {
            stale.SceneObject.Destroy();
            yield return Engine.Scheduling.WaitForEndOfFrame.Instance;
        }

        var shown = AllItems.Where(static item => item.RewardRandomData is not null).ToList();
        // Copied into a list because the loop is spread over several frames, during which the
        // source could change.
        var rewards = SecretOperationMission?.RewardDatas.ToList() ?? [];
        foreach (var (data, quantity) in rewards)
        {
            // Skips a reward that already has a row, so running the routine again after another
            // activation adds no duplicates. AllItems is read anew for each reward and therefore
            // also sees the rows added earlier in this loop.
            if (shown.Any(item => ReferenceEquals(item.RewardRandomData, data) && item.Quantity == quantity)
                || AllItems.Any(item => item.RewardRandomData?.Key == data.Key))
            {
                continue;
            }

            List.Add<SecretOperationRewardItem>(RewardList, row =>
            {
                row.RewardRandomData = data;
                row.Quantity = quantity;
            })?.Open();
            yield return Engine.Scheduling.WaitForEndOfFrame.Instance;
        }
    }
}
