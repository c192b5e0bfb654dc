/*
 * Splits the player's loose gems between a list still to choose from and a selection to dismantle.
 * SelectedKeyCount holds the choice as a count per kind, and both lists, the button states and the
 * material total are worked out from it and from the loose gems. The click handlers change the
 * selection and then call Redraw, which rebuilds the two lists. Counts are picked in
 * GemDismantleCountPopup, and the final request goes out through GemDismantle after
 * GemDismantlePopup is confirmed.
 */
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The gem shop's dismantle tab: the loose gems by kind, filtered by shape, a count chosen per kind (or every shown
/// gem at once), the choice and the gem material it gives back, and dismantling it after the question.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class GemShopDismantle : PlayingFieldUiBehaviour
{
    public const string GemList = GemShopHolding.GemList;
    public const string EmptyText = GemShopHolding.EmptyText;
    public const string DismantleList = "sys_dismantle_list";
    public const string SelectedEmptyText = "sys_selected_empty_text";
    public const string MaterialCountText = "sys_dismantle_material_count_text";
    public const string AllSelectButton = "sys_all_select_button";
    public const string AllCancelButton = "sys_all_cancel_button";
    public const string DismantleButton = "sys_dismantle_button";
    public const string NothingChosenKey = "$str_ui_error_no_gems_to_disassemble";

    /// <summary>
    /// A shape's position is its sorting rank within the same tier and level; a shape missing here
    /// would get -1 and sort first.
    /// </summary>
    private static readonly GemType[] ShapeOrder = [GemType.Pentagon, GemType.Square, GemType.Triangle, GemType.Circle];

    /// <summary>Gem data key to the number chosen, in the order chosen.</summary>
    public OrderedDictionary<long, long> SelectedKeyCount { get; } = [];

    /// <summary>
    /// The selected rows derive from GemDismantleItem, so they are filtered out to leave only the
    /// kinds still to choose.
    /// </summary>
    public IReadOnlyList<GemDismantleItem> Rows => List.GetAllEntries<GemDismantleItem>(GemList).Where(static r => r is not GemDismantleSelectedItem).ToList();

    public IReadOnlyList<GemDismantleSelectedItem> SelectedRows => List.GetAllEntries<GemDismantleSelectedItem>(DismantleList);

    /// <summary>
    /// Entries 1 to 4 name a shape; 0, any other value or a missing dropdown gives null, which
    /// means no filter.
    /// </summary>
    public GemType? SelectedGemType => Find<Dropdown>(GemShopHolding.Dropdown) is { Value: > 0 and < 5 } dropdown ? GemShopHolding.Filters[dropdown.Value].Type : null;

    /// <summary>The kinds of loose gems the filter shows: highest tier, then highest level, then pentagon, square, triangle, circle.</summary>
    public IReadOnlyList<GemData> DeselectGemDatas => Kinds(Loose(), SelectedGemType, GemRows);

    /// <summary>The gem material the choice gives back: each chosen gem's ladder up to its level.</summary>
    public long DismantleResultMaterialCount => Payback(SelectedKeyCount, Loose(), GemRows);

    /// <summary>The instance ids of the chosen gems, kind by kind in the order chosen.</summary>
    public IReadOnlyList<long> SelectedIds => [.. SelectedKeyCount.SelectMany(static entry => Loose().Where(g => g.Record.DataKey == entry.Key).Take((int)Math.Min(entry.Value, int.MaxValue)).Select(static g => g.Record.InstanceId))];

    private static IReadOnlyCollection<GemData> GemRows => DataManager.Required.DataCaches.Gem.Values;

    /// <summary>The table rows of which a loose gem is held and which the shape lets through, in the tab's order.</summary>
    public static IReadOnlyList<GemData> Kinds(IEnumerable<Gem> loose, GemType? shape, IEnumerable<GemData> rows)
    {
        // The set makes each kind count once however many gems of it are held; null inputs are
        // treated as empty.
        var held = (loose ?? []).Select(static g => g.Record.DataKey).ToHashSet();
        return [.. (rows ?? []).Where(row => held.Contains(row.Key) && (shape is null || row.Type == shape))
            .OrderByDescending(static r => r.Tier).ThenByDescending(static r => r.Level).ThenBy(static r => Array.IndexOf(ShapeOrder, r.Type))];
    }

    /// <summary>
    /// What the chosen gems give back: for each kind its first chosen loose gems (fewer when fewer are held), each
    /// its ladder's cost, worked out once per kind.
    /// </summary>
    public static long Payback(IEnumerable<KeyValuePair<long, long>> selection, IEnumerable<Gem> loose, IReadOnlyCollection<GemData> rows)
    {
        var held = new Dictionary<long, long>();
        var each = new Dictionary<long, long>();
        foreach (var gem in loose ?? [])
        {
            held[gem.Record.DataKey] = held.GetValueOrDefault(gem.Record.DataKey) + 1;
            // A gem without a table row gets no entry, so its kind adds 0 to the sum.
            if (!each.ContainsKey(gem.Record.DataKey) && gem.Data is { } data)
            {
                each[gem.Record.DataKey] = Shared.GemLadderRules.AcquireCount(rows, data);
            }
        }

        var sum = 0L;
        foreach (var (key, count) in selection ?? [])
        {
            // With 3 chosen, 2 held and 5 per gem this adds 10; a kind no longer held adds 0.
            sum += Math.Min(count, held.GetValueOrDefault(key)) * each.GetValueOrDefault(key);
        }

        return sum;
    }

    /// <summary>How many loose gems of each kind are held.</summary>
    public static Dictionary<long, int> LooseCounts(IEnumerable<Gem> loose)
    {
        var counts = new Dictionary<long, int>();
        foreach (var gem in loose ?? [])
        {
            counts[gem.Record.DataKey] = counts.GetValueOrDefault(gem.Record.DataKey) + 1;
        }

        return counts;
    }

    /// <summary>
    /// Fails as soon as another tab is chosen, which is how this window gives way to the others
    /// GemShop opens.
    /// </summary>
    public override bool Verify() => base.Verify() && UiParameterContainer.GemShopTab == GemShop.Tab.Dismantle;

    /// <summary>
    /// Gems set in gear and records marked deleted are left out, so they are neither listed nor
    /// counted nor sent.
    /// </summary>
    private static IEnumerable<Gem> Loose() => (My.User?.GemCenter.Unequippeds ?? []).Where(static g => !g.Record.Deleted);

    protected override void OnInitialize()
    {
        GemShopTabs.Prepare(this, Redraw);
        AddButtonClickHandler(AllSelectButton, OnClickAllSelect);
        AddButtonClickHandler(AllCancelButton, OnClickAllCancel);
        AddButtonClickHandler(DismantleButton, OnClickDismantle);
        OnDraw += () => SetButtonEnable(DismantleButton, !GemDismantle.Awaiting);
        OnActivated += () =>
        {
            // A choice lasts for one activation; opening the tab again starts empty.
            SelectedKeyCount.Clear();
            return true;
        };
        OnUpdate += Redraw;
    }

    private void OnClickAllSelect()
    {
        SelectedKeyCount.Clear();
        // Only rows on display are taken, so the shape filter limits the choice. The button is
        // active only while nothing is chosen, so each row's Count is then the full loose count of
        // its kind.
        foreach (var row in Rows.Where(static r => r.SceneObject.ActiveSelf))
        {
            SelectedKeyCount[row.GemDataKey] = row.Count;
        }

        Redraw();
    }

    private void OnClickAllCancel()
    {
        SelectedKeyCount.Clear();
        Redraw();
    }

    private void Redraw()
    {
        DrawGemList();
        DrawDismantleList();
        var empty = SelectedKeyCount.Count == 0;
        SetActive(AllSelectButton, empty);
        SetActive(AllCancelButton, !empty);
        SetLabelText(MaterialCountText, DismantleResultMaterialCount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
    }

    private void DrawGemList()
    {
        // The rows are rebuilt each time because every change to the selection alters the
        // remaining counts.
        List.Clear<GemDismantleItem>(GemList);
        var counts = LooseCounts(Loose());
        var any = false;
        foreach (var row in DeselectGemDatas)
        {
            // With 5 loose and 3 chosen the row shows 2; at 0 the kind leaves this list and
            // appears only in the selection.
            var remaining = counts.GetValueOrDefault(row.Key) - SelectedKeyCount.GetValueOrDefault(row.Key);
            if (remaining >= 1)
            {
                // The |= operator evaluates its right side each time, so rows keep being added
                // after the first success.
                any |= Add<GemDismantleItem>(GemList, row.Key, remaining, selected: false);
            }
        }

        SetActive(EmptyText, !any);
    }

    private void DrawDismantleList()
    {
        List.Clear<GemDismantleSelectedItem>(DismantleList);
        // The selection is drawn in full whatever the shape filter shows.
        foreach (var (key, count) in SelectedKeyCount)
        {
            Add<GemDismantleSelectedItem>(DismantleList, key, count, selected: true);
        }

        SetActive(SelectedEmptyText, SelectedKeyCount.Count == 0);
    }

    private bool Add<T>(string list, long key, long count, bool selected)
        where T : GemDismantleItem
    {
        // The row gets its key, count and handlers in this callback, before Open below; false
        // tells the caller that no row was made.
        if (List.Add<T>(list, row =>
        {
            row.GemDataKey = key;
            row.Count = count;
            row.IsSelect = selected;
            row.OnClickSlot = OnClickSlot;
            row.OnClickCancel = OnClickCancel;
        }) is not { } added)
        {
            return false;
        }

        added.SceneObject.SetActive(true);
        added.Open();
        return true;
    }

    private void OnClickSlot(long key)
    {
        // Any loose gem of the kind can represent it. Both values must be set before the dialog
        // opens, as the popup takes its gem and upper limit from them.
        UiParameterContainer.LastGem = Loose().FirstOrDefault(g => g.Record.DataKey == key);
        UiParameterContainer.SelectedGemDismantleCount = SelectedKeyCount.GetValueOrDefault(key);
        OpenDialog<GemDismantleCountPopup>(popup =>
        {
            if (popup.Confirmed && popup.Temporary > 0)
            {
                // The popup returns an addition, not a total: 3 already chosen plus 2 makes 5. A
                // kind already present keeps its place in the order.
                SelectedKeyCount[key] = SelectedKeyCount.GetValueOrDefault(key) + popup.Temporary;
                Redraw();
            }
        });
    }

    private void OnClickCancel(long key)
    {
        // Drops the whole kind, whatever its count.
        SelectedKeyCount.Remove(key);
        Redraw();
    }

    private void OnClickDismantle()
    {
        if (GemDismantle.Awaiting)
        {
            return;
        }

        if (SelectedKeyCount.Count == 0)
        {
            UiSystem.Required.ShowMessage(NothingChosenKey);
            return;
        }

        // The ids and the material total are taken before the question opens, so the request names
        // the gems chosen when it was asked.
        var ids = SelectedIds;
        UiParameterContainer.DismantleMaterialResultCount = DismantleResultMaterialCount;
        OpenDialog<GemDismantlePopup>(popup =>
        {
            // Checked again because another dismantle may have begun while the question was open.
            if (popup.Confirmed && !GemDismantle.Awaiting)
            {
                PlayCommand<GemDismantle>(_ =>
                {
                    // The choice is emptied in the command's callback, not on confirmation, so it
                    // stays in place until that runs.
                    SelectedKeyCount.Clear();
                    Redraw();
                }, null, ids);
            }
        });
    }
}
