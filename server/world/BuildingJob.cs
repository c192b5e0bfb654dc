namespace Varnis.StandInServer;

/// <summary>
/// A running level-up of one building (a build for one at level 0): when it started, when it ends, and the points and items its start took
/// (by data key), which a cancel gives back.
/// </summary>
internal sealed record BuildingJob(long BuildingInstanceId, Varnis.Data.ConstructionActionType Action, DateTime StartTime, DateTime EndTime, IReadOnlyList<(long Key, long Quantity)> PaidPoints, IReadOnlyList<(long Key, long Quantity)> PaidItems);
