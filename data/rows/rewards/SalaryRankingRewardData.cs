/*
 * Gives the salary amount for a rank type and its two rank values.
 */
namespace Varnis.Data;

public sealed class SalaryRankingRewardData : BaseData
{
    public SalaryRankType RankType { get; set; }
    public int RankValue1 { get; set; }
    public int RankValue2 { get; set; }
    public int SalaryAmount { get; set; }
}
