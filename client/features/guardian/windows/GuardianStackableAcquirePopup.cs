using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// An item of the guardian's the player lacks: its slot and title, what is held against what is needed, and where
/// more can be had: monsters on the kingdom map for the guardian rune, the alliance shop for the others.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianStackableAcquirePopup : GuardianUiBehaviour
{
    public const string TitleText = "sys_item_title_txt";
    public const string Slot = "base_stackable_slot";
    public const string InfoText = "sys_item_info_txt";
    public const string NoAcquisitionText = "sys_no_acquiisition_txt";
    public const string MoveButton = "sys_move_btn";
    public const string HeldKey = "$str_ui_possession_num";
    public const string NeedKey = "$str_ui_need_material2";
    public const string RunePathsKey = "$str_ui_popup_no_acquireable_paths";
    public const string OtherPathsKey = "$str_ui_popup_no_acquireable_paths2";
    public const string NoAllianceKey = "$str_ui_toast_unable_alliancemovement_alliance_sign_up";

    private Stackable? _stackable;
    private long _needQuautity;

    /// <summary>Opens the popup for the item and the count needed (0 for none); nothing for no item.</summary>
    public static void Open(Stackable? item, long needed)
    {
        if (item is null)
        {
            return;
        }

        UiParameterContainer.Item = item;
        UiParameterContainer.StackableNeedCount = needed;
        UiSystem.Required.Open<GuardianStackableAcquirePopup>();
    }

    protected override void OnInitialize()
    {
        OnActivated += Activate;
        AddButtonClickHandler(MoveButton, Move);
    }

    private bool Activate()
    {
        _stackable = UiParameterContainer.Item;
        if (_stackable is not { } item)
        {
            return false;
        }

        SetLabelText(TitleText, item.Title);
        Find<BaseStackableSlot>(Slot)?.Set(item);
        _needQuautity = ParameterCenter.StackableNeedCount;
        if (_needQuautity < 1)
        {
            SetLabelLocalString(InfoText, HeldKey, item.Quantity.ToString("N0", CultureInfo.CurrentCulture));
        }
        else
        {
            var held = "<color=" + ColorTable.GetHtmlString(ColorTable.lacked) + ">" + item.Quantity.ToString("N0", CultureInfo.CurrentCulture) + "</color>";
            SetLabelLocalString(InfoText, NeedKey, held, _needQuautity.ToString("N0", CultureInfo.CurrentCulture));
        }

        SetLabelLocalString(NoAcquisitionText, IsRune(item) ? RunePathsKey : OtherPathsKey);
        return true;
    }

    private void Move()
    {
        if (_stackable is { } item && IsRune(item))
        {
            GuardianHelper.MoveToMosterAttack();
        }
        else if (My.Alliance is null)
        {
            UiSystem.Required.ShowMessage(NoAllianceKey);
        }
        else
        {
            UiSystem.Required.Open<AllianceShopPopup>();
        }

        Close();
    }

    private static bool IsRune(Stackable item) => item.Data?.Key == Varnis.Data.ItemKey.Stackable.GuardianLevelUp;
}
