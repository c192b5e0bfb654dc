using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one guardian skill record: its level and grade centers (which watch its changes, the grade
/// center first), its option rows and its owner.
/// </summary>
public sealed class GuardianSkill : RecordObject<GuardianSkill, GuardianSkillDataRecord>
{
    public GuardianSkill(GuardianSkillDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Rows = new GuardianRows(Logger);
        GradeUpCenter = new GuardianSkillGradeUpCenter(this);
        LevelUpCenter = new GuardianSkillLevelUpCenter(this);
        OptionCenter = new GuardianSkillOptionCenter(this);
        UserCenter = new GuardianSkillUserCenter(this);
    }

    public GuardianSkillGradeUpCenter GradeUpCenter { get; }

    public GuardianSkillLevelUpCenter LevelUpCenter { get; }

    public GuardianSkillOptionCenter OptionCenter { get; }

    public GuardianSkillUserCenter UserCenter { get; }

    /// <summary>The skill's row; none (warned once) when the table has none.</summary>
    public GuardianSkillData? Data => Rows.Expect(GuardianRows.Caches.GuardianSkill.Find(Record.DataKey), "GuardianSkill " + Record.DataKey);

    /// <summary>The first body-part row that lists the skill, or none.</summary>
    public GuardianSkillCategoryData? CategoryData => GuardianRows.Categories.FirstOrDefault(row => row.GuardianSkillKeys?.Contains(Record.DataKey) == true);

    /// <summary>The body part; <see cref="GuardianSkillType.Head"/> for a skill that no body part lists.</summary>
    /// <summary>Every skill category row.</summary>
    public IReadOnlyCollection<GuardianSkillCategoryData> CategoryDataList => GuardianRows.Categories;

    public GuardianSkillType Type => CategoryData?.Type ?? default;

    public string DisplayName => GuardianTexts.Of(Data?.Name);

    public string Description => GuardianTexts.Of(Data?.Description);

    public string DisplayLevel => string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(GuardianTextKeys.Level), Record.Level);

    public bool AcquireState => Record.Level > 0;

    public bool Graded => Record.Grade > 0;

    /// <summary>The next level can be bought now: the guardian's level is reached and the items are held.</summary>
    public bool Acquirable => LevelUpCenter.GuardianCondition && LevelUpCenter.StackableCondition;

    public bool Gradable => GradeUpCenter.StackableCondition && Record.Level > 0;

    public bool MasterLevelState => LevelUpCenter.Master;

    public bool MasterGradeState => GradeUpCenter.Master;

    /// <summary>The shown value of the skill's option: its level's value raised by the client's grade bonus.</summary>
    public float Ability => (LevelUpCenter.CurrentData?.Value ?? 0f) * (1f + GradeUpCenter.Apply.Bonus);

    public long Power => LevelUpCenter.Power + GradeUpCenter.Power;

    internal GuardianRows Rows { get; }
}
