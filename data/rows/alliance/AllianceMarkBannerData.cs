/*
 * Row locating a banner's art by two separate paths, sprite and texture.
 */
namespace Varnis.Data;

public sealed class AllianceMarkBannerData : BaseData
{
    public string? SpritePath { get; set; }
    public string? TexturePath { get; set; }
}
