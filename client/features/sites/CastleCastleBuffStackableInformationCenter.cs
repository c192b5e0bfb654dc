namespace Varnis.Client;

/// <summary>The castle's buff item information: which items raised its shield and scout block.</summary>
public sealed class CastleCastleBuffStackableInformationCenter(Castle owner)
{
    public CastleBuffStackableInformation? Active =>
        GameManager.Required.Managers.CastleBuffStackableInformationManager.FindByCastleInstanceId(owner.Record.InstanceId);
}
