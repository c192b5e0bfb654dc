using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// What the forge's take, equip and take-off buttons share: whether the chosen piece is the forge's uncollected
/// product, and the stat change display that follows a wearing change once the server has agreed to it.
/// </summary>
public static class ForgeGearWearing
{
    public const string EquipSound = "audio/sfx/alert/equip_equipment";
    public const string EquippedNotice = "$str_ui_toast_equip_lordgear";
    public const string LevelNotice = "$str_toast_unable_to_equip_lordgear";

    /// <summary>True when the forge's finished work is this piece and waits to be taken.</summary>
    public static bool IsCompleteGear(LordGear? gear) =>
        gear?.Data is { } data && My.User?.BlacksmithCenter.Active is { WorkCenter.Completed: true } forge && forge.Record.LordGearDataKey == data.Key;

    public static bool OnCommonTap => UiParameterContainer.ForgeGearTap == Forge.GearTap.Common;

    /// <summary>Shows the piece's abilities rising (worn) or falling (taken off), for a wearing request that succeeded.</summary>
    public static void ShowStatChange(Packet? succeeded)
    {
        if (succeeded is not (LordGearEquip or LordGearUnequip))
        {
            return;
        }

        StatChangeDirection.Up = succeeded is LordGearEquip;
        UiSystem.Required.Open<StatChangeDirection>();
        if (StatChangeDirection.Up)
        {
            UiSystem.Required.ShowMessage(EquippedNotice);
            AudioSystem.Required.PlaySfx(EquipSound);
        }
    }
}
