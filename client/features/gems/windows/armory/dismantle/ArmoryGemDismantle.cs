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

    // The dismantled gems still held when the reply was heard: its records may merge later (a resynchronisation sent
    // after the request and answered first holds them back until the next), and the rows start over again then.
    private HashSet<long> _leaving = [];

    /// <summary>The kinds listed, those the shape tab hides among them; pooled rows are not.</summary>
    public IReadOnlyList<GemDismantleEntry> Rows => List.GetListedEntries<GemDismantleEntry>(GemItems);

    public IReadOnlyList<GemDismantleEntry> VisibleRows => [.. Rows.Where(static r => r.SceneObject.ActiveSelf)];

    public IReadOnlyList<GemDismantleSelectedEntry> SelectedRows => List.GetListedEntries<GemDismantleSelectedEntry>(SelectedItems);

    /// <summary>The gem material the choice gives back: each chosen gem its shape and tier's crafting costs up to its level.</summary>
    public long DismantleResultMaterialCount => Payback(SelectedRows.Select(static r => (r.Gem?.Data, r.Count)), GemRows);

    /// <summary>The ids a dismantle sends now: per chosen kind, in choice order, up to its count of the loose gems alike.</summary>
    public IReadOnlyList<long> DismantleIds => Ids(SelectedRows.Select(static r => (r.Gem?.Data, r.Count)), Loose());

    private static IReadOnlyCollection<GemData> GemRows => DataManager.Required.DataCaches.Gem.Values;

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
            UiSystem.Required.Open<ArmoryGearForgeTab>();
        });
        AddButtonClickHandler(MaterialButton, static () => UiSystem.Required.Open<CashShopWindow>());
        AddButtonClickHandler(DismantleButton, GemDismantleWindow_DismantleButtonCilck);
        AddButtonClickHandler(AllSelectButton, GemDismantleWindow_AllSelectButtonCilck);
        AddButtonClickHandler(AllDeselectButton, GemDismantleWindow_AllDeSelectButtonCilck);
        foreach (var (tab, _, shape) in ShapeTabs)
        {
            AddToggleClickHandler(tab, isOn => GemDismantleWindow_TabClick(isOn, shape));
        }

        OnActivated += GemDismantleWindow_OnActivated;
        OnUpdate += GemDismantleWindow_OnUpdate;
        OnDraw += () => SetButtonEnable(DismantleButton, !_awaiting);
        OnRequestSucceeded += GemDismantleWindow_OnRequestSucceeded;
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is Packets.GemDismantle)
            {
                _awaiting = false;
            }
        };
        OnBack += GemDismantleWindow_OnBack;
        OnClose += GemDismantleWindow_OnClose;
    }

    private bool GemDismantleWindow_OnActivated()
    {
        _awaiting = false;
        _leaving.Clear();
        SetToggle(ShapeTabs[0].Tab, true);
        StartOver();
        return true;
    }

    private void GemDismantleWindow_OnUpdate()
    {
        if (_leaving.Count > 0 && !Loose().Any(g => _leaving.Contains(g.Record.InstanceId)))
        {
            _leaving.Clear();
            StartOver();
        }

        GemDismantleWindow_UpdateSync();
        SetLabelText(MaterialCountText, Held().ToString("N0", CultureInfo.CurrentCulture));
    }

    /// <summary>The tab covers and the selection drawn again.</summary>
    private void GemDismantleWindow_UpdateSync()
    {
        GemDismantleWindow_SyncTab();
        GemDismantleWindow_SyncGemSeletedUI();
    }

    private void GemDismantleWindow_SyncTab()
    {
        var loose = Loose();
        foreach (var (_, cover, shape) in ShapeTabs)
        {
            SetActive(cover, !loose.Any(g => GemDismantleEntry.Passes(g, shape)));
        }
    }

    private void GemDismantleWindow_OnRequestSucceeded(Packet? packet)
    {
        if (packet is Packets.GemDismantle dismantled)
        {
            _awaiting = false;
            StartOver();
            var sent = dismantled.GemInstanceIds ?? [];
            _leaving = [.. Loose().Select(static g => g.Record.InstanceId).Where(sent.Contains)];
        }
    }

    private static bool GemDismantleWindow_OnClose()
    {
        UiParameterContainer.PreviousUI.Clear();
        return true;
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
        GemDismantleWindow_SetGemList();
        RemoveAll(SelectedRows);
        GemDismantleWindow_SyncGemSeletedUI();
    }

    // One row per table row of which a loose gem is held, in table order.
    private void GemDismantleWindow_SetGemList()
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
                row.ButtonAction = GemDismantleEntry_OnClicked;
            }) is { } added)
            {
                added.SceneObject.SetActive(true);
                added.Open();
                added.ActiveType = shape;
            }
        }
    }

    private void GemDismantleWindow_TabClick(bool isOn, GemType? shape)
    {
        if (!isOn)
        {
            return;
        }

        foreach (var row in Rows)
        {
            row.ActiveType = shape;
        }

        GemDismantleWindow_SyncButton();
    }

    private void GemDismantleEntry_OnClicked(Gem gem)
    {
        UiParameterContainer.LastGem = gem;
        UiParameterContainer.SelectedGemDismantleCount = 0;
        OpenDialog<GemDismantleCountPopup>(popup =>
        {
            if (!popup.Confirmed || popup.Gem is not { } chosen)
            {
                return;
            }

            GemDismantleWindow_ChangeCountSelectedGem(chosen, popup.Temporary);
        });
    }

    // No count takes the kind out of the choice; any other replaces its count.
    private void GemDismantleWindow_ChangeCountSelectedGem(Gem gem, int count)
    {
        if (count < 1)
        {
            GemDismantleWindow_RemoveSeltedGem(gem.Record.InstanceId);
        }
        else
        {
            GemDismantleWindow_AddSelectedGem(gem.Record.InstanceId, count);
        }

        GemDismantleWindow_SyncGemSeletedUI();
    }

    // A count replaces the kind's earlier one; the kind moves to the end of the choice.
    private void GemDismantleWindow_AddSelectedGem(long gemInstanceId, int count)
    {
        GemDismantleWindow_RemoveSeltedGem(gemInstanceId);
        if (List.Add<GemDismantleSelectedEntry>(SelectedItems, row =>
        {
            row.GemInstanceID = gemInstanceId;
            row.Count = count;
            row.ButtonAction = GemSelectedDismantleEntry_OnClicked;
        }) is { } added)
        {
            added.SceneObject.SetActive(true);
            added.Open();
        }
    }

    private void GemSelectedDismantleEntry_OnClicked(Gem gem)
    {
        GemDismantleWindow_RemoveSeltedGem(gem.Record.InstanceId);
        GemDismantleWindow_SyncGemSeletedUI();
    }

    private void GemDismantleWindow_RemoveSeltedGem(long gemInstanceId)
    {
        if (SelectedRows.FirstOrDefault(r => r.GemInstanceID == gemInstanceId) is { } row)
        {
            List.Remove(row.SceneObject);
        }
    }

    // Kinds hidden by the shape tab keep their choice.
    private void GemDismantleWindow_AllSelectButtonCilck()
    {
        foreach (var row in VisibleRows)
        {
            GemDismantleWindow_AddSelectedGem(row.GemInstanceID, row.Count);
        }

        GemDismantleWindow_SyncGemSeletedUI();
    }

    private void GemDismantleWindow_AllDeSelectButtonCilck()
    {
        foreach (var row in VisibleRows)
        {
            GemDismantleWindow_RemoveSeltedGem(row.GemInstanceID);
        }

        GemDismantleWindow_SyncGemSeletedUI();
    }

    private void GemDismantleWindow_SyncGemSeletedUI()
    {
        var chosen = SelectedRows.Select(static r => r.GemInstanceID).ToHashSet();
        foreach (var row in Rows)
        {
            row.GemDismantleEntry_Select(chosen.Contains(row.GemInstanceID));
        }

        SetActive(EmptyCover, chosen.Count == 0);
        GemDismantleWindow_SyncButton();
        GemDismantleWindow_CalculateResult();
    }

    private void GemDismantleWindow_CalculateResult() => SetLabelText(ResultQuantityText, DismantleResultMaterialCount.ToString("N0", CultureInfo.CurrentCulture));

    private void GemDismantleWindow_SyncButton()
    {
        var visible = VisibleRows;
        var anySelected = visible.Any(static r => r.Selected);
        SetActive(DismantleButtonCover, SelectedRows.Count == 0);
        SetActive(AllSelectButton, !anySelected);
        SetActive(AllDeselectButton, anySelected);
        SetActive(NotExistCover, visible.Count == 0);
    }

    private void GemDismantleWindow_DismantleButtonCilck()
    {
        if (_awaiting)
        {
            return;
        }

        var ids = DismantleIds;
        if (ids.Count == 0)
        {
            UiSystem.Required.ShowMessage(NothingChosenKey);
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
    private bool GemDismantleWindow_OnBack()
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
                    UiSystem.Required.Open<LordProfile>();
                    previous.Pop();
                    break;
                case ArmoryGearChoice:
                    UiSystem.Required.Open<ArmoryGearChoice>();
                    previous.Pop();
                    break;
            }
        }

        return true;
    }
}
