namespace Varnis.Client.Tests.Support;

/// <summary>
/// The tests that need no record merge of another game between two reads, since the merge count is the process's:
/// they run after all others, one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RecordMergesCollection
{
    public const string Name = "Record merges";
}
