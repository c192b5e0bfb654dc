using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The armory's gem dismantling: the loose gems by kind, in table order and narrowed by shape; a count chosen per
/// kind (a new count replaces the last), or every shown kind whole; the gem material the choice gives back; one
/// dismantle request for all of it after the question. Its back returns to the window that handed over to it.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ArmoryGemDismantle : PlayingFieldUiBehaviour
{
    public const string GemItems = "sys_gem_items";
    public const string SelectedItems = "sys_selected_items";
    public const string MoveForgeButton = "sys_move_forge_button";
    public const string MaterialButton = "sys_material";
    public const string DismantleButton = "sys_dismantle_button";
    public const string AllSelectButton = "sys_all_select_button";
    public const string AllDeselectButton = "sys_all_deselect_button";
    public const string EmptyCover = "sys_empty_cover";
    public const string DismantleButtonCover = "sys_dismantle_button_cover";
    public const string NotExistCover = "sys_not_exist_cover";
    public const string ResultQuantityText = "sys_result_meterial_quantity_txt";
    public const string MaterialCountText = "sys_num_txt";
    public const string NothingChosenKey = "$str_ui_error_no_gems_to_disassemble";

    /// <summary>The shape tabs, their covers and the shape each shows (none: every shape).</summary>
    public static readonly IReadOnlyList<(string Tab, string Cover, GemType? Shape)> ShapeTabs =
    [
        ("sys_all_tab", "sys_all_tab_cover", null),
        ("sys_triangle_tab", "sys_triangle_tab_cover", GemType.Triangle),
        ("sys_square_tab", "sys_square_tab_cover", GemType.Square),
        ("sys_circle_tab", "sys_circle_tab_cover", GemType.Circle),
        ("sys_pentagon_tab", "sys_pentagon_tab_cover", GemType.Pentagon),
    ];

    private bool _awaiting;

    /// <summary>The kinds listed, those the shape tab hides among them; pooled rows are not.</summary>
    public IReadOnlyList<GemDismantleEntry> Rows => List.GetListedEntries<GemDismantleEntry>(GemItems);

    public IReadOnlyList<GemDismantleEntry> VisibleRows => [.. Rows.Where(static r => r.SceneObject.ActiveSelf)];

    public IReadOnlyList<GemDismantleSelectedEntry> SelectedRows => List.GetListedEntries<GemDismantleSelectedEntry>(SelectedItems);

    /// <summary>The gem material the choice gives back: each chosen gem its shape and tier's crafting costs up to its level.</summary>
    public long DismantleResultMaterialCount => Payback(SelectedRows.Select(static r => (r.Gem?.Data, r.Count)), GemRows);

    /// <summary>The ids a dismantle sends now: per chosen kind, in choice order, up to its count of the loose gems alike.</summary>
    public IReadOnlyList<long> DismantleIds => Ids(SelectedRows.Select(static r => (r.Gem?.Data, r.Count)), Loose());

    private static IReadOnlyCollection<GemData> GemRows => DataManager.Instance?.DataCaches.Gem.Values ?? (IReadOnlyCollection<GemData>)[];

    public static long Payback(IEnumerable<(GemData? Gem, int Count)> selection, IReadOnlyCollection<GemData> rows)
    {
        var sum = 0L;
        foreach (var (gem, count) in selection ?? [])
        {
            if (gem is not null)
            {
                sum += count * Shared.GemLadderRules.AcquireCount(rows, gem);
            }
        }

        return sum;
    }

    /// <summary>
    /// The gems to send, taken from the loose gems at the moment of asking, not of choosing: a gem set into gear since
    /// is not sent. Gems alike share type, tier and level.
    /// </summary>
    public static IReadOnlyList<long> Ids(IEnumerable<(GemData? Gem, int Count)> selection, IReadOnlyList<Gem> loose)
    {
        var ids = new List<long>();
        foreach (var (gem, count) in selection ?? [])
        {
            if (gem is null)
            {
                continue;
            }

            ids.AddRange((loose ?? []).Where(g => g.Data is { } d && d.Type == gem.Type && d.Tier == gem.Tier && d.Level == gem.Level)
                .Take(Math.Max(count, 0)).Select(static g => g.Record.InstanceId));
        }

        return ids;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.GemListening = true;
        Listener.StackableListening = true;
        AddClosingButtonClickHandler(MoveForgeButton, static () =>
        {
            UiParameterContainer.SelectedLordGearPart = null;
            UiSystem.Instance?.Open<ArmoryGearForgeTab>();
        });
        AddButtonClickHandler(MaterialButton, static () => UiSystem.Instance?.Open<CashShopWindow>());
        AddButtonClickHandler(DismantleButton, Dismantle);
        AddButtonClickHandler(AllSelectButton, SelectAll);
        AddButtonClickHandler(AllDeselectButton, DeselectAll);
        foreach (var (tab, _, shape) in ShapeTabs)
        {
            AddToggleClickHandler(tab, isOn =>
            {
                if (isOn)
                {
                    Filter(shape);
                }
            });
        }

        OnActivated += () =>
        {
            _awaiting = false;
            SetToggle(ShapeTabs[0].Tab, true);
            StartOver();
            return true;
        };
        OnUpdate += () =>
        {
            var loose = Loose();
            foreach (var (_, cover, shape) in ShapeTabs)
            {
                SetActive(cover, !loose.Any(g => GemDismantleEntry.Passes(g, shape)));
            }

            SyncSelection();
            SetLabelText(MaterialCountText, Held().ToString("N0", CultureInfo.CurrentCulture));
        };
        OnDraw += () => SetButtonEnable(DismantleButton, !_awaiting);
        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.GemDismantle)
            {
                _awaiting = false;
                StartOver();
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is Packets.GemDismantle)
            {
                _awaiting = false;
            }
        };
        OnBack += Return;
        OnClose += static () =>
        {
            UiParameterContainer.PreviousUI.Clear();
            return true;
        };
    }

    private static List<Gem> Loose() => [.. (My.User?.GemCenter.Unequippeds ?? []).Where(static g => !g.Record.Deleted)];

    private static long Held() => My.User?.StackableCenter.FindByDataKey(ArmoryGemTab.GemMaterialKey)?.Quantity ?? 0;

    // Rows the shape tab hides go too, which clearing the shown rows would leave.
    private void RemoveAll(IEnumerable<SubUiBehaviour> rows)
    {
        foreach (var row in rows)
        {
            List.Remove(row.SceneObject);
        }
    }

    private GemType? Shape => ShapeTabs.FirstOrDefault(t => Find<Engine.UI.Controls.Toggle>(t.Tab) is { IsOn: true }).Shape;

    private void StartOver()
    {
        BuildRows();
        RemoveAll(SelectedRows);
        SyncSelection();
    }

    // One row per table row of which a loose gem is held, in table order.
    private void BuildRows()
    {
        RemoveAll(Rows);
        var loose = Loose();
        var shape = Shape;
        foreach (var data in GemRows)
        {
            var kind = loose.Where(g => g.Record.DataKey == data.Key).ToList();
            if (kind.Count == 0)
            {
                continue;
            }

            if (List.Add<GemDismantleEntry>(GemItems, row =>
            {
                row.GemInstanceID = kind[0].Record.InstanceId;
                row.Count = kind.Count;
                row.ButtonAction = ChooseCount;
            }) is { } added)
            {
                added.SceneObject.SetActive(true);
                added.Open();
                added.ActiveType = shape;
            }
        }
    }

    private void Filter(GemType? shape)
    {
        foreach (var row in Rows)
        {
            row.ActiveType = shape;
        }

        SyncButtons();
    }

    private void ChooseCount(Gem gem)
    {
        UiParameterContainer.LastGem = gem;
        UiParameterContainer.SelectedGemDismantleCount = 0;
        OpenDialog<GemDismantleCountPopup>(popup =>
        {
            if (!popup.Confirmed || popup.Gem is not { } chosen)
            {
                return;
            }

            if (popup.Temporary < 1)
            {
                Remove(chosen.Record.InstanceId);
            }
            else
            {
                Choose(chosen.Record.InstanceId, popup.Temporary);
            }

            SyncSelection();
        });
    }

    // A count replaces the kind's earlier one; the kind moves to the end of the choice.
    private void Choose(long gemInstanceId, int count)
    {
        Remove(gemInstanceId);
        if (List.Add<GemDismantleSelectedEntry>(SelectedItems, row =>
        {
            row.GemInstanceID = gemInstanceId;
            row.Count = count;
            row.ButtonAction = gem =>
            {
                Remove(gem.Record.InstanceId);
                SyncSelection();
            };
        }) is { } added)
        {
            added.SceneObject.SetActive(true);
            added.Open();
        }
    }

    private void Remove(long gemInstanceId)
    {
        if (SelectedRows.FirstOrDefault(r => r.GemInstanceID == gemInstanceId) is { } row)
        {
            List.Remove(row.SceneObject);
        }
    }

    // Kinds hidden by the shape tab keep their choice.
    private void SelectAll()
    {
        foreach (var row in VisibleRows)
        {
            Choose(row.GemInstanceID, row.Count);
        }

        SyncSelection();
    }

    private void DeselectAll()
    {
        foreach (var row in VisibleRows)
        {
            Remove(row.GemInstanceID);
        }

        SyncSelection();
    }

    private void SyncSelection()
    {
        var chosen = SelectedRows.Select(static r => r.GemInstanceID).ToHashSet();
        foreach (var row in Rows)
        {
            row.GemDismantleEntry_Select(chosen.Contains(row.GemInstanceID));
        }

        SetActive(EmptyCover, chosen.Count == 0);
        SyncButtons();
        SetLabelText(ResultQuantityText, DismantleResultMaterialCount.ToString("N0", CultureInfo.CurrentCulture));
    }

    private void SyncButtons()
    {
        var visible = VisibleRows;
        var anySelected = visible.Any(static r => r.Selected);
        SetActive(DismantleButtonCover, SelectedRows.Count == 0);
        SetActive(AllSelectButton, !anySelected);
        SetActive(AllDeselectButton, anySelected);
        SetActive(NotExistCover, visible.Count == 0);
    }

    private void Dismantle()
    {
        if (_awaiting)
        {
            return;
        }

        var ids = DismantleIds;
        if (ids.Count == 0)
        {
            UiSystem.Instance?.ShowMessage(NothingChosenKey);
            return;
        }

        UiParameterContainer.DismantleMaterialResultCount = DismantleResultMaterialCount;
        OpenDialog<GemDismantlePopup>(popup =>
        {
            if (popup.Confirmed && !_awaiting)
            {
                _awaiting = Send(new Packets.GemDismantle { GemInstanceIds = [.. ids] });
            }
        });
    }

    // Back to the window that handed over, which is taken off the return path; the back always goes ahead.
    private bool Return()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count > 0)
        {
            switch (previous.Peek())
            {
                case ArmoryGemUse:
                    QuestDialogSystem.PlayDialogWithUiOpen<ArmoryGemUse>();
                    previous.Pop();
                    break;
                case LordProfile:
                    UiSystem.Instance?.Open<LordProfile>();
                    previous.Pop();
                    break;
                case ArmoryGearChoice:
                    UiSystem.Instance?.Open<ArmoryGearChoice>();
                    previous.Pop();
                    break;
            }
        }

        return true;
    }
}
