namespace Varnis.Client;

/// <summary>The heroes of a castle's owner.</summary>
public sealed class CastleHeroCenter(Castle owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    /// <summary>The heroes placed in the castle's defence and not in a division, in their defence order.</summary>
    public IEnumerable<Hero> DefenceCastleHeroes =>
        (GameManager.Instance?.Managers.HeroManager.FindAllByUser(owner.Record.UserInstanceId) ?? [])
            .Where(hero => hero.Record is { DefenseCastle: true, DivisionInstanceId: 0 })
            .OrderBy(hero => hero.Record.DefenseArrangementOrder);
}
