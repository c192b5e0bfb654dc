namespace Varnis.Shared;

/// <summary>When the forge's piece may be taken, judged alike before the request is sent and when it is answered.</summary>
public static class LordGearForgeRules
{
    /// <summary>True when a piece is in the forge (a gear key other than 0) and its end time has come.</summary>
    public static bool Collectable(long lordGearDataKey, DateTime forgeEndTime, DateTime now) =>
        lordGearDataKey != 0 && forgeEndTime <= now;
}
