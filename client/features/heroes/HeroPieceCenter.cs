using Core;

namespace Varnis.Client;

/// <summary>The pieces of a hero its owner holds, and how many the next star class takes.</summary>
public sealed class HeroPieceCenter
{
    private const float MissingRarityCost = 1000f;

    private readonly Hero _owner;
    private readonly Logging _logger;

    public HeroPieceCenter(Hero owner, IReporter? reporter)
    {
        _owner = owner;
        _logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(HeroPieceCenter)), reporter);
    }

    /// <summary>The owner's piece item of this hero; none when the hero has no owner in the client.</summary>
    public Stackable? HeroPiece => _owner.UserCenter.Active?.StackableCenter.GetHeroPiece(_owner.Record.Key);

    public long Quantity => HeroPiece?.Quantity ?? 0;

    /// <summary>
    /// The pieces from the current star class to the next; 0 at the top. A dummy (star class 0) gives the cost of
    /// gaining the hero. Without a rarity row, or a cost list too short for the star class, a cost no one holds.
    /// </summary>
    public float RequirePieceCount
    {
        get
        {
            if (_owner.RarityData is not { } rarity)
            {
                _logger.WriteWarningLine("Not Exist HeroRarityData : {0}", _owner.UnitData?.Rarity);
                return MissingRarityCost;
            }

            var starClass = _owner.Record.StarClass;
            if (starClass >= rarity.MaxStarQuantity)
            {
                return 0f;
            }

            var costs = rarity.UpgradeCostArray ?? [];
            if (starClass < 0 || starClass >= costs.Length)
            {
                _logger.WriteWarningLine("Not Exist HeroRarityData : {0}", _owner.UnitData?.Rarity);
                return MissingRarityCost;
            }

            return costs[starClass];
        }
    }

    public bool CanStarUp => Quantity >= RequirePieceCount && _owner.Record.StarClass < _owner.MaxStarClass;
}
