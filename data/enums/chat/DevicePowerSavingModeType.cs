/*
 * Names power saving modes in the ClientData namespace, so users of Varnis.Data need a separate
 * using.
 */
namespace ClientData;

public enum DevicePowerSavingModeType
{
    Open = 0,
    ForcedOn = 1,
    ForcedOff = 2,
}
