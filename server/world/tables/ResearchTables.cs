using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The research tables the research answers read, from the resources beside the server; read once on first use.</summary>
internal static class ResearchTables
{
    private static readonly Lazy<ResearchSkillData[]> SkillRows = new(() => Read<ResearchSkillData>("ResearchSkillList.xml"));
    private static readonly Lazy<HashSet<long>> PlacedSkillKeys = new(() => [.. Read<ResearchSkillUiData>("ResearchSkillUIPage.xml").Select(static r => r.Key)]);
    private static readonly Lazy<ResearchCategoryData[]> CategoryRows = new(() => Read<ResearchCategoryData>("ResearchCategoryList.xml"));
    private static readonly Lazy<ILookup<long, ResearchSkillRequisiteData>> RequisiteRows = new(() => Read<ResearchSkillRequisiteData>("ResearchSkillRequisiteList.xml").ToLookup(static r => r.ResearchSkillkey));
    private static readonly Lazy<AcademyData[]> AcademyRows = new(() => Read<AcademyData>("Lobby/AcademyList.xml"));

    /// <summary>The keys of the skills a player can research (those placed in a tree), in table order.</summary>
    public static IReadOnlyList<long> SkillKeys { get; } = new LazyKeys(() => [.. SkillRows.Value.Where(static r => PlacedSkillKeys.Value.Contains(r.Key)).Select(static r => r.Key)]);

    public static IReadOnlyList<long> CategoryKeys { get; } = new LazyKeys(() => [.. CategoryRows.Value.Select(static r => r.Key)]);

    public static IReadOnlyList<ResearchCategoryData> Categories => CategoryRows.Value;

    /// <summary>The row of a skill a player can research; none for any other key.</summary>
    public static ResearchSkillData? Skill(long key) => PlacedSkillKeys.Value.Contains(key) ? SkillRows.Value.FirstOrDefault(r => r.Key == key) : null;

    public static IEnumerable<ResearchSkillData> Skills => SkillRows.Value.Where(static r => PlacedSkillKeys.Value.Contains(r.Key));

    public static ResearchSkillRequisiteData? Requisite(long skillKey, int level) => RequisiteRows.Value[skillKey].FirstOrDefault(r => r.Level == level);

    public static AcademyData? AcademyLevel(int level) => AcademyRows.Value.FirstOrDefault(r => r.Level == level);

    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));

    // A key list read on first use, so that merely naming the tables reads no file.
    private sealed class LazyKeys(Func<long[]> read) : IReadOnlyList<long>
    {
        private readonly Lazy<long[]> _keys = new(read);

        public long this[int index] => _keys.Value[index];

        public int Count => _keys.Value.Length;

        public IEnumerator<long> GetEnumerator() => ((IEnumerable<long>)_keys.Value).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
