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

    private static readonly GemType[] ShapeOrder = [GemType.Pentagon, GemType.Square, GemType.Triangle, GemType.Circle];

    /// <summary>Gem data key to the number chosen, in the order chosen.</summary>
    public OrderedDictionary<long, long> SelectedKeyCount { get; } = [];

    public IReadOnlyList<GemDismantleItem> Rows => List.GetAllEntries<GemDismantleItem>(GemList).Where(static r => r is not GemDismantleSelectedItem).ToList();

    public IReadOnlyList<GemDismantleSelectedItem> SelectedRows => List.GetAllEntries<GemDismantleSelectedItem>(DismantleList);

    public GemType? SelectedGemType => Find<Dropdown>(GemShopHolding.Dropdown) is { Value: > 0 and < 5 } dropdown ? GemShopHolding.Filters[dropdown.Value].Type : null;

    /// <summary>The kinds of loose gems the filter shows: highest tier, then highest level, then pentagon, square, triangle, circle.</summary>
    public IReadOnlyList<GemData> DeselectGemDatas
    {
        get
        {
            var held = Loose().Select(static g => g.Record.DataKey).ToHashSet();
            var shape = SelectedGemType;
            return [.. (DataManager.Instance?.DataCaches.Gem.Values ?? (IEnumerable<GemData>)[]).Where(row => held.Contains(row.Key) && (shape is null || row.Type == shape))
                .OrderByDescending(static r => r.Tier).ThenByDescending(static r => r.Level).ThenBy(static r => Array.IndexOf(ShapeOrder, r.Type))];
        }
    }

    /// <summary>The gem material the choice gives back: each chosen gem's ladder up to its level.</summary>
    public long DismantleResultMaterialCount => SelectedKeyCount.Sum(static entry => Loose().Where(g => g.Record.DataKey == entry.Key).Take((int)Math.Min(entry.Value, int.MaxValue)).Sum(static g => g.DismantleCenter.AcquireCount));

    /// <summary>The instance ids of the chosen gems, kind by kind in the order chosen.</summary>
    public IReadOnlyList<long> SelectedIds => [.. SelectedKeyCount.SelectMany(static entry => Loose().Where(g => g.Record.DataKey == entry.Key).Take((int)Math.Min(entry.Value, int.MaxValue)).Select(static g => g.Record.InstanceId))];

    public override bool Verify() => base.Verify() && UiParameterContainer.GemShopTab == GemShop.Tab.Dismantle;

    private static IEnumerable<Gem> Loose() => (My.User?.GemCenter.Unequippeds ?? []).Where(static g => !g.Record.Deleted);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        BackButtonIgnore = true;
        Listener.BlacksmithListening = true;
        Listener.GemListening = true;
        Listener.GemRecipeListening = true;
        Listener.LordGearListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        if (Find<Dropdown>(GemShopHolding.Dropdown) is { } dropdown)
        {
            dropdown.ClearOptions();
            dropdown.AddOptions(GemShopHolding.Filters.Select(static f => LocaleStringSystem.Text(f.Key)));
            dropdown.OnValueChanged.AddListener(_ => Redraw());
        }

        AddButtonClickHandler(AllSelectButton, () =>
        {
            SelectedKeyCount.Clear();
            foreach (var row in Rows.Where(static r => r.SceneObject.ActiveSelf))
            {
                SelectedKeyCount[row.GemDataKey] = row.Count;
            }

            Redraw();
        });
        AddButtonClickHandler(AllCancelButton, () =>
        {
            SelectedKeyCount.Clear();
            Redraw();
        });
        AddButtonClickHandler(DismantleButton, OnClickDismantle);
        OnActivated += () =>
        {
            SelectedKeyCount.Clear();
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        List.Clear<GemDismantleItem>(GemList);
        var loose = Loose().ToList();
        var any = false;
        foreach (var row in DeselectGemDatas)
        {
            var remaining = loose.Count(g => g.Record.DataKey == row.Key) - SelectedKeyCount.GetValueOrDefault(row.Key);
            if (remaining >= 1)
            {
                any |= Add<GemDismantleItem>(GemList, row.Key, remaining, selected: false);
            }
        }

        SetActive(EmptyText, !any);
        List.Clear<GemDismantleSelectedItem>(DismantleList);
        foreach (var (key, count) in SelectedKeyCount)
        {
            Add<GemDismantleSelectedItem>(DismantleList, key, count, selected: true);
        }

        var empty = SelectedKeyCount.Count == 0;
        SetActive(SelectedEmptyText, empty);
        SetActive(AllSelectButton, empty);
        SetActive(AllCancelButton, !empty);
        SetLabelText(MaterialCountText, DismantleResultMaterialCount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
    }

    private bool Add<T>(string list, long key, long count, bool selected)
        where T : GemDismantleItem
    {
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
        UiParameterContainer.LastGem = Loose().FirstOrDefault(g => g.Record.DataKey == key);
        UiParameterContainer.SelectedGemDismantleCount = SelectedKeyCount.GetValueOrDefault(key);
        OpenDialog<GemDismantleCountPopup>(popup =>
        {
            if (popup.Confirmed && popup.Temporary > 0)
            {
                SelectedKeyCount[key] = SelectedKeyCount.GetValueOrDefault(key) + popup.Temporary;
                Redraw();
            }
        });
    }

    private void OnClickCancel(long key)
    {
        SelectedKeyCount.Remove(key);
        Redraw();
    }

    private void OnClickDismantle()
    {
        if (SelectedKeyCount.Count == 0)
        {
            UiSystem.Instance?.ShowMessage(NothingChosenKey);
            return;
        }

        var ids = SelectedIds;
        UiParameterContainer.DismantleMaterialResultCount = DismantleResultMaterialCount;
        OpenDialog<GemDismantlePopup>(popup =>
        {
            if (popup.Confirmed)
            {
                PlayCommand<GemDismantle>(_ =>
                {
                    SelectedKeyCount.Clear();
                    Redraw();
                }, null, ids);
            }
        });
    }
}
