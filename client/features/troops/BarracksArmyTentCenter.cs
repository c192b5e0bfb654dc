using Core;

namespace Varnis.Client;

/// <summary>What the owner's built military camps add to a barracks: batch size and training speed.</summary>
public sealed class BarracksArmyTentCenter(Barracks owner)
{
    public long TrainingQuantity => owner.UserCenter.Active?.MovableMilitaryCampCenter.TotalPlusMaxTrainingTroopQuantity ?? 0;

    public float TrainingAccelerationRate => owner.UserCenter.Active?.MovableMilitaryCampCenter.TotalTrainingSpeedAccelerationRate ?? 0f;

    /// <summary>Every military camp the client knows, of every player.</summary>
    public ListView<MovableMilitaryCamp> AllMovableMilitaryCamps => GameManager.Required.Managers.MovableMilitaryCampManager.All;
}
