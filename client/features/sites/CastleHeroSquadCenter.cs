namespace Varnis.Client;

/// <summary>The marches of a castle's owner.</summary>
public sealed class CastleHeroSquadCenter(Castle owner)
{
    public IEnumerable<HeroSquad> HeroSquads => GameManager.Instance?.Managers.HeroSquadManager.FindAllByUser(owner.Record.UserInstanceId) ?? [];

    /// <summary>One of the owner's marches is in a battle against a player.</summary>
    public bool PlayingPvpBattle => HeroSquads.Any(static squad => squad.ScheduleCenter.PvpBattle);
}
