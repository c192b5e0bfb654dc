using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Lets an applicant into the alliance.</summary>
/// <remarks>Argument 0: the applicant <see cref="AllianceMember"/>.</remarks>
public sealed class AllianceMemberPermission : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [AllianceMember member, ..])
        {
            Cancel();
            return;
        }

        SendAndWait(new AllianceJoiningPermission { AllianceMemberInstanceId = member.Record.InstanceId }, Ok, CancelWithFailMessage, _ => Cancel());
    }
}
