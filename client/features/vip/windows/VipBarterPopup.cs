/*
 * Lists the stand's stocks and sells them through the buying flow of BarterPopup, which this class
 * feeds with overrides: which stand, which stocks, whether an offer is open and what balance pays
 * for it. VipBarterRules settles both access and balance, so the list rows and the detail agree.
 * ReadyToPay is the check on payment; when points fall short it leads to the gold prompt or to a
 * routine that sends the player to the resource window.
 */
using System.Collections;
using Engine.Scheduling;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The VIP barter stand: the VIP level and points on top, offers priced in points, some only from a VIP level. A
/// price the player cannot pay asks for gold or for the resource and can lead to where it is gained.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class VipBarterPopup : BarterPopup<VipBarterSlotItem>
{
    public const string ExpBar = "sys_exp_bar";
    public const string ExpText = "sys_vip_exp";
    public const string VipText = "sys_vip_text";
    public const string LevelFrame = "sys_level_bg";
    public const string PlusButton = "sys_vip_plus_btn";
    public const string WrongApproachKey = "$str_ui_wrong_approach";

    private static readonly Type[] SubSceneTypes = [typeof(LobbySubScene), typeof(FieldSubScene)];

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;

    protected override BarterStandType Stand => BarterStandType.Vip;

    protected override IEnumerable<BarterStock> Stocks => My.User?.VipBarterCenter.All ?? [];

    private static int VipLevel => My.User?.PointCenter.VipLevel ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(PlusButton, () => UiSystem.Required.Open<VipPointShopPopup>());
        base.OnInitialize();
    }

    protected override bool OfferOpen(BarterRestockData offer) => VipBarterRules.IsOpen(offer, VipLevel);

    /// <summary>
    /// A point the player does not hold counts as 0 here, while ReadyToPay asks the rule again and
    /// keeps the two cases apart.
    /// </summary>
    protected override long Balance(BarterRestockData offer) => My.User is { } user ? VipBarterRules.Balance(offer, user) ?? 0 : 0;

    protected override string? PriceIconPath(VipBarterSlotItem row) => row.PriceIconPath;

    protected override (string Key, long Value) ClosedReason(BarterRestockData offer) => (VipBarterSlotItem.LevelRequiredKey, offer.AccessConditionValue);

    protected override bool ReadyToPay(VipBarterSlotItem row, BarterRestockData offer, long cost)
    {
        // Only point prices can be paid here. A null balance means the player holds no such point
        // at all and gets the wrong-approach message; a held balance of 0 goes on to the shortage
        // prompt.
        if (offer.PriceType != BarterPriceType.Point || My.User is not { } user || VipBarterRules.Balance(offer, user) is not { } balance)
        {
            UiSystem.Required.ShowMessage(WrongApproachKey);
            return false;
        }

        if (balance < cost)
        {
            Shortage(row.PriceData?.ResourceType ?? ResourceType.None);
            return false;
        }

        return true;
    }

    protected override void DrawHeader()
    {
        if (My.User?.PointCenter is not { } points)
        {
            return;
        }

        var level = points.VipLevel;
        SetImage(LevelFrame, VipFrames.PathOf(level));
        SetLabelLocalString(VipText, LordStatusPanelBottom.VipLevelKey, level);
        SetLabelText(ExpText, points.VipLabel);
        SetFillAmount(ExpBar, points.VipFillAmount);
    }

    private void Shortage(ResourceType type)
    {
        if (type == ResourceType.Gold)
        {
            GoldShortagePopup.Ask();
        }
        else
        {
            var registry = UiSystem.Required;
            // Quantity is read now, before the wait, so changing the selection later does not
            // alter the amount asked for.
            registry.StartRoutine(AskForResource(registry, type, Quantity));
        }
    }

    /// <summary>The wait runs on the window registry, since this window closes when the player goes to gather the resource.</summary>
    private IEnumerator AskForResource(UiSystem registry, ResourceType type, long quantity)
    {
        if (registry.Open<ResourceShortagePopup>() is not { } popup)
        {
            yield break;
        }

        // Ok is read only once the popup has gone; before that the player has not answered.
        yield return new WaitWhile(() => registry.IsVisible<ResourceShortagePopup>());
        if (!popup.Ok)
        {
            yield break;
        }

        UiParameterContainer.SelectResourceType = type;
        UiParameterContainer.NeedResources.Clear();
        // The clamp comes before the cast, so 3,000,000,000 becomes 2,147,483,647 instead of
        // wrapping to a negative need.
        UiParameterContainer.NeedResources[type] = (int)Math.Clamp(quantity, 0, int.MaxValue);
        // This window goes on the stack before it closes, so that the gain window can find where
        // the player came from.
        UiParameterContainer.PreviousUI.Push(this);
        registry.Open<ResourceGainPopup>();
        Close();
    }
}
