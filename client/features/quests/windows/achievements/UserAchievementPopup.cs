using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Commands;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The player's achievements: one entry per group at its current tier, claimed from the entry and replaced at once
/// by the group's next tier; the icon opens a tooltip of every tier of the group, a reward its own tooltip.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class UserAchievementPopup : MainUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string TitleKey = "$str_ui_achievement_type_3";
    public const string AchievementList = "sys_achievement_list";
    public const string ContentList = "sys_achievement_content_list";
    public const string TooltipArea = "sys_tooltip_area";
    public const string Tooltip = "sys_achievement_tooltip";
    public const string Arrow = "sys_arrow";
    public const string BackImage = "bg_image";
    public const string TooltipScroll = "sys_tooltip_scroll_view";
    public const string TierRewardList = "sys_all_tier_reward_list";
    public const string TooltipCloseButton = "sys_tooltip_close_btn";

    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(30);

    private const float Pitch = AchievementTemplates.EntryHeight + AchievementTemplates.EntrySpacing;
    public static readonly TimeSpan RewardTooltipSeconds = TimeSpan.FromSeconds(5);

    private Routine? _firstListUpdated;
    private ScrollView? _scroll;
    private float _previousYPosition;
    private EngineStopwatch _stopwatch = new();

    /// <summary>The shown entries, in their order; rows put back for reuse are not among them.</summary>
    public IReadOnlyList<UserAchievementEntry> AllItems => Entries();

    public bool Building => _firstListUpdated is { IsRunning: true };

    public void SetTooltipPosition(Vector3 origin)
    {
        if (Find(Tooltip) is { } tooltip)
        {
            var floor = Find<RectTransform>(BackImage)?.OffsetMax.Y ?? origin.Y;
            tooltip.Position = new Vector3(origin.X, Math.Max(origin.Y, floor), 0f);
        }

        if (Find(Arrow) is { } arrow)
        {
            arrow.Position = new Vector3(arrow.Position.X, origin.Y, 0f);
        }
    }

    protected override void OnInitialize()
    {
        Listener.AchievementListening = true;
        OnActivated += UserAchievementPopup_OnActivated;
        OnShutdown += UserAchievementPopup_OnShutdown;
        OnUpdate += AchievementPopup_OnUpdate;
        OnTick += UserAchievementPopup_OnTick;
        _scroll = Find<ScrollView>(AchievementList);
        AddScrollRectChangeHandler(AchievementList, OnScrollRectChange);
        AddButtonClickHandler(TooltipCloseButton, OnTooltipCloseButtonClick);
        SetLabelText(TitleText, LocaleStringSystem.Text(TitleKey));
        _stopwatch = EngineStopwatch.StartNew();
    }

    private void UserAchievementPopup_OnShutdown()
    {
        OnTooltipCloseButtonClick();
        // Every opening builds the list again; rows left shown would all wake with the window first.
        foreach (var entry in Entries())
        {
            RemoveEntry(entry);
        }
    }

    private void AchievementPopup_OnUpdate()
    {
        // The build sorts once at its end; sorting the half-built list at every opening would only cost.
        if (!Building)
        {
            SortEntries();
        }
    }

    private void UserAchievementPopup_OnTick()
    {
        if (_stopwatch.Elapsed > RewardTooltipSeconds)
        {
            Ticking = false;
            _stopwatch.Stop();
            UiSystem.Required.Close<Tooltip>();
        }
    }

    private bool UserAchievementPopup_OnActivated()
    {
        // The opening's own work belongs to the first frame of the build.
        var opening = EngineStopwatch.StartNew();
        SetVerticalNormalizedPosition(AchievementList, 1f);
        if (!Building)
        {
            _firstListUpdated = StartRoutine(UpdateAllList(opening));
        }

        return true;
    }

    private IEnumerator UpdateAllList(EngineStopwatch watch)
    {
        foreach (var entry in Entries())
        {
            RemoveEntry(entry);
        }

        if (My.User is { } user)
        {
            var spent = TimeSpan.Zero;
            var added = 0;
            // The time between the list's frames (layout and the rest of each frame) grows with every entry, and
            // the frame being built pays the new amount: the largest growth seen is kept free, as the rest of a
            // frame does not grow evenly (a scroll view settling its content costs one frame a few milliseconds).
            var between = TimeSpan.Zero;
            var growth = TimeSpan.Zero;
            var opening = true;
            // Built in the list's own order, so that what shows while the rest is still being made is already in
            // place. Only the group ids the table holds: a sparse numbering costs nothing.
            var achievements = InListOrder(user.UserAchievementCenter.GetCurrentAchievements(), static a => a).ToList();
            foreach (var achievement in achievements)
            {
                var before = watch.Elapsed;
                if (AddEntry(achievement) is { } entry && BelowFirstScreen(added))
                {
                    // Built from the top with the list at its top: this one is below the first screenful.
                    entry.InView = false;
                }

                var after = watch.Elapsed;
                spent += after - before;
                added++;
                // The frame ends before the entry that would likely take it past the budget, not after it. The
                // opening frame has made the window too: when the list would not be done within it anyway, it ends
                // once the entries in view are there.
                var perEntry = spent / added;
                var left = achievements.Count - added;
                if (left > 0 && (after + perEntry + growth > FrameBudget || (opening && BelowFirstScreen(added) && after + (perEntry * left) > FrameBudget)))
                {
                    opening = false;
                    watch.Restart();
                    yield return null;
                    var now = watch.Elapsed;
                    // Until two frames are known, the rest of a frame is taken to double.
                    var grown = between == TimeSpan.Zero ? now : now > between ? now - between : TimeSpan.Zero;
                    growth = grown > growth ? grown : growth;
                    between = now;
                }
            }
        }

        SortEntries();
    }

    // Entries are the content's own children: looking for them through every entry's icon and rewards costs more
    // than the entries themselves once the list is long.
    private List<UserAchievementEntry> Entries()
    {
        var entries = new List<UserAchievementEntry>();
        if (Find(ContentList) is { } content)
        {
            foreach (var child in content.Children)
            {
                if (child.ActiveSelf && !child.IsDestroyRequested && child.GetComponent<UserAchievementEntry>() is { } entry)
                {
                    entries.Add(entry);
                }
            }
        }

        return entries;
    }

    // Put back for reuse: a reopened list takes its rows again instead of making and destroying a few thousand objects.
    private void RemoveEntry(UserAchievementEntry entry) => List.Remove(entry.SceneObject);

    private UserAchievementEntry? AddEntry(UserAchievement achievement)
    {
        var added = List.Add<UserAchievementEntry>(ContentList, entry =>
        {
            entry.InView = true;
            entry.UserAchievement = achievement;
            entry.OnTootipOpen += AchievementEntry_OnTootipOpen;
            entry.OnRewardTootipOpen += AchievementEntry_OnRewardTootipOpen;
            entry.OnClicked += AchievementEntry_OnClicked;
        });
        added?.Open();
        return added;
    }

    private void SortEntries()
    {
        var sorted = InListOrder(Entries(), static e => e.UserAchievement).ToList();
        foreach (var entry in sorted)
        {
            entry.SceneObject.SetAsLastSibling();
        }

        ShowEntriesInView();
    }

    // Incomplete first, then the furthest on; ties keep their order.
    private static IOrderedEnumerable<T> InListOrder<T>(IEnumerable<T> items, Func<T, UserAchievement?> achievement) =>
        items.OrderBy(item => achievement(item)?.Complete ?? false).ThenByDescending(item => achievement(item)?.ProgressRate ?? 0f);

    private bool BelowFirstScreen(int index) => index * Pitch > ViewHeight() + Pitch;

    // Drawing, layout and hit tests walk every object shown; a long list's entries out of view would cost most of a
    // frame. The entries stand one pitch apart from the content's top, so their place is known without the layout.
    private void ShowEntriesInView()
    {
        if (_scroll is not { Content: { } content })
        {
            return;
        }

        var top = content.AnchoredPosition.Y - Pitch;
        var bottom = content.AnchoredPosition.Y + ViewHeight() + Pitch;
        var index = 0;
        foreach (var entry in Entries())
        {
            var y = index++ * Pitch;
            entry.InView = y + Pitch > top && y < bottom;
        }
    }

    private float ViewHeight() => _scroll is { } scroll ? (scroll.Viewport ?? scroll.SceneObject.GetComponent<RectTransform>()!).Rect.Height : 0f;

    private void OnTooltipCloseButtonClick() => SetActive(TooltipArea, false);

    private void AchievementEntry_OnClicked(SubUiBehaviour sender, string controlName)
    {
        if (controlName == UserAchievementEntry.SatisfiedButton && sender is UserAchievementEntry { UserAchievement.Satisfied: true } entry)
        {
            ReciveRewards(entry);
        }
    }

    private void ReciveRewards(UserAchievementEntry entry)
    {
        if (entry.UserAchievement is not { } achievement)
        {
            return;
        }

        PlayRewardReciveEffect(entry.Items);
        var claimed = achievement;
        PlayCommand<UserAchievementCompleteGet>(null, _ => Restore(claimed), achievement.Record.InstanceId);
        UpdateList(achievement);
    }

    // A refused claim leaves the tier unclaimed on the server: its entry comes back in place of the next tier's.
    private void Restore(UserAchievement claimed)
    {
        if (claimed.Complete || claimed.Data is not { } data)
        {
            return;
        }

        foreach (var entry in AllItems.Where(e => e.UserAchievement?.Data?.GroupId == data.GroupId))
        {
            RemoveEntry(entry);
        }

        AddEntry(claimed);
        SortEntries();
    }

    private void UpdateList(UserAchievement achievement)
    {
        if (achievement.Data is not { } data || My.User is not { } user)
        {
            return;
        }

        if (user.UserAchievementCenter.GetNextAchievementByGroupId(data.GroupId, data.GroupTier + 1) is { } next)
        {
            if (AllItems.FirstOrDefault(e => e.UserAchievement?.Record.DataKey == achievement.Record.DataKey) is { } claimed)
            {
                RemoveEntry(claimed);
            }

            AddEntry(next);
        }

        SortEntries();
    }

    private static void PlayRewardReciveEffect(IEnumerable<AchievementItem> items)
    {
        foreach (var item in items)
        {
            if (item.Reward is not { } reward)
            {
                continue;
            }

            UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
                reward.IconPath, item.SceneObject, reward.ParticleMaterialPath, reward.SlotBackImagePath, ParticleMarkerContainer.FindByType(ReceivingEffectType.AchievementReward));
            UiSystem.Required.Open<RewardParticleStackable>(item);
        }
    }

    private void AchievementEntry_OnRewardTootipOpen(AchievementItem item)
    {
        UiParameterContainer.BaseControlRect = item.SceneObject.GetComponent<RectTransform>();
        UiParameterContainer.LocaleStringKey = item.Reward?.Title;
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
        _stopwatch.Restart();
        Ticking = true;
    }

    private void AchievementEntry_OnTootipOpen(UserAchievementEntry entry)
    {
        SetActive(TooltipArea, true);
        SetVerticalNormalizedPosition(TooltipScroll, 1f);
        SetTooltipPosition(entry.TooltipPosition);
        foreach (var line in List.GetAllEntries<AchievementRewardTooltipEntry>(TierRewardList))
        {
            line.SceneObject.Destroy();
        }

        var groupId = entry.UserAchievement?.Data?.GroupId;
        foreach (var achievement in My.User?.UserAchievementCenter.All.Where(a => a.Data is { } d && d.GroupId == groupId) ?? [])
        {
            List.Add<AchievementRewardTooltipEntry>(TierRewardList, line =>
            {
                line.Description = achievement.Description;
                line.RewardManipulator = [.. achievement.RewardCenter.Results];
                line.Tier = (int)(achievement.Data?.GroupTier ?? 0);
            })?.Open();
        }

        List.Sort<AchievementRewardTooltipEntry>(TierRewardList, lines => QuestRows.Live(lines).OrderBy(static l => l.Tier));
    }

    private void OnScrollRectChange(Vector2 value)
    {
        if (value.Y != _previousYPosition)
        {
            SetActive(TooltipArea, false);
        }

        _previousYPosition = value.Y;
        ShowEntriesInView();
    }
}
