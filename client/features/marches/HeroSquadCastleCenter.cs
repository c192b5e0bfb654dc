namespace Varnis.Client;

/// <summary>The castle of a march's owner, and the castle standing at the end of the march's current leg.</summary>
public sealed class HeroSquadCastleCenter(HeroSquad owner)
{
    public Castle? Active => Castles?.FindByUser(owner.Record.UserInstanceId);

    public Castle? TargetCastle => Castles?.FindByHex(owner.Record.TargetEventHex);

    private static CastleManager? Castles => GameManager.Required.Managers.CastleManager;
}
