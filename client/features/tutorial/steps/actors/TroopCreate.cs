using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// Switches on the named troop group (value 1), making it first when the field has none of that name: hero key
/// (value 2) and the counts of footmen, riders, ranged and siege troops (values 3 to 6).
/// </summary>
public sealed class TroopCreate : TutorialActorStep
{
    public long InfantryCount => ParseLong(Current.Value3);

    public long RiderCount => ParseLong(Current.Value4);

    public long RangedCount => ParseLong(Current.Value5);

    public long SiegeWeaponCount => ParseLong(Current.Value6);

    public long TotalCount => InfantryCount + RiderCount + RangedCount + SiegeWeaponCount;

    public string InfantryPrefabPath => Path(TroopCategory.Infantry, InfantryCount);

    public string RangedPrefabPath => Path(TroopCategory.Ranged, RangedCount);

    public string RiderPrefabPath => Path(TroopCategory.Rider, RiderCount);

    public string SiegeWeaponPrefabPath => Path(TroopCategory.SiegeWeapon, SiegeWeaponCount);

    protected override void Check() => RequireName();

    protected override void Act()
    {
        var group = Find(Current.Value1);
        if (group is null)
        {
            var heroKey = string.IsNullOrEmpty(Current.Value2) ? 0 : int.Parse(Current.Value2, System.Globalization.CultureInfo.InvariantCulture);
            group = TutorialTroopModelHandler.Create(Current.Value1!, heroKey, InfantryPrefabPath, RangedPrefabPath, RiderPrefabPath, SiegeWeaponPrefabPath, TotalCount).SceneObject;
        }

        group.SetActive(true);
    }

    private static string Path(TroopCategory category, long count) =>
        count == 0 ? string.Empty : TroopPathData.GetPrefabPath(TribeType.Human, category) ?? string.Empty;
}
