/*
 * Pairs a guardian level with an experience amount and two model paths, without logic.
 */
namespace Varnis.Data;

public sealed class GuardianExpData : BaseData
{
    public long Exp { get; set; }
    public int Level { get; set; }
    public int MaxAssimilationLevel { get; set; }
    public string? Modeling2dPath { get; set; }
    public string? Modeling3dPath { get; set; }
}
