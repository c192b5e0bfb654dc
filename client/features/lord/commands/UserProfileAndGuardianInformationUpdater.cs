using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Asks for the profiles and guardians of several players at once; a refusal or a retry ends it.</summary>
/// <remarks>Argument 0: the players' user instance ids.</remarks>
public sealed class UserProfileAndGuardianInformationUpdater : Command
{
    protected override void OnStart()
    {
        var ids = Arguments is [long[] given, ..] ? given : [];
        SendAndWait(new UserProfileAndGuardianInformation { UserInstanceIds = ids }, Ok, Cancel, _ => Cancel());
    }
}
