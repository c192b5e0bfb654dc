namespace Varnis.StandInServer;

/// <summary>A running level-up of one building: when it started and when it ends.</summary>
internal sealed record BuildingJob(long BuildingInstanceId, DateTime StartTime, DateTime EndTime);
