namespace Varnis.Client;

/// <summary>The heroes of a castle's owner.</summary>
public sealed class CastleHeroCenter(Castle owner)
{
    /// <summary>The heroes placed in the castle's defence and not in a division, in their defence order.</summary>
    public IEnumerable<Hero> DefenceCastleHeroes =>
        (GameManager.Required.Managers.HeroManager.FindAllByUser(owner.Record.UserInstanceId) ?? [])
            .Where(hero => hero.Record is { DefenseCastle: true, DivisionInstanceId: 0 })
            .OrderBy(hero => hero.Record.DefenseArrangementOrder);
}
