using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The hero an item is a piece of: the first hero row whose piece key is the item's row key, looked up once.</summary>
public sealed class StackableHeroPieceCenter
{
    private readonly Stackable _owner;
    private readonly UnitData? _heroUnitData;

    public StackableHeroPieceCenter(Stackable owner, IReporter? reporter)
    {
        _owner = owner;
        var logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(StackableHeroPieceCenter)), reporter);
        if (owner.Data is not { } data)
        {
            logger.WriteWarningLine("NOT EXIST POINT DATAKEY : {0}", owner.Record.Key);
            return;
        }

        if (ItemTables.Caches.Stackable.Find(data.Key) is null)
        {
            logger.WriteWarningLine("NOT EXIST POINTDATA DATAKEY : {0}", data.Key);
            return;
        }

        _heroUnitData = ItemTables.Caches.Unit.Values.FirstOrDefault(unit => unit.NeedPointKey == data.Key);
    }

    /// <summary>The hero row, or none when the item is no hero's piece.</summary>
    public UnitData? HeroUnitData => _heroUnitData;

    public bool IsHeroFragment => HeroUnitData is not null && _owner.Data is { Type: StackableEffecType.Fragment };
}
