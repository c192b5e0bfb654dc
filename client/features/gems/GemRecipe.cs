using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one gem recipe record.</summary>
public sealed class GemRecipe(GemRecipeDataRecord record, IReporter? reporter) : RecordObject<GemRecipe, GemRecipeDataRecord>(record, record.InstanceId, reporter);
