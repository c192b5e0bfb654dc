using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one unlocked gem recipe; its row is found once, when the recipe is first made.</summary>
public sealed class GemRecipe(GemRecipeDataRecord record, IReporter? reporter) : RecordObject<GemRecipe, GemRecipeDataRecord>(record, record.InstanceId, reporter)
{
    public GemRecipeData? Data { get; } = DataManager.Required.DataCaches.GemRecipe.Find(record.Key);
}
