namespace Varnis.Shared;

/// <summary>
/// How long a craft takes, what its missing materials cost and when its piece may be taken, judged alike by the
/// client before a request is sent and by the server when it is answered.
/// </summary>
public static class LordGearForgeRules
{
    /// <summary>True when a piece is in the forge (a gear key other than 0) and its end time has come.</summary>
    public static bool Collectable(long lordGearDataKey, DateTime forgeEndTime, DateTime now) =>
        lordGearDataKey != 0 && forgeEndTime <= now;

    /// <summary>
    /// The seconds a recipe's work load takes: the load over (1 + the speed bonus) times the realm's crafting speed,
    /// in minutes, rounded up; none for a speed of 0 or less. The bonus is the options' and the forge level's together.
    /// </summary>
    public static float? CraftSeconds(long workLoad, float speedBonus, double baseGearCraftSpeed) =>
        BuildingJobRules.BuildSeconds(workLoad, speedBonus, baseGearCraftSpeed);

    /// <summary>The gold that buys every material held short that gold can buy: (needed − held) × its price, summed.</summary>
    public static long BuyableShortfallGold(IEnumerable<(long Needed, long Held, bool Buyable, int PurchaseGold)> materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        long gold = 0;
        foreach (var (needed, held, buyable, price) in materials)
        {
            if (buyable && held < needed)
            {
                gold += (needed - held) * (long)price;
            }
        }

        return gold;
    }

    /// <summary>True when no material is held short that gold cannot buy.</summary>
    public static bool ShortfallBuyable(IEnumerable<(long Needed, long Held, bool Buyable, int PurchaseGold)> materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        foreach (var (needed, held, buyable, _) in materials)
        {
            if (!buyable && held < needed)
            {
                return false;
            }
        }

        return true;
    }
}
