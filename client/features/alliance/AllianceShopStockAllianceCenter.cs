namespace Varnis.Client;

/// <summary>The alliance a stock line belongs to.</summary>
public sealed class AllianceShopStockAllianceCenter(AllianceShopStock owner)
{
    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.AllianceInstanceId);
}
