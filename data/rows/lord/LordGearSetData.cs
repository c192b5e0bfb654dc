/*
 * Names the six gear keys that form a set and the option keys for subsets of 2, 4 and 6.
 */
using System.Xml.Serialization;

namespace Varnis.Data;

public sealed class LordGearSetData : BaseData
{
    public long AmuletKey { get; set; }
    public long ArmorKey { get; set; }
    public string? Desc { get; set; }
    public long HeadKey { get; set; }
    public string? Name { get; set; }
    public long RingKey { get; set; }
    public long ShoeKey { get; set; }
    public long SortPriority { get; set; }
    public long[]? Subset2OptionKeys { get; set; }
    public long[]? Subset4OptionKeys { get; set; }
    public long[]? Subset6OptionKeys { get; set; }
    public long Tier { get; set; }
    public long WeaponKey { get; set; }

    /// <summary>
    /// One non-empty list is enough; a null list and an empty one both count as no ability.
    /// </summary>
    [XmlIgnore]
    public bool HasSetAbility =>
        Subset2OptionKeys is { Length: > 0 } || Subset4OptionKeys is { Length: > 0 } || Subset6OptionKeys is { Length: > 0 };
}
