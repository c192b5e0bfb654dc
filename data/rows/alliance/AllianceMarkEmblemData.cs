/*
 * Row locating an emblem's art by two separate paths, sprite and texture.
 */
namespace Varnis.Data;

public sealed class AllianceMarkEmblemData : BaseData
{
    public string? SpritePath { get; set; }
    public string? TexturePath { get; set; }
}
