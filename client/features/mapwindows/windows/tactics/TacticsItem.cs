/*
 * Shows one protection item in the tactics menu and keeps its countdowns running.
 * TacticsMenuContent sets the item and the user before opening the row; each update then redraws
 * name and picture, while each draw refreshes only the times, read from the user's active castle.
 * Without an item nothing is drawn, and without an active castle the times are left out.
 */
using Varnis.Data;

using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// The tactics menu's entry of one protection kind: its name, picture and the time its effect has left (for the
/// shield, the penalty's time over a cover instead while one runs). A tap selects it.
/// </summary>
public sealed class TacticsItem : SubUiBehaviour
{
    public const string ItemButton = "sys_item_btn";
    public const string SelectedImage = "sys_item_selected_img";
    public const string NameText = "sys_item_name";
    public const string IconImage = "sys_item_icon_img";
    public const string CoverImage = "sys_cover_img";
    public const string CoverRemainText = "sys_cover_remain_time_txt";
    public const string RemainTime = "sys_remain_time";
    public const string RemainText = "sys_remain_time_txt";

    private readonly TacticsRemainTimes _times = new();
    private bool _selected;
    private Stackable? _stackable;
    private User? _user;

    /// <summary>
    /// Setting this only stores the item; the row shows it at its next update.
    /// </summary>
    public Stackable? Stackable
    {
        get => _stackable;
        set => _stackable = value;
    }

    public User? User
    {
        get => _user;
        set => _user = value;
    }

    /// <summary>
    /// TacticsMenuContent.Select opens the variants' list only if this is already true for the
    /// tapped row, and sets it back to false on a second tap.
    /// </summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            SetActive(SelectedImage, value);
        }
    }

    public static string GetItemName(StackableEffecType kind) => kind switch
    {
        StackableEffecType.PreventScout => "$str_ui_item_block",
        StackableEffecType.ShieldCastle => "$str_ui_item_protect",
        _ => "$str_ui_nonexist",
    };

    protected override void OnInitialize()
    {
        Listener.CastleListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(ItemButton, () => Selected = true);
        OnUpdate += Redraw;
        OnDraw += DrawTimes;
    }

    /// <summary>
    /// Null without a user or an active castle, which makes DrawTimes return early.
    /// </summary>
    private CastleDataRecord? Castle => _user?.CastleCenter.Active?.Record;

    private void Redraw()
    {
        if (_stackable is not { } item)
        {
            return;
        }

        SetLabelLocalString(NameText, GetItemName(item.Type));
        SetImage(IconImage, item.Data?.IconPath);
        // Hidden first because only the shield branch of DrawTimes uses the cover; for an
        // anti-scout item it stays hidden.
        SetActive(CoverImage, false);
        _times.Reset();
        DrawTimes();
    }

    private void DrawTimes()
    {
        if ((_stackable, Castle) is not ({ } item, { } castle))
        {
            return;
        }

        if (item.Type == StackableEffecType.PreventScout)
        {
            _times.Draw(this, 0, RemainTime, RemainText, castle.ReconnaissanceAvoidExpireTime);
        }
        else if (item.Type == StackableEffecType.ShieldCastle)
        {
            // The shield needs two indexes, 0 for its own time and 1 for the penalty, so that both
            // are tracked side by side.
            _times.Draw(this, 0, RemainTime, RemainText, castle.ShieldExpireTime);
            _times.Draw(this, 1, CoverImage, CoverRemainText, castle.ShieldPenaltyEndTime);
        }
    }
}
