using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The alliance's running research as a small state machine over its record: a research begins (nothing was
/// remembered and the record names one), progresses, and completes (the remembered one's level changed and the record
/// names none). Each record change raises at most one of the three events. Also the recommendation and its cool time.
/// </summary>
public sealed class AllianceAllianceResearchCenter
{
    private readonly Alliance _owner;
    private readonly Logging _logger;
    private long _researchingInstanceId;
    private long _researchingLevel;

    public AllianceAllianceResearchCenter(Alliance owner, IReporter? reporter)
    {
        _owner = owner;
        _logger = new Logging(string.Format("{0}:{1}", owner.Record.AllianceInstanceId, nameof(AllianceAllianceResearchCenter)), reporter);
        owner.OnRecordChanged += OnAllianceRecordChanged;
        OnLevelUpBegin += AllianceResearchHelper.AllianceResearchHelper_OnLevelUpBegin;
        OnLevelUpComplete += AllianceResearchHelper.AllianceResearchHelper_OnLevelUpComplete;
        UpdateResearchingSkill();
    }

    public event Action<Alliance, AllianceResearch?>? OnLevelUpBegin;

    public event Action<Alliance>? OnLevelUpProgressing;

    public event Action<Alliance, AllianceResearch?>? OnLevelUpComplete;

    private static AllianceResearchManager? Researches => GameManager.Required.Managers.AllianceResearchManager;

    public IEnumerable<AllianceResearch> All =>
        Researches?.All.Where(research => research.Record.AllianceInstanceId == _owner.Record.AllianceInstanceId) ?? [];

    public IEnumerable<AllianceResearch> AllAcquires => All.Where(static research => research.AcquireState);

    /// <summary>The research the record names, or none when it names none or the client does not hold it.</summary>
    public AllianceResearch? ResearchingSkill =>
        _owner.Record.AllianceResearchInstanceId < 1 ? null : Researches?.FindByInstanceId(_owner.Record.AllianceResearchInstanceId);

    public bool Start => _researchingInstanceId == 0 && _owner.Record.AllianceResearchInstanceId > 0;

    public bool Progressing => ResearchingSkill is not null && !Ready && RemainTime > TimeSpan.Zero;

    public bool Complete =>
        _researchingInstanceId != 0
        && Researches?.FindByInstanceId(_researchingInstanceId) is { } remembered
        && remembered.Record.Level != _researchingLevel
        && _owner.Record.AllianceResearchInstanceId == 0;

    public bool Doing => Start || Progressing;

    /// <summary>No research has been started: the start time is the default one.</summary>
    public bool Ready => _owner.Record.AllianceResearchStartTime == default;

    public TimeSpan CurrentTime => TimeHelper.UtcNow - _owner.Record.AllianceResearchStartTime;

    public TimeSpan TotalTime => _owner.Record.AllianceResearchEndTime - _owner.Record.AllianceResearchStartTime;

    public TimeSpan RemainTime => TotalTime - CurrentTime;

    public float Progress => TotalTime <= TimeSpan.Zero ? 0 : (float)Math.Clamp(CurrentTime / TotalTime, 0, 1);

    /// <summary>The first held research marked recommended, of any alliance.</summary>
    public AllianceResearch? RecommendedSkill => Researches?.All.FirstOrDefault(static research => research.Record.Recommended);

    public float RecommendBonus => (float)AllianceSettings.Value(ItemKey.BaseAllianceSettings.RecommendBonus);

    public DateTime ResearchEndCoolTime => _owner.Record.AllianceResearchRecommendTime.AddSeconds(RecommendCoolTime);

    /// <summary>More than the cool time has passed since the last recommendation.</summary>
    public bool RecommendableState => (TimeHelper.UtcNow - _owner.Record.AllianceResearchRecommendTime).TotalSeconds > RecommendCoolTime;

    /// <summary>Whole seconds until the next recommendation may be made; negative once that moment has passed.</summary>
    public int RecommendRemainCoolTime => (int)(ResearchEndCoolTime - TimeHelper.UtcNow).TotalSeconds;

    private static double RecommendCoolTime => AllianceSettings.Value(ItemKey.BaseAllianceSettings.RecommendCoolTime);

    public void Begin() => Do();

    /// <summary>The step run on every change of the alliance record.</summary>
    public void Do()
    {
        if (Start)
        {
            var research = Researches?.FindByInstanceId(_owner.Record.AllianceResearchInstanceId);
            _logger.WriteDebugLine("BEGIN {0}", _owner.Record.AllianceResearchInstanceId);
            OnLevelUpBegin?.Invoke(_owner, research);
        }
        else if (Progressing)
        {
            OnLevelUpProgressing?.Invoke(_owner);
        }
        else if (Complete)
        {
            _logger.WriteDebugLine("COMPLETE {0}", _researchingInstanceId);
            OnLevelUpComplete?.Invoke(_owner, Researches?.FindByInstanceId(_researchingInstanceId));
        }

        UpdateResearchingSkill();
    }

    public void UpdateResearchingSkill()
    {
        _researchingInstanceId = _owner.Record.AllianceResearchInstanceId;
        _researchingLevel = ResearchingSkill?.Record.Level ?? 0;
    }

    private void OnAllianceRecordChanged(Alliance alliance) => Do();
}
