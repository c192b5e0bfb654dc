/*
 * Display name and atlas sprite location of an NPC, nullable throughout.
 */
namespace Varnis.Data;

public sealed class NpcData : BaseData
{
    public string? DisplayName { get; set; }
    public string? ImageAtlasPath { get; set; }
    public string? ImageAtlasSpriteName { get; set; }
}
