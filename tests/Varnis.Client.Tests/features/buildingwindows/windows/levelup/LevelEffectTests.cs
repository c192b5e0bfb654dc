/*
 * Checks that LevelEffect turns a current and a next value into display texts, using one format
 * for both values and another for their difference. The single theory covers counts, shares, equal
 * values, a decrease and a malformed format.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.BuildingUpPopup;

namespace Varnis.Client.Tests.UI.BuildingWindows;

public sealed class LevelEffectTests
{
    /// <summary>
    /// The increase is next minus current: 0.075 - 0.05 gives +2.5%, 5 - 7 gives -2, and equal
    /// values give an empty text. The unclosed "{0:N0" yields "-" for both values instead of
    /// throwing, while the increase keeps its own valid format.
    /// </summary>
    [Theory]
    [InlineData(1000d, 1500d, LevelEffect.Count, LevelEffect.CountIncrease, "1,000", "1,500", "+500")]
    [InlineData(0.05d, 0.075d, "{0:0.0%;#.0%}", LevelEffect.ShareIncrease, "5.0%", "7.5%", "+2.5%")]
    [InlineData(0.125d, 0.15d, "{0:P1}", "{0:P1}", "12.5%", "15.0%", "2.5%")]
    [InlineData(2000d, 2000d, LevelEffect.Count, LevelEffect.CountIncrease, "2,000", "2,000", "")]
    [InlineData(7d, 5d, LevelEffect.Count, "{0:+#;-#;0}", "7", "5", "-2")]
    [InlineData(3d, 4d, "{0:N0", LevelEffect.SmallIncrease, "-", "-", "+1")]
    public void AnEffect_WritesBothValuesInItsFormat_AndTheIncreaseOnlyWhenTheyDiffer(double current, double next, string format, string increase, string currentText, string nextText, string increaseText)
    {
        // Digit grouping and the P1 percent layout depend on the culture, so it is pinned while
        // the texts are made.
        using var culture = new CultureScope("en-US");
        var effect = new LevelEffect("$name", current, next, format, increase);

        Assert.Equal((currentText, nextText, increaseText), (effect.CurrentText, effect.NextText, effect.IncreaseText));
    }
}
