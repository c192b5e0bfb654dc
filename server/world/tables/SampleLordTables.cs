using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the lord's answers read: talents, skills and the lord experience table.</summary>
internal static class SampleLordTables
{
    private static readonly Lazy<IReadOnlyDictionary<long, LordTalentData>> TalentRows = Keyed<LordTalentData>("LordTalentList.xml");
    private static readonly Lazy<IReadOnlyDictionary<long, LordSkillData>> SkillRows = Keyed<LordSkillData>("LordSkillList.xml");
    private static readonly Lazy<RangeTable> ExpTable = new(() =>
    {
        var table = new RangeTable();
        table.Import(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "RangeTables", "lord_exp.xml")));
        return table;
    });

    public static LordTalentData? Talent(long key) => TalentRows.Value.GetValueOrDefault(key);

    public static LordSkillData? Skill(long key) => SkillRows.Value.GetValueOrDefault(key);

    public static IEnumerable<LordTalentData> Talents => TalentRows.Value.Values;

    public static double MaxExp => ExpTable.Value.GetMax("exp");

    /// <summary>The lord's level at its experience: the level of the last row whose experience it reaches.</summary>
    public static int LevelAt(long exp) => (int)ExpTable.Value.Get("level", exp);

    /// <summary>The talent points the lord has earned at its experience: the level row's total.</summary>
    public static int TalentPointsAt(long exp) => (int)ExpTable.Value.Get("RewardTalentPoint", exp);

    private static Lazy<IReadOnlyDictionary<long, TRow>> Keyed<TRow>(string file)
        where TRow : BaseData => new(() => XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file))).ToDictionary(r => r.Key));
}
