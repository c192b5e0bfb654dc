/*
 * Describes a point type's texts, icons and weight, and derives the matching resource from the
 * row's Key.
 */
using System.Xml.Serialization;

namespace Varnis.Data;

public sealed class PointData : BaseData
{
    private const long FirstResourceKey = 10000;

    // The resource point rows are keyed FirstResourceKey plus their position here.
    private static readonly ResourceType[] ResourceTypesByKeyOffset =
    [
        ResourceType.Gold, ResourceType.Food, ResourceType.Wood, ResourceType.Iron,
        ResourceType.Stone, ResourceType.None, ResourceType.ElementalOre,
    ];

    public string? ButtonIconPath { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public string? IconPath { get; set; }
    public string? SubType { get; set; }
    public string? Summary { get; set; }
    public PointType Type { get; set; }
    public float Weight { get; set; }

    /// <summary>
    /// Follows from Key, so it is kept out of the XML.
    /// </summary>
    [XmlIgnore]
    public ResourceType ResourceType
    {
        get
        {
            // Key 10002 gives offset 2, Wood. The None entry at 10005 keeps ElementalOre at 10006,
            // and keys outside 10000 to 10006 also give None.
            long offset = Key - FirstResourceKey;
            return offset >= 0 && offset < ResourceTypesByKeyOffset.Length
                ? ResourceTypesByKeyOffset[offset]
                : ResourceType.None;
        }
    }
}
