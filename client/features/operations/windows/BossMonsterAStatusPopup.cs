/*
 * Shows the boss held in UiParameterContainer and follows its record and its minions. Redraw runs
 * on every update: it chooses between countdown and description, then hands the popup to
 * List.UpdateEntries as the master that says which cards to add and remove. Count runs on every
 * draw and only moves the gauge that Redraw has switched on. The boss is looked up again at each
 * use, so each path copes with it being gone.
 */
using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// The selected world boss: its tile, the countdown to its next explosion (or its description when none is due) and
/// one card per minion, in the order of the minion rows. Closing it in any way lets go of the boss's selection.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class BossMonsterAStatusPopup : KingdomUiBehaviour, UiBehaviourList.IMaster<BossMonsterAStatusCard, BossMonsterAMinion>
{
    public const string PositionText = "sys_position_info_txt";
    public const string Gauge = "sys_gauge";
    public const string Description = "sys_desc";
    public const string Slider = "sys_slider";
    public const string TimeText = "sys_time_txt";
    public const string StatusList = "sys_status";
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string InfoButton = "sys_info_btn";
    public const string ShareButton = "sys_share_btn";

    /// <summary>
    /// True while the gauge is up. Redraw sets it from the record, and Count clears it when the
    /// time runs out.
    /// </summary>
    private bool _counting;

    private static BossMonsterA? Boss => UiParameterContainer.BossMonsterA;

    /// <summary>
    /// Returns the minions that no card shows yet, ordered by data key; a minion without data sorts
    /// last through long.MaxValue.
    /// </summary>
    public IEnumerable<BossMonsterAMinion> GetAddedValues(IEnumerable<BossMonsterAStatusCard> entries)
    {
        var shown = entries.Select(static card => card.BossMonsterAMinion).ToHashSet();
        return (Boss?.BossMonsterAMinionCenter.All ?? []).Where(minion => !shown.Contains(minion)).OrderBy(static minion => minion.Data?.Key ?? long.MaxValue);
    }

    /// <summary>
    /// Picks the cards whose minion is unset or no longer among the boss's minions. ToList fixes
    /// the result before the caller starts to change the entries.
    /// </summary>
    public IEnumerable<BossMonsterAStatusCard> GetRemovedEntries(IEnumerable<BossMonsterAStatusCard> entries)
    {
        var minions = (Boss?.BossMonsterAMinionCenter.All ?? []).ToHashSet();
        return entries.Where(card => card.BossMonsterAMinion is not { } minion || !minions.Contains(minion)).ToList();
    }

    public void OnAdded(BossMonsterAStatusCard entry, BossMonsterAMinion value)
    {
        entry.BossMonsterAMinion = value;
        entry.User = My.User;
        entry.OnClicked += (_, _) => Close();
    }

    protected override void OnInitialize()
    {
        ParameterCenter.BossMonsterARequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.BossMonsterAListening = true;
        Listener.BossMonsterAMinionListening = true;
        OnShutdown += LetGo;
        OnUpdate += Redraw;
        OnDraw += Count;
        AddClosingButtonClickHandler(BookmarkButton, Bookmark);
        AddClosingButtonClickHandler(InfoButton, () => UiSystem.Required.ShowContentNotReadyMessage());
        AddClosingButtonClickHandler(ShareButton, () =>
        {
            if (Boss is { } boss)
            {
                PlayCommand<HexShare>(null, null, My.User, boss.Hex);
            }
        });
    }

    private static int ExplosionSeconds(BossMonsterA boss) => boss.Data?.ExplosionTimeSeconds ?? 0;

    private void Redraw()
    {
        if (Boss is not { } boss)
        {
            return;
        }

        // The range is the full explosion time from the boss's data, and Count fills it with the
        // time already elapsed.
        SetSliderMinMax(Slider, 0f, ExplosionSeconds(boss));
        _counting = boss.Record.ExplosionTime > TimeHelper.UtcNow;
        SetActive(Description, !_counting);
        SetActive(Gauge, _counting);
        SetLabelPlainText(PositionText, boss.Hex.Coordinate2DString);
        List.UpdateEntries(StatusList, this);
    }

    // The gauge counts to the record's own explosion time.
    private void Count()
    {
        if (!_counting || Boss is not { } boss)
        {
            return;
        }

        var left = boss.Record.ExplosionTime - TimeHelper.UtcNow;
        if (left > TimeSpan.Zero)
        {
            SetLabelPlainText(TimeText, SecretOperationCountdown.Text(left));
            // Elapsed time is duration minus time left: with 600 seconds in the data and 150 left,
            // the slider stands at 450.
            SetSlideValue(Slider, ExplosionSeconds(boss) - left.TotalSeconds);
            return;
        }

        // Swaps the gauge for the description at once, without waiting for an update; later draws
        // then stop at the guard above.
        _counting = false;
        SetActive(Description, true);
        SetActive(Gauge, false);
    }

    private void Bookmark()
    {
        if (Boss is { } boss && My.User?.BookmarkCenter is { } bookmarks)
        {
            bookmarks.OpenUi(boss.Hex, LocaleStringSystem.Text(boss.Data?.DisplayName ?? string.Empty));
        }
    }

    private static void LetGo()
    {
        // Runs on shutdown, so every way of closing that ends there releases the boss. Without a
        // boss there is nothing to release.
        if (Boss is { } boss)
        {
            KingdomObjectSelectionHelper.Unfocus(boss);
            KingdomObjectSelectionHelper.Deselect(boss);
        }
    }
}
