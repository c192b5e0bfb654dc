namespace Varnis.Client;

/// <summary>The guardian of the castle's owner.</summary>
public sealed class CastleGuardianCenter(Castle owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public Guardian? Active => GameManager.Instance?.Managers.GuardianManager.FindByUser(owner.Record.UserInstanceId);
}
