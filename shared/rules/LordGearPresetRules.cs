namespace Varnis.Shared;

/// <summary>Which gear preset slot a lord may switch to, judged alike before the request is sent and when it is answered.</summary>
public static class LordGearPresetRules
{
    /// <summary>True for an open slot (below the number of open slots) other than the worn one.</summary>
    public static bool CanSwitch(int target, int openSlotCount, int activeIndex) =>
        target >= 0 && target < openSlotCount && target != activeIndex;
}
