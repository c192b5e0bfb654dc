using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The research an academy runs, against the server-corrected clock, and the research events its records drive: a
/// newly named skill is announced as doing, and the city's schedule follows the research's end.
/// </summary>
public sealed class AcademyWorkCenter
{
    private readonly Academy _owner;
    private long _researchingSkillInstanceId;

    public AcademyWorkCenter(Academy owner)
    {
        _owner = owner;
        owner.OnRecordChanged += Academy_OnRecordChanged;
        Do();
    }

    public bool Ready => _owner.Record.ResearchSkillLevelUpStartTime == default;

    public bool Progressing => _owner.Record.LevelUpResearchSkillInstanceId != 0 && StartTime <= TimeHelper.UtcNow && EndTime > TimeHelper.UtcNow;

    public bool IsResearching => !Ready && EndTime > TimeHelper.UtcNow;

    /// <summary>A research the work center has not seen yet.</summary>
    public bool Start => _researchingSkillInstanceId == 0 && _owner.Record.LevelUpResearchSkillInstanceId > 0;

    public bool Doing => Start || Progressing;

    /// <summary>
    /// The skill being researched until its end; none once its end has passed, even before the server clears it. A
    /// start a moment ahead of the client's clock (the server's clock runs a little apart) counts as running.
    /// </summary>
    public ResearchSkill? ResearchingSkill => _owner.Record.LevelUpResearchSkillInstanceId != 0 && EndTime > TimeHelper.UtcNow
        ? GameManager.Required.Managers.ResearchSkillManager.FindByInstanceId(_owner.Record.LevelUpResearchSkillInstanceId)
        : null;

    public TimeSpan Duration => EndTime - StartTime;

    public TimeSpan Elapsed => TimeHelper.UtcNow - StartTime;

    /// <summary>The end minus now; negative once it has passed.</summary>
    public TimeSpan Left => EndTime - TimeHelper.UtcNow;

    /// <summary>The share done, 0 to 1; a research of no length is done.</summary>
    public float Progress => Duration.TotalMilliseconds <= 0 ? 1f : Math.Clamp((float)(Elapsed.TotalMilliseconds / Duration.TotalMilliseconds), 0f, 1f);

    /// <summary>The local player may ask the alliance to help the research.</summary>
    public bool AllianceTimeHelp
    {
        get
        {
            var help = GameManager.Required.Managers.AllianceTimerHelpManager.CanTimeHelp(AllianceTimerHelpType.Research, My.UserInstanceId, ResearchingSkill?.Record.InstanceId ?? 0) == true;
            return Start ? help : help && Progressing;
        }
    }

    private DateTime StartTime => ServerTime.AsUtc(_owner.Record.ResearchSkillLevelUpStartTime);

    private DateTime EndTime => ServerTime.AsUtc(_owner.Record.ResearchSkillLevelUpEndTime);

    public void Begin() => Do();

    /// <summary>Announces a skill the record names for the first time; records of other players drive nothing.</summary>
    public void Do()
    {
        if (_owner.Record.UserInstanceId != My.UserInstanceId)
        {
            return;
        }

        var named = _owner.Record.LevelUpResearchSkillInstanceId;
        if (named != 0 && named != _researchingSkillInstanceId
            && GameManager.Required.Managers.ResearchSkillManager.FindByInstanceId(named) is { } skill)
        {
            GameStateHelper.DoResearchSkill(skill);
        }

        _researchingSkillInstanceId = named;
    }

    public void Academy_OnRecordChanged(Academy academy)
    {
        if (_owner.Record.UserInstanceId != My.UserInstanceId)
        {
            return;
        }

        Do();
        GameStateHelper.UpdateLobbyScheduleEndTime(IsResearching ? EndTime : TimeHelper.UtcNow);
    }
}
