using Varnis.Data;

namespace Varnis.Client;

/// <summary>The troop kind a barracks record trains.</summary>
public sealed class BarracksTroopCenter(Barracks owner)
{
    /// <summary>The troop table row of the troop in training; none when not found.</summary>
    public TroopData? ActiveData => DataManager.Instance?.DataCaches.Troop.Find(owner.Record.TrainingTroopKey);
}
