using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A row of troop kinds with their quantities, one <see cref="TroopEntity"/> per pair, in the pairs' order.</summary>
public sealed class TroopsRow : SubUiBehaviour
{
    public const string TroopList = "sys_troop_list";

    private (TroopData Data, long Quantity)[] _tuples = [];

    public IEnumerable<(TroopData Data, long Quantity)> Tuples
    {
        get => _tuples;
        set => _tuples = [.. value];
    }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        List.Clear<TroopEntity>(TroopList);
        foreach (var tuple in _tuples)
        {
            List.Add<TroopEntity>(TroopList, entity => entity.Tuple = tuple)?.Open();
        }
    };
}
