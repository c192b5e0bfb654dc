using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>An item record as a change left it, with the quantity before.</summary>
internal readonly record struct ItemChange(StackableDataRecord Record, long Previous);
