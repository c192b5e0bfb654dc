/*
 * Compares a troop kind with the next tier of its category. The window stores nothing itself:
 * Barracks, CurrentRow and NextRow are looked up anew at each read from keys in
 * UiParameterContainer, so the opener has to set BarracksType and SelectedTierUpgradeTroopDataKey
 * first. Activate fills both sides or refuses to open, and the update handler redraws the list of
 * tiers. From there control leaves by Return, which goes back to the window on top of PreviousUI,
 * or by OnEntryToggled, which opens a window for the picked kind.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A troop kind beside the kind of its next tier: pictures, names, tiers, descriptions and five stats with bars. Closing
/// it reopens the tier window that opened it. Without its barracks, kind or next tier it closes at once.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TroopTierUpgradeCenterDetailInfoWindow : LobbyUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string OpenInfoButton = "sys_open_info_button";
    public const string TierInfoButton = "sys_tier_info_btn";
    public const string TroopIcon = "sys_troop_icon";
    public const string TroopList = "sys_troop_list";

    public const int AttackStatKey = 1;
    public const int DefenseStatKey = 2;
    public const int LifeStatKey = 3;
    public const int MoveSpeedStatKey = 4;
    public const int LoadageStatKey = 5;

    public Barracks? Barracks => My.User?.BarracksCenter.FindByType(UiParameterContainer.BarracksType);

    public TroopData? CurrentRow => DataCaches?.Troop.Find(UiParameterContainer.SelectedTierUpgradeTroopDataKey);

    /// <summary>
    /// Searches the rows for the same category one tier up, so a tier 3 kind is matched with the
    /// tier 4 row of its category. Null when there is no current kind or when it already has the
    /// highest tier.
    /// </summary>
    public TroopData? NextRow => CurrentRow is { } current
        ? DataCaches?.Troop.Values.FirstOrDefault(row => row.TroopCategory == current.TroopCategory && row.Tier == current.Tier + 1)
        : null;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.UserListening = true;
        AddButtonClickHandler(OpenInfoButton, Return);
        AddButtonClickHandler(TierInfoButton, Return);
        SetActive("sys_buttons_background", false);
        SetActive("sys_info_open_img", false);
        SetActive("sys_info_close_img", true);
        OnActivated += Activate;
        // Picks up the barracks and kind again on each update, and skips the list when either
        // can't be found.
        OnUpdate += () =>
        {
            if (Barracks is { } barracks && CurrentRow is { } current)
            {
                TroopTierList.Show(this, TroopList, barracks, current.Key, OnEntryToggled);
            }
        };
        OnShutdown += () => List.Clear<TroopTrainingCenterEntry>(TroopList);
    }

    private bool Activate()
    {
        if (Barracks is not { } barracks || CurrentRow is not { } current || NextRow is not { } next)
        {
            Logger.WriteWarningLine("NOT EXIST : tier comparison of {0}", UiParameterContainer.SelectedTierUpgradeTroopDataKey);
            return false;
        }

        var building = barracks.BuildingCenter.Active;
        SetLabelText(TitleText, string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", building?.LevelCenter.Level ?? 0, building?.Data?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty));
        SetActive("troop_desc_area", false);
        SetActive("sys_content", false);
        SetActive("sys_info_area", true);
        // A kind the player doesn't own shows 0 here. N0 adds the culture's digit grouping, so
        // 12500 reads 12,500 in English.
        SetLabelText("sys_quantity_value_text", string.Format(CultureInfo.CurrentCulture, "{0:N0}", My.User?.TroopCenter.Find(current.Key)?.Count ?? 0));
        SetImage(TroopIcon, TroopPathData.GetTroopTypeIcon(current.TroopType));
        // The side becomes part of each control name, such as sys_prev_illust_image and
        // sys_next_illust_image, so both halves of the layout need matching names. The stat bars
        // get the prefix without sys_, as prev_ or next_.
        foreach (var (side, row) in new[] { ("prev", current), ("next", next) })
        {
            SetImage("sys_" + side + "_illust_image", TroopPathData.GetIllustPath(row.TroopCategory, row.Tier));
            SetLabelLocalString("sys_" + side + "_desc_text", row.Description ?? string.Empty);
            SetLabelLocalString("sys_" + side + "_illust_name_text", row.DisplayName ?? string.Empty);
            SetLabelLocalString("sys_" + side + "_illust_tier_text", "$str_ui_tier", row.Tier);
            // Both sides show move speed in tiles per minute, so a faster troop reads faster.
            TroopStatBars.Show(this, side + "_", row);
        }

        return true;
    }

    private void Return()
    {
        Close();
        // Peek throws on an empty stack. With no earlier window, closing is all that happens.
        if (UiParameterContainer.PreviousUI.Count == 0)
        {
            return;
        }

        // Set before the switch because TroopTierUpgradeCenterUpgradingWindow takes its barracks
        // from here when it activates.
        UiParameterContainer.Barracks = Barracks;
        // The stacked window is matched by type, and its entry is popped before that type is
        // opened, so the same step back isn't taken twice. Any other type stays on the stack and
        // nothing is reopened.
        switch (UiParameterContainer.PreviousUI.Peek())
        {
            case TroopTierUpgrade:
                UiParameterContainer.PreviousUI.Pop();
                UiSystem.Required.Open<TroopTierUpgrade>();
                break;
            case TroopTierUpgradeCenterUpgradingWindow:
                UiParameterContainer.PreviousUI.Pop();
                UiSystem.Required.Open<TroopTierUpgradeCenterUpgradingWindow>();
                break;
        }
    }

    private void OnEntryToggled(SubUiBehaviour entry, string control, bool isOn)
    {
        // Picked compares the toggled entry with the kind on show, so it has to run before the
        // selected key is overwritten below; from then on CurrentRow is the picked row.
        if (TroopTierList.Picked(entry, control, isOn, CurrentRow?.Key ?? 0) is not { } row)
        {
            return;
        }

        Close();
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = row.Key;
        UiParameterContainer.SelectedTroopDataKey = row.Key;
        UiParameterContainer.Barracks = Barracks;
        // OldTroopKey is the kind the upgrading window shows, so picking it leads there. Other
        // kinds go to the training window.
        if (Barracks is { } barracks && row.Key == barracks.Record.OldTroopKey)
        {
            UiSystem.Required.Open<TroopTierUpgradeCenterUpgradingWindow>();
        }
        else
        {
            UiSystem.Required.Open<TroopTrainingPopup>();
        }
    }
}
