/*
 * Relays a camp's tear-down speed-up, with the chosen item stack and quantity, to the shared jobs.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Shortening a military camp's running tear-down with speed-up items.</summary>
internal sealed class MovableMilitaryCampTearDownSpeedUpAnswer : Answer<MovableMilitaryCampTearDownSpeedUp>
{
    /// <summary>
    /// Only a running tear-down qualifies; a build or level-up gives NotDoing.
    /// </summary>
    protected override Packet Reply(MovableMilitaryCampTearDownSpeedUp request, AnswerContext context) =>
        MovableJobs.TearDownSpeedUp(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId, request.StackableInstanceId, request.UseQuantity);
}
