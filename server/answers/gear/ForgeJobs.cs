using Varnis.Data;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>What the forge's craft answers share: the forge building, its speed, and the recipe's materials against what is held.</summary>
internal static class ForgeJobs
{
    /// <summary>The refusal of a craft start that cannot go ahead at all; none when it may.</summary>
    public static string? StartRefusal(AnswerContext context, long recipeKey, out LordGearRecipeData recipe)
    {
        recipe = null!;
        if (GearTables.Recipe(recipeKey) is not { } row)
        {
            return RefusalCodes.UnknownRow;
        }
        if (Building(context) is not { } building)
        {
            return RefusalCodes.NotOwned;
        }
        if (building.Locked)
        {
            return RefusalCodes.BuildingLocked;
        }
        if (BuildingJobs.WorkerOn(context, ConstructionTargetType.Building, building.InstanceId) is not null
            || context.Player.GearState.Forge().LordGearDataKey != 0)
        {
            return RefusalCodes.AlreadyDoing;
        }

        recipe = row;
        return null;
    }

    /// <summary>The seconds the recipe takes at the player's speed (VIP options and the forge's level); none when the realm cannot say.</summary>
    public static float? Seconds(AnswerContext context, LordGearRecipeData recipe)
    {
        if (BuildingJobs.Realm is not { } realm)
        {
            return null;
        }

        var vip = SampleVipTables.LevelAt(context.Player.PointHoldings.QuantityOf(ItemKey.Point.VipPoint));
        var forge = GearTables.ForgeLevel(Building(context)?.Level ?? 0)?.GearCraftSpeedPercent ?? 0f;
        return LordGearForgeRules.CraftSeconds(recipe.WorkLoadSeconds, SampleVipTables.Option(vip, OptionType.GearCraftSpeedPercent) + forge, realm.BaseGearCraftSpeed);
    }

    /// <summary>Each material needed against what the player holds, and whether and for how much gold it can be bought.</summary>
    public static List<(long Needed, long Held, bool Buyable, int PurchaseGold)> Needs(AnswerContext context, LordGearRecipeData recipe) =>
        Needs(context, GearTables.Materials(recipe));

    /// <summary>Each of these materials against what the player holds, read as a recipe's are.</summary>
    public static List<(long Needed, long Held, bool Buyable, int PurchaseGold)> Needs(AnswerContext context, IEnumerable<(long Key, int Amount)> materials) =>
        [.. materials.Select(m => SampleTables.Stackable(m.Key) is { } row
            ? ((long)m.Amount, context.Player.ItemHoldings.QuantityOf(m.Key), row.IsPurchaseByGold && row.PurchaseGold > 0, row.PurchaseGold)
            : ((long)m.Amount, 0L, false, 0))];

    /// <summary>Takes what is held of each material, up to the amount asked (what was bought is spent at once).</summary>
    public static void TakeMaterials(AnswerContext context, LordGearRecipeData recipe) => TakeMaterials(context, GearTables.Materials(recipe));

    /// <summary>Takes what is held of each of these materials, up to the amount asked.</summary>
    public static void TakeMaterials(AnswerContext context, IEnumerable<(long Key, int Amount)> materials)
    {
        foreach (var (key, amount) in materials)
        {
            if (Math.Min(amount, context.Player.ItemHoldings.QuantityOf(key)) is > 0 and var taken)
            {
                ItemUse.AddItem(context, key, -taken);
            }
        }
    }

    private static Shared.DataRecords.BuildingDataRecord? Building(AnswerContext context) =>
        context.Player.Construction.Buildings().FirstOrDefault(static b => b.BuildingLevelType == BuildingLevelType.Blacksmith);
}
