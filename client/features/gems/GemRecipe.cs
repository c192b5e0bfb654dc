using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one unlocked gem recipe; its row is found once, when the recipe is first made.</summary>
public sealed class GemRecipe(GemRecipeDataRecord record, IReporter? reporter) : RecordObject<GemRecipe, GemRecipeDataRecord>(record, record.InstanceId, reporter)
{
    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    public GemRecipeData? Data { get; } = DataManager.Instance?.DataCaches.GemRecipe.Find(record.Key);
}
