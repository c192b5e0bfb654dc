/*
 * Plain row for a gem recipe: a stackable key with its needed amount, tier and type.
 */
namespace Varnis.Data;

public sealed class GemRecipeData : BaseData
{
    public string? IconPath { get; set; }
    public bool IsOpen { get; set; }
    public int NeedAmount { get; set; }
    public long NeedStackableKey { get; set; }
    public int Tier { get; set; }
    public GemType Type { get; set; }
}
