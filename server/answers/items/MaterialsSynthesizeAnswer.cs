/*
 * Turns held materials into a recipe's result item. The request names one held material, and its
 * key finds the recipe that lists the full cost. One pass compares that cost with the player's
 * holdings, a second takes it through ItemUse, and the result is added last.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Combining materials: the recipe the held material goes into, each of its materials (items and points)
/// held the recipe's amount times the number of syntheses; they are taken and as many result items given.
/// </summary>
internal sealed class MaterialsSynthesizeAnswer : Answer<MaterialsSynthesize>
{
    protected override Packet Reply(MaterialsSynthesize request, AnswerContext context)
    {
        var player = context.Player;
        if (request.SynthesizeQuantity is < 1 or > ItemUse.MaxQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (player.ItemHoldings.FindByInstanceId(request.StackableInstanceId) is not { } material)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        // The three arrays are read by one shared index, so unequal lengths are refused before
        // types[i] or amounts[i] could run past the end.
        if (SampleTables.RecipeOf(material.Key) is not { MaterialKeys: { } keys, MaterialTypes: { } types, MaterialAmount: { } amounts } recipe
            || keys.Length != types.Length || keys.Length != amounts.Length || SampleTables.Stackable(recipe.CompleteItemKey) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        // Widening to long comes before the multiplication: 3,000,000 of a material for 1,000
        // syntheses is 3,000,000,000, too large for an int.
        var needs = keys.Select((key, i) => (Type: types[i], Key: key, Amount: (long)amounts[i] * request.SynthesizeQuantity)).ToList();
        // The whole list is checked before the taking loop starts, so a refusal here leaves the
        // holdings untouched.
        foreach (var (type, key, amount) in needs)
        {
            var held = type == MaterialType.Point ? player.PointHoldings.QuantityOf(key) : player.ItemHoldings.QuantityOf(key);
            if (held < amount)
            {
                return AnswerContext.Refusal(type == MaterialType.Point ? RefusalCodes.NotEnoughResources : RefusalCodes.NotEnoughItems);
            }
        }
        var points = new List<Varnis.Shared.DataRecords.PointDataRecord>();
        var items = new List<Varnis.Shared.DataRecords.StackableDataRecord>();
        foreach (var (type, key, amount) in needs)
        {
            if (type == MaterialType.Point)
            {
                points.Add(ItemUse.AddPoint(context, key, -amount).Record);
            }
            else
            {
                items.Add(ItemUse.AddItem(context, key, -amount).Record);
            }
        }
        // One result item is given per synthesis, so a quantity of 5 adds 5.
        items.Add(ItemUse.AddItem(context, recipe.CompleteItemKey, request.SynthesizeQuantity).Record);
        return new MyGameDataReply { PointDataRecords = [.. points], StackableDataRecords = [.. items] };
    }
}
