/*
 * Selects the model group for an opening scene; an unset value means Troops.
 */
namespace Varnis.Data;

public enum OpeningTroopModelType
{
    Troops = 0,
    EloinTransportation = 1,
    Villagers = 2,
}
