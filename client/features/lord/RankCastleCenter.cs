namespace Varnis.Client;

/// <summary>The castle of the ranked player.</summary>
public sealed class RankCastleCenter(Rank owner)
{
    public Rank Owner => owner;

    public Castle? Active => GameManager.Required.Managers.CastleManager.FindByUser(owner.Record.TargetInstanceId);
}
