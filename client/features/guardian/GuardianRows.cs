using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The guardian tables as the guardian's and its skills' centers read them. A row that is looked for and missing is
/// warned once per owner ("NOT EXIST : " and what is missing), and the look-up answers none, so a gap in the
/// tables never repeats its warning every frame nor stops a window.
/// </summary>
internal sealed class GuardianRows(Logging logger)
{
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public static ClientDataCaches Caches => DataManager.Required.DataCaches;

    public static IReadOnlyCollection<GuardianLevelData> Levels => Caches.GuardianLevel.Values;

    public static IReadOnlyCollection<GuardianSkillLevelData> SkillLevels => Caches.GuardianSkillLevel.Values;

    public static IReadOnlyCollection<GuardianSkillCategoryData> Categories => Caches.GuardianSkillCategory.Values;

    public static GuardianGradeSettings Grades => GuardianGradeSettings.From(name => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(name));

    /// <summary>
    /// The local player's item of that row (a zero-quantity placeholder when none is held); none without a local
    /// player, and none after one warning when the item table has no such row.
    /// </summary>
    public Stackable? Item(long key) => My.User is { } user ? Expect(user.StackableCenter.Of(key), "Stackable " + key) : null;

    /// <summary>The row, or none after one warning naming <paramref name="what"/>.</summary>
    public T? Expect<T>(T? row, string what)
        where T : class
    {
        if (row is null)
        {
            Missing(what);
        }

        return row;
    }

    /// <summary>Warns once that <paramref name="what"/> is missing.</summary>
    public void Missing(string what)
    {
        if (_warned.Add(what))
        {
            logger.WriteWarningLine("NOT EXIST : {0}", what);
        }
    }
}
