using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One talent of one page: a record of the points spent on it, or a placeholder (blank record bar the page) for a
/// talent of the page that holds no points yet. A talent whose row is missing has no level to reach.
/// </summary>
public sealed class LordTalent : RecordObject<LordTalent, LordTalentDataRecord>
{
    private int _previousPoint;
    private readonly LordTalentUiData? _uiData;
    private readonly LordTalentUserCenter _userCenter;
    private readonly LordTalentOptionCenter _optionCenter;

    public LordTalent(LordTalentData? data, LordTalentUiData? uiData, LordTalentDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        _uiData = uiData;
        _userCenter = new LordTalentUserCenter(this);
        _optionCenter = new LordTalentOptionCenter(this, reporter);
    }

    public LordTalentData? Data { get; }

    public LordTalentUiData? UiData => _uiData;

    public LordTalentUserCenter UserCenter => _userCenter;

    public LordTalentOptionCenter OptionCenter => _optionCenter;

    public long DataKey => Record.DataKey != 0 ? Record.DataKey : Data?.Key ?? 0;

    public long PageInstanceId => Record.LordTalentPageInstanceId;

    public int Point => Record.Point;

    public int MaxLevel => Data?.MaxLevel ?? 0;

    /// <summary>Points asked for one level; a row that names none costs one.</summary>
    public int TalentPointCost => Math.Max(1, Data?.TalentPointCost ?? 1);

    /// <summary>The talent points the talent holds: each level costs the row's price.</summary>
    public int SpentPoint => Data is null ? 0 : Point * TalentPointCost;

    public bool AcquireState => Point > 0;

    public bool MasterState => Data is not null && Point >= MaxLevel;

    public string LevelWithMaxLevel => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Point, MaxLevel);

    /// <summary>True once for each change of the points since the last read.</summary>
    public bool ChangingPointValue
    {
        get
        {
            if (_previousPoint == Point)
            {
                return false;
            }

            _previousPoint = Point;
            return true;
        }
    }

    /// <summary>The requisite talents on this page in key order; a key the page lacks gives none.</summary>
    public IEnumerable<LordTalent?> RequisiteTalents =>
        (Data?.RequisiteTalentKeys ?? []).Select(key => Talents?.FindByDataKeyAndPageInstanceId(key, PageInstanceId));

    /// <summary>Whether the requisites are met; only mastery meets one, and a missing requisite is not mastered.</summary>
    public bool Acquirable
    {
        get
        {
            if (Data?.RequisiteTalentKeys is not { Length: > 0 })
            {
                return true;
            }

            return Data.RequisiteType switch
            {
                RequisiteType.OR => RequisiteTalents.Any(talent => talent?.MasterState == true),
                RequisiteType.AND => RequisiteTalents.All(talent => talent?.MasterState == true),
                _ => true,
            };
        }
    }

    /// <summary>The talents of this page that this one leads to.</summary>
    public IEnumerable<LordTalent> AcquirableTalents =>
        (Talents?.All ?? []).Where(talent => talent.PageInstanceId == PageInstanceId && talent.Data?.RequisiteTalentKeys?.Contains(DataKey) == true);

    private static int RemainPoint => My.Lord?.TalentPointCenter.RemainPoint ?? 0;

    public bool PointEnoughState => Data is not null && RemainPoint >= TalentPointCost;

    /// <summary>The levels still open to the talent that the remaining points pay for.</summary>
    public int RequireLevelsForMaster => Data is null ? 0 : Math.Max(0, Math.Min(RemainPoint / TalentPointCost, MaxLevel - Point));

    /// <summary>The points that mastering at once spends: whole levels only, never more than remain.</summary>
    public int RequirePointForMaster => RequireLevelsForMaster * TalentPointCost;

    public bool PointEnoughStateForMaster => RequirePointForMaster > 0 && RemainPoint >= RequirePointForMaster;

    private static LordTalentManager? Talents => GameManager.Required.Managers.LordTalentManager;
}
