namespace Varnis.Client;

/// <summary>The castle's buff item information: which items raised its shield and scout block.</summary>
public sealed class CastleCastleBuffStackableInformationCenter(Castle owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public CastleBuffStackableInformation? Active =>
        GameManager.Instance?.Managers.CastleBuffStackableInformationManager.FindByCastleInstanceId(owner.Record.InstanceId);
}
