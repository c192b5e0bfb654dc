using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The model object of one castle record.</summary>
public sealed class Castle : RecordObject<Castle, CastleDataRecord>
{
    public Castle(CastleDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        ActionCenter = new CastleActionCenter(this);
        CastleBuffStackableInformationCenter = new CastleCastleBuffStackableInformationCenter(this);
        HeroCenter = new CastleHeroCenter(this);
        HeroSquadCenter = new CastleHeroSquadCenter(this);
    }

    public CastleActionCenter ActionCenter { get; }

    public CastleCastleBuffStackableInformationCenter CastleBuffStackableInformationCenter { get; }

    public CastleHeroCenter HeroCenter { get; }

    public CastleHeroSquadCenter HeroSquadCenter { get; }

    /// <summary>The north-west tile of the castle's four: the one the camera centres on when it focuses the castle.</summary>
    public Hex FocusHex => Record.Hex.NeighborNorthWest;
}
