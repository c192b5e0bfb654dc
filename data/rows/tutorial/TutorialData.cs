/*
 * Describes a tutorial step as an action text with up to seven text values, and a Next number
 * leading on from it.
 */
namespace Varnis.Data;

public sealed class TutorialData : BaseData
{
    public string? Action { get; set; }
    public long Next { get; set; }
    public string? Value1 { get; set; }
    public string? Value2 { get; set; }
    public string? Value3 { get; set; }
    public string? Value4 { get; set; }
    public string? Value5 { get; set; }
    public string? Value6 { get; set; }
    public string? Value7 { get; set; }
}
