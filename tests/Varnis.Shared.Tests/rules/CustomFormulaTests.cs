/*
 * Pins the arithmetic that CustomFormula.Calculate picks by formula number, through its overloads,
 * and the exception for other numbers.
 */
namespace Varnis.Shared.Tests.Rules;

public sealed class CustomFormulaTests
{
    /// <summary>
    /// With 10, 3 and x = 4, formula 2 is 10 + 3 × 4 = 22 and formula 3 is 10 × 4 = 40. In the
    /// longer overload x comes last, and the 99 before it must not change these results.
    /// </summary>
    [Theory]
    [InlineData(0, 10d, 3d, 4d, 0d)]
    [InlineData(1, 10d, 3d, 4d, 10d)]
    [InlineData(2, 10d, 3d, 4d, 22d)]
    [InlineData(3, 10d, 3d, 4d, 40d)]
    [InlineData(2, 0.1d, 0.2d, 3d, 0.7000000000000001d)]
    public void FormulasComputeInDoubles(int formula, double value1, double value2, double x, double expected)
    {
        Assert.Equal(expected, CustomFormula.Calculate(formula, value1, value2, x));
        Assert.Equal(expected, CustomFormula.Calculate(formula, value1, value2, 99d, x));
    }

    /// <summary>
    /// The second value of the short form is x, not value2: formula 3 gives 10 × 5 = 50, while
    /// formula 2 stays at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 10d)]
    [InlineData(2, 10d)]
    [InlineData(3, 0d)]
    public void ShortFormsFillTheMissingArgumentsWithZero(int formula, double expected)
    {
        Assert.Equal(expected, CustomFormula.Calculate(formula, 10d));
        Assert.Equal(formula == 3 ? 50d : expected, CustomFormula.Calculate(formula, 10d, 5d));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void OtherFormulasFail(int formula)
    {
        var error = Assert.Throws<InvalidOperationException>(() => CustomFormula.Calculate(formula, 1d));
        Assert.Equal("Not Handled Type", error.Message);
    }
}
