/*
 * Describes a unit by its names, rarity, nation, tribe and categories, with its base power and the
 * keys of its skills and talk strings.
 */
namespace Varnis.Data;

public sealed class UnitData : BaseData
{
    public long BasePower { get; set; }
    public long CaptainSkill { get; set; }
    public string? DisplayName { get; set; }
    public string? HeroAppearBack { get; set; }
    /// <summary>
    /// An array, so a unit can have several hero types; it may be null.
    /// </summary>
    public HeroType[]? HeroType { get; set; }
    public long LvSkill { get; set; }
    public string? Name { get; set; }
    public NationType NationType { get; set; }
    public long NeedPointKey { get; set; }
    public RarityType Rarity { get; set; }
    /// <summary>
    /// Starts as an empty text, not null.
    /// </summary>
    public string ResourceKey { get; set; } = "";
    public long TalkStringKey { get; set; }
    public TribeType TribeType { get; set; }
    public TroopCategory TroopCategory { get; set; }
    public UnitCategory UnitCategory { get; set; }
}
