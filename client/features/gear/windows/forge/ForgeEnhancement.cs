using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// One forge control's enhancement of the shown piece: with the materials held, or with those short bought for gold
/// after the notice (one gold cannot buy leads through the notice to the shop). One request at a time: the control is
/// idle again on the reply, a refusal or retry included. The celebration follows the success reply only and shows the
/// level the piece had when the request went out.
/// </summary>
public sealed class ForgeEnhancement(UiControlBehaviour control, bool wait)
{
    public const string EnchantKey = "$str_ui_common_enchant";

    private long _gearId;
    private int _levelBefore;

    public bool Awaiting { get; private set; }

    /// <summary>The enhance page shows: its tap is on and the shown piece is owned.</summary>
    public static bool OnEnhancePage(LordGear? gear) => UiParameterContainer.ForgeGearTap == Forge.GearTap.Enhance && gear is { IsHave: true };

    /// <summary>Hears the control's replies; call once when the control is initialized.</summary>
    public void Listen()
    {
        control.OnRequestSucceeded += packet =>
        {
            if (packet is not (LordGearEnhance or LordGearEnhanceImmediately) || !Awaiting)
            {
                return;
            }

            Awaiting = false;
            if (GameManager.Required.Managers.LordGearManager.FindByInstanceId(_gearId) is { } gear)
            {
                SmithEffectPopup.ShowEnhanced(gear, _levelBefore);
            }
        };
        control.OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is LordGearEnhance or LordGearEnhanceImmediately)
            {
                Awaiting = false;
            }
        };
    }

    /// <summary>Enhances the forge's shown piece when it is owned and can still rise.</summary>
    public void Start()
    {
        if (UiParameterContainer.ForgeLordGear is not { IsHave: true } gear || Awaiting || gear.LordGearEnhanceCenter.IsMax)
        {
            return;
        }

        // Whatever the road, a cash shop opened further down it opens on the universal vendor's page.
        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2);
        var enhance = gear.LordGearEnhanceCenter;
        if (enhance.IsEnoughMaterial)
        {
            Send(gear, new LordGearEnhance { LordGearInstanceId = gear.Record.InstanceId });
        }
        else if (enhance.ImpossibleBuyNotEnoughMaterials is [var first, ..])
        {
            LordGearDeficientMaterialNoticePopup.Ask(Missing(gear, [first]), ForgeCraftRoads.GetMoreKey, static _ => CashShopWindow.Show());
        }
        else
        {
            LordGearDeficientMaterialNoticePopup.Ask(Missing(gear, enhance.PossibleBuyNotEnoughMaterials), EnchantKey, cost =>
            {
                if ((My.User?.PointCenter.GoldQuantity ?? 0) < cost)
                {
                    GoldShortagePopup.Ask();
                }
                else if (!Awaiting)
                {
                    Send(gear, new LordGearEnhanceImmediately { LordGearInstanceId = gear.Record.InstanceId });
                }
            });
        }
    }

    private void Send(LordGear gear, Packet request)
    {
        _gearId = gear.Record.InstanceId;
        _levelBefore = gear.Record.EnhancedLevel;
        Awaiting = wait ? control.SendAndWait(request) : control.Send(request);
    }

    private static IEnumerable<(Stackable, int)> Missing(LordGear gear, IEnumerable<Stackable> items) =>
        items.Select(item => (item, (int)(gear.LordGearEnhanceCenter.RequiredAmount(item.Data?.Key ?? 0) - item.Quantity)));
}
