/*
 * Display data of a guardian: nullable texts and resource keys, with its icons referred to by
 * numeric key rather than by asset path.
 */
namespace Varnis.Data;

public sealed class GuardianVisualData : BaseData
{
    public string? Description { get; set; }
    public long GuardianIconKey { get; set; }
    public long GuardianMarkIconKey { get; set; }
    public long HeadIconKey { get; set; }
    public string? Name { get; set; }
    public string? ResourceKey1 { get; set; }
    public string? ResourceKey2 { get; set; }
    public long SkinIconKey { get; set; }
    public long TalonIconKey { get; set; }
    public long WingsIconKey { get; set; }
}
