using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Starts upgrading held soldiers of a kind to the next tier, for time or at once for gold.</summary>
/// <remarks>Arguments: the barracks, the troop row to upgrade from, the quantity, whether at once.</remarks>
public sealed class TroopUpgrade : BarracksJobCommand
{
    public TroopData? TroopData => Arguments is [_, TroopData row, ..] ? row : null;

    public int Quantity => Arguments is [_, _, int quantity, ..] ? quantity : 0;

    public bool Immediately => Arguments is [_, _, _, true, ..];

    protected override Packet Request(Barracks barracks) => new TroopTierUpgrade
    {
        BuildingInstanceId = BuildingIdOf(barracks),
        IsImmediately = Immediately,
        Quantity = Quantity,
        TroopDataKey = TroopData?.Key ?? 0,
    };

    protected override void AfterSending() => AudioSystem.Required.PlaySfx(TroopSounds.Train);

    protected override void Succeeded(Barracks barracks) => GameStateHelper.DoBarracks(barracks);

    protected override void Failed(Barracks barracks) => GameStateHelper.CancelBarracks(barracks);
}
