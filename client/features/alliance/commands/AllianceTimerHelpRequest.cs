using Varnis.Data;

namespace Varnis.Client;

/// <summary>Asks the alliance for timer help with a job of the local player.</summary>
/// <remarks>Argument 0: the help kind (<see cref="AllianceTimerHelpType"/>); argument 1: the instance id of the object in work.</remarks>
public sealed class AllianceTimerHelpRequest : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [AllianceTimerHelpType type, long targetInstanceId, ..])
        {
            Logger.WriteWarningLine("NO HELP KIND OR TARGET.");
            Cancel();
            return;
        }

        SendAndWait(new Packets.AllianceTimerHelpRequest { Type = type, TargetInstanceId = targetInstanceId });
    }
}
