namespace Varnis.Shared.Battle;

/// <summary>Splits every lost troop of a battle into wounded and dead.</summary>
public interface IWoundedFormula
{
    void Calculate(DivisionBattle divisionBattle);
}
