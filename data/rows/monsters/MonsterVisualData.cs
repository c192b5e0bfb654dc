/*
 * How a monster is presented: texts, illustration, portrait and thumbnail paths that may be null,
 * and a talk string key.
 */
namespace Varnis.Data;

public sealed class MonsterVisualData : BaseData
{
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public string? IllustPath { get; set; }
    public string? PortraitPath { get; set; }
    public string? ResourceKey { get; set; }
    public string? TalkIcon { get; set; }
    public long TalkStringKey { get; set; }
    public string? ThumbnailPath { get; set; }
}
