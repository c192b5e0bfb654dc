/*
 * Row of test values in which Type is free text, not an enum, beside its numeric key.
 */
namespace Varnis.Data;

public sealed class CompanyTestData : BaseData
{
    public string? Description { get; set; }
    public long GroupKey { get; set; }
    public string? Type { get; set; }
    public long TypeKey { get; set; }
    public int Value { get; set; }
}
