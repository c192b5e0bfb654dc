/*
 * Holds the fixed entry tables that turn an armory drop-down's index into a filter value and back
 * through ArmoryFilter. The null entry must stay first, since index 0 means no filter.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The filter drop-downs of the armory: gear by part, gems by shape, materials by kind.</summary>
public static class ArmoryFilters
{
    public const string All = "$str_ui_all";

    /// <summary>
    /// Order is the index: ValueOf(3) gives Head and IndexOf(Ring) gives 6, so moving a line moves
    /// its drop-down entry.
    /// </summary>
    public static readonly ArmoryFilter<LordGearPartType> Parts = new(
        (All, null),
        ("$str_ui_weapon", LordGearPartType.Weapon),
        ("$str_ui_armor", LordGearPartType.Armor),
        ("$str_ui_helm", LordGearPartType.Head),
        ("$str_ui_shoes", LordGearPartType.Shoes),
        ("$str_ui_accessory", LordGearPartType.Amulet),
        ("$str_ui_ring", LordGearPartType.Ring));

    public static readonly ArmoryFilter<GemType> Shapes = new(
        (All, null),
        ("$str_ui_triangle", GemType.Triangle),
        ("$str_ui_square", GemType.Square),
        ("$str_ui_circle", GemType.Circle),
        ("$str_ui_pentagon", GemType.Pentagon));

    public static readonly ArmoryFilter<StackableCategoryType> Materials = new(
        (All, null),
        ("$str_ui_lordgear_material", StackableCategoryType.LordGearMaterial),
        ("$str_ui_gem_material", StackableCategoryType.GemMaterial));
}
