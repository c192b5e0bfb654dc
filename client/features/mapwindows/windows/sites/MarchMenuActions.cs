/*
 * Turns a tapped button's name into a command, a viewer or a message for the given march, testing
 * the cases from top to bottom so that the first match wins. Held items are looked up at the
 * moment of the tap, and the march's purpose decides which kind of recall applies. Branches that
 * start something go on to close the menu; those that only show a message return early and leave
 * it open.
 */
namespace Varnis.Client.UI;

/// <summary>
/// What the buttons of the player's march menus do: speed up or recall by a held item, or tell that none is held. A
/// rally the player leads is called home with the rally recall item, bought on the spot for gold when none is held.
/// </summary>
public static class MarchMenuActions
{
    public static void Press(UiBehaviour menu, HeroSquad? march, string button)
    {
        if (march is null)
        {
            return;
        }

        switch (button)
        {
            case HeroSquadFocusMenu.AccelerateButton when MarchMenuItems.SpeedUp is { } item:
                menu.PlayCommand<HeroSquadAccelerate>(null, null, march, item);
                break;
            case HeroSquadFocusMenu.AccelerateButton:
                UiSystem.Instance?.ShowMessage(MarchMenuItems.NoSpeedUpKey);
                return;
            // A led rally tries the held item, then gold, then refuses. These cases must stay
            // above the plain recall, or a rally would spend a march recall item. At a price of
            // 500, 500 gold buys and 499 falls through to the message.
            case HeroSquadFocusMenu.ReturnButton when LeadsRally(march) && MarchMenuItems.RallyRecall is { } item:
                menu.PlayCommand<HeroSquadRallyWithdraw>(null, null, march, item);
                break;
            case HeroSquadFocusMenu.ReturnButton when LeadsRally(march) && (My.User?.PointCenter.GoldQuantity ?? 0) >= RallyRecallPrice:
                menu.PlayCommand<HeroSquadRallyWithdrawImmediately>(null, null, march);
                break;
            case HeroSquadFocusMenu.ReturnButton when LeadsRally(march):
                UiSystem.Instance?.ShowMessage(MarchMenuItems.NoRecallKey);
                return;
            case HeroSquadFocusMenu.ReturnButton when MarchMenuItems.Recall is { } item:
                menu.PlayCommand<HeroSquadWithdraw>(null, null, march, item);
                break;
            case HeroSquadFocusMenu.ReturnButton:
                UiSystem.Instance?.ShowMessage(MarchMenuItems.NoRecallKey);
                return;
            case HeroSquadFocusMenu.InfoButton:
                UiParameterContainer.HeroSquad = march;
                UiSystem.Instance?.Open<DivisionCompositionViewer>();
                break;
            default:
                UiSystem.Instance?.ShowContentNotReadyMessage();
                return;
        }

        menu.Close();
    }

    /// <summary>
    /// A missing row, one not sold for gold or a price of zero or less yields long.MaxValue, so the
    /// gold comparison fails and nothing is bought.
    /// </summary>
    private static long RallyRecallPrice => DataManager.Instance?.DataCaches.Stackable.Find(MarchMenuItems.RallyRecallKey) is { IsPurchaseByGold: true, PurchaseGold: > 0 } row
        ? row.PurchaseGold
        : long.MaxValue;

    /// <summary>
    /// Judged by the march's purpose alone; any other purpose takes the plain recall.
    /// </summary>
    private static bool LeadsRally(HeroSquad march) => march.Record.HeroSquadPurpose is Data.SchedulePlayPurposeType.RallyAllianceBuildingBattle
        or Data.SchedulePlayPurposeType.RallyCastleBattle or Data.SchedulePlayPurposeType.RallyStrongholdBattle;
}
