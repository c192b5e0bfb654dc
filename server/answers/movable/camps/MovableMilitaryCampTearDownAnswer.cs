using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting to tear a military camp down on the worker.</summary>
internal sealed class MovableMilitaryCampTearDownAnswer : Answer<MovableMilitaryCampTearDown>
{
    protected override Packet Reply(MovableMilitaryCampTearDown request, AnswerContext context) =>
        MovableJobs.TearDown(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId);
}
