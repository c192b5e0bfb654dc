using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The heroes the HUD's hero button announces: owned heroes in a division that can rise a star class or have
/// unspent skill points, and hero units not owned whose pieces pay their summoning. The HUD counts again after every
/// publishing of a kind it listens to, other players' alliances included, so the managers' lists are walked into
/// kept collections instead of through queries.
/// </summary>
public sealed class HeroNoticeCount
{
    private readonly HashSet<long> _ownedKeys = [];
    private readonly Dictionary<long, Stackable> _pieces = [];

    public int Of(User me)
    {
        var managers = GameManager.Required.Managers;

        var count = 0;
        _ownedKeys.Clear();
        foreach (var hero in managers.HeroManager.All)
        {
            if (hero.Record.UserInstanceId != me.Record.InstanceId)
            {
                continue;
            }

            _ownedKeys.Add(hero.Record.Key);
            if (hero.UserCenter.Active is not null && (hero.PieceCenter.CanStarUp || hero.Record.ConsumedSp < hero.Record.Level))
            {
                count++;
            }
        }

        managers.StackableManager.FindHeroPieces(_pieces);
        foreach (var unit in managers.HeroManager.Dummies)
        {
            if (unit.UnitData is { UnitCategory: UnitCategory.Hero }
                && !_ownedKeys.Contains(unit.Record.Key)
                && _pieces.GetValueOrDefault(unit.Record.Key) is { } piece
                && unit.RarityData?.UpgradeCostArray is [var summonCost, ..]
                && piece.Quantity >= summonCost)
            {
                count++;
            }
        }

        return count;
    }
}
