using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>A point record as a change left it, with the quantity before.</summary>
internal readonly record struct PointChange(PointDataRecord Record, long Previous);
