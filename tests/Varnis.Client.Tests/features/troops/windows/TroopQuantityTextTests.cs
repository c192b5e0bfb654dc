/*
 * Checks that TroopQuantityText reads quantities as the current culture writes them, and refuses
 * text that is no number or does not fit an int.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Troops.Windows;

public sealed class TroopQuantityTextTests
{
    // The windows write quantities with group separators, so they must read them back.
    [Theory]
    [InlineData("en-US", "1,500", true, 1500)]
    [InlineData("en-US", " 42 ", true, 42)]
    [InlineData("en-US", "-7", true, -7)]
    [InlineData("de-DE", "1.500", true, 1500)]
    [InlineData("en-US", "12x", false, 0)]
    [InlineData("en-US", "", false, 0)]
    [InlineData("en-US", "99999999999", false, 0)]
    public void AQuantityWrittenInTheCulture_ReadsBack(string culture, string text, bool read, int quantity)
    {
        using var scope = new CultureScope(culture);

        // The tuple is evaluated from left to right, so value is already set when it is read; a
        // failed read must leave it at 0.
        Assert.Equal((read, quantity), (TroopQuantityText.TryRead(text, out var value), value));
        if (read)
        {
            Assert.True(TroopQuantityText.TryRead(TroopQuantityText.Write(quantity), out var again));
            Assert.Equal(quantity, again);
        }
    }
}
