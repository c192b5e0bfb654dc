using Core;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>The request that sets a gem into one of a gear's three slots, the same for every window that sends one.</summary>
public static class GemEquipRequests
{
    /// <summary>The request for slot 0, 1 or 2; none for another index, written to the sender's log.</summary>
    public static Packet? For(int slotIndex, long gemInstanceId, long lordGearInstanceId, Logging? logger) => slotIndex switch
    {
        0 => new Slot1GemEquip { GemInstanceId = gemInstanceId, LordGearInstanceId = lordGearInstanceId },
        1 => new Slot2GemEquip { GemInstanceId = gemInstanceId, LordGearInstanceId = lordGearInstanceId },
        2 => new Slot3GemEquip { GemInstanceId = gemInstanceId, LordGearInstanceId = lordGearInstanceId },
        _ => OverIndex(slotIndex, logger),
    };

    private static Packet? OverIndex(int slotIndex, Logging? logger)
    {
        logger?.WriteDebugLine("FAILED OVER INDEX: {0}", slotIndex);
        return null;
    }
}
