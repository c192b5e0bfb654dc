using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The gem recipe records of the client. Nothing removes its objects.</summary>
public sealed class GemRecipeManager() : RecordManager<GemRecipeDataRecord, GemRecipe>(announcesRemovals: false)
{
    protected override long KeyOf(GemRecipeDataRecord record) => record.InstanceId;

    protected override long OwnerOf(GemRecipeDataRecord record) => record.UserInstanceId;

    protected override GemRecipe Create(GemRecipeDataRecord record, IReporter? reporter) => new(record, reporter);
}
