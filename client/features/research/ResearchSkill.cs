using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one research skill: its record, its table rows and what the windows ask of it.</summary>
public sealed class ResearchSkill : RecordObject<ResearchSkill, ResearchSkillDataRecord>
{
    private string? _levelText;
    private int _levelTextLevel;
    private readonly ResearchSkillData? _data;
    private readonly ResearchSkillUiData? _uiData;
    private readonly ResearchSkillLevelUpCenter _levelUpCenter;
    private readonly ResearchSkillOptionCenter _optionCenter;
    private readonly ResearchSkillUserCenter _userCenter;

    public ResearchSkill(ResearchSkillDataRecord record, ResearchSkillData? data, ResearchSkillUiData? uiData, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _data = data;
        _uiData = uiData;
        _levelUpCenter = new ResearchSkillLevelUpCenter(this, reporter);
        _optionCenter = new ResearchSkillOptionCenter(this);
        _userCenter = new ResearchSkillUserCenter(this);
    }

    public ResearchSkillData? Data => _data;

    public ResearchSkillUiData? UiData => _uiData;

    public ResearchSkillLevelUpCenter LevelUpCenter => _levelUpCenter;

    public ResearchSkillOptionCenter OptionCenter => _optionCenter;

    public ResearchSkillUserCenter UserCenter => _userCenter;

    /// <summary>The skill's name in the player's language; empty without a name key.</summary>
    public string DisplayName => Data?.Name is { Length: > 0 } name ? LocaleStringSystem.Text(name) : string.Empty;

    /// <summary>"level/maximum", made again only when the level has changed (the trees read it at every update).</summary>
    public string LevelWithMaxLevel
    {
        get
        {
            var level = Record.Level;
            if (_levelText is null || _levelTextLevel != level)
            {
                _levelText = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", level, Data?.MaxLevel ?? 0);
                _levelTextLevel = level;
            }

            return _levelText;
        }
    }

    /// <summary>The skill has been learnt at least once.</summary>
    public bool AcquireState => Record.Level > 0;

    /// <summary>The requisites of the current level are met as the tree shows them.</summary>
    public bool Acquirable => LevelUpCenter.Acquirable;

    public bool MasterState => LevelUpCenter.Master;

    public bool PreMasterState => LevelUpCenter.PreMaster;

    /// <summary>Adds levels while the sum stays below the top level.</summary>
    public void AddLevel(int level)
    {
        if (Record.Level + level < (Data?.MaxLevel ?? 0))
        {
            Record.Level += level;
        }
    }
}
