using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one guardian record: its visual row, found once when it is made, and its centers. The level,
/// schedule and skill centers watch the record's changes in that order.
/// </summary>
public sealed class Guardian : RecordObject<Guardian, GuardianDataRecord>
{
    public const string ModelFolder = "guardian_3d/";

    public Guardian(GuardianDataRecord record, GuardianVisualData? visualData, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        VisualData = visualData;
        Rows = new GuardianRows(Logger);
        AbilityCenter = new GuardianAbilityCenter(this);
        HeroSquadCenter = new GuardianHeroSquadCenter(this);
        LevelCenter = new GuardianLevelCenter(this);
        ScheduleCenter = new GuardianScheduleCenter(this);
        SkillCenter = new GuardianSkillCenter(this);
        SkillCategoryCenter = new GuardianSkillCategoryCenter(this);
        OptionCenter = new GuardianOptionCenter(this);
        TileCenter = new GuardianTileCenter(this, reporter);
        UserCenter = new GuardianUserCenter(this);
    }

    /// <summary>The visual row of the key the guardian was made with; none when the table has no such row.</summary>
    public GuardianVisualData? VisualData { get; }

    public GuardianAbilityCenter AbilityCenter { get; }

    public GuardianHeroSquadCenter HeroSquadCenter { get; }

    public GuardianLevelCenter LevelCenter { get; }

    public GuardianScheduleCenter ScheduleCenter { get; }

    public GuardianSkillCenter SkillCenter { get; }

    public GuardianSkillCategoryCenter SkillCategoryCenter { get; }

    public GuardianOptionCenter OptionCenter { get; }

    public GuardianTileCenter TileCenter { get; }

    public GuardianUserCenter UserCenter { get; }

    public string DisplayName => GuardianTexts.Of(VisualData?.Name);

    public string Description => GuardianTexts.Of(VisualData?.Description);

    /// <summary>The model of the guardian scene; empty without a visual row.</summary>
    public string Lobby3dObjectPath => VisualData is { ResourceKey1: { Length: > 0 } key } ? ModelFolder + key : string.Empty;

    /// <summary>The model that goes with a march on the kingdom map; empty without a visual row.</summary>
    public string Field3dObjectPath => VisualData is { ResourceKey2: { Length: > 0 } key } ? ModelFolder + key : string.Empty;

    /// <summary>The power of the current level and of the acquired skills.</summary>
    public long Power => LevelCenter.Power + SkillCenter.TotalPower;

    /// <summary>What the guardian adds to a march it goes with: its level's options and its acquired skills'.</summary>
    public IAbilityCalculator AbilityCalculator => AbilityCenter.AbilityCalculator;

    /// <summary>The table look-ups of this guardian's centers, each missing row warned once.</summary>
    internal GuardianRows Rows { get; }
}
