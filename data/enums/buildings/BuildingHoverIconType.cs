/*
 * Names the icons hovering over buildings: rewards or goods ready to receive, timer requests, free
 * completion and the two summons. ReceivableTraining is zero, the default.
 */
namespace Varnis.Data;

public enum BuildingHoverIconType
{
    ReceivableTraining = 0,
    ReceivableResource = 1,
    ReceivableTreatment = 2,
    ReceivableCrafting = 3,
    TimerRequest = 4,
    BuildingTimerFreeComplete = 5,
    ReceivableConnectIrregularReward = 6,
    ReceivableConnectRegularReward = 7,
    ReceivableVault = 8,
    ReceivableSalary = 9,
    NormalSummon = 10,
    PremiumSummon = 11,
}
