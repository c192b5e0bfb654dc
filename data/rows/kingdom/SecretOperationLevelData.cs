/*
 * A secret operation level with the count needed to reach the next one.
 */
namespace Varnis.Data;

public sealed class SecretOperationLevelData : BaseData
{
    public int Level { get; set; }
    public int NextLevelNeededCount { get; set; }
    public int OperationRefillAmount { get; set; }
    public int[]? Ratio { get; set; }
}
