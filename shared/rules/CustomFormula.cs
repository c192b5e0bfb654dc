namespace Varnis.Shared;

/// <summary>The numbered formulas of option values, in double precision as the server computes them.</summary>
public static class CustomFormula
{
    /// <summary>True for the formula numbers <see cref="Calculate(int, double, double, double)"/> knows.</summary>
    public static bool IsKnown(int formulaType) => formulaType is >= 0 and <= 3;

    public static double Calculate(int formulaType, double value1) => Calculate(formulaType, value1, 0d, 0d);

    public static double Calculate(int formulaType, double value1, double x) => Calculate(formulaType, value1, 0d, x);

    public static double Calculate(int formulaType, double value1, double value2, double x) => formulaType switch
    {
        0 => 0d,
        1 => value1,
        2 => value2 * x + value1,
        3 => value1 * x,
        _ => throw new InvalidOperationException("Not Handled Type"),
    };

    /// <summary>No formula uses a third coefficient; the form exists for callers that carry one.</summary>
    public static double Calculate(int formulaType, double value1, double value2, double value3, double x) =>
        Calculate(formulaType, value1, value2, x);
}
