/*
 * Finishes building a movable building, whatever its kind, by instance id.
 */
namespace Varnis.Packets;

public sealed class MovableBuildingBuildFinish : Packet
{
    public long MovableBuildingInstanceId { get; set; }
}
