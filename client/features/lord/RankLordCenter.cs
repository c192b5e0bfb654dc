namespace Varnis.Client;

/// <summary>The lord of the ranked player.</summary>
public sealed class RankLordCenter(Rank owner)
{
    public Rank Owner => owner;

    public Lord? Active => GameManager.Required.Managers.LordManager.FindByUser(owner.Record.TargetInstanceId);
}
