namespace Varnis.Client;

/// <summary>Asks for the member list of the local player's alliance, without the busy indicator.</summary>
public sealed class AllianceMemberInformation : Command
{
    protected override void OnStart() => SendAndWaitWithoutThrobber(new Packets.AllianceMemberInformation(), Ok, Cancel, _ => Cancel());
}
