using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord record, with the centers that read its owner, level and points.</summary>
public sealed class Lord : RecordObject<Lord, LordDataRecord>
{
    private readonly LordUserCenter _userCenter;
    private readonly LordCastleCenter _castleCenter;
    private readonly LordLevelupCenter _levelupCenter;
    private readonly LordActionPointCenter _actionPointCenter;
    private readonly LordTalentPointCenter _talentPointCenter;

    public Lord(LordDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _userCenter = new LordUserCenter(this);
        _castleCenter = new LordCastleCenter(this);
        // The level center subscribes first, so later listeners already read this publishing's gain.
        _levelupCenter = new LordLevelupCenter(this);
        _actionPointCenter = new LordActionPointCenter(this);
        _talentPointCenter = new LordTalentPointCenter(this);
    }

    public LordUserCenter UserCenter => _userCenter;

    public LordCastleCenter CastleCenter => _castleCenter;

    public LordLevelupCenter LevelupCenter => _levelupCenter;

    public LordActionPointCenter ActionPointCenter => _actionPointCenter;

    public LordTalentPointCenter TalentPointCenter => _talentPointCenter;
}
