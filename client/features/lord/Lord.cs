using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord record, with the centers that read its owner, level and points.</summary>
public sealed class Lord : RecordObject<Lord, LordDataRecord>
{
    public Lord(LordDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        UserCenter = new LordUserCenter(this);
        CastleCenter = new LordCastleCenter(this);
        // The level center subscribes first, so later listeners already read this publishing's gain.
        LevelupCenter = new LordLevelupCenter(this);
        ActionPointCenter = new LordActionPointCenter(this);
        TalentPointCenter = new LordTalentPointCenter(this);
    }

    public LordUserCenter UserCenter { get; }

    public LordCastleCenter CastleCenter { get; }

    public LordLevelupCenter LevelupCenter { get; }

    public LordActionPointCenter ActionPointCenter { get; }

    public LordTalentPointCenter TalentPointCenter { get; }
}
