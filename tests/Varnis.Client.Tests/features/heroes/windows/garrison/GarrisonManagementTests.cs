/*
 * Checks the wall defence text GarrisonManagement.WallDefence builds: the wall's own value, then
 * any surplus of the total in green, so 1250 over 1000 gives "1,000" and a green " +250".
 */
using System.Globalization;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Garrison;

public sealed class GarrisonManagementTests
{
    [Theory]
    [InlineData(1000, 1000, "1,000")]
    [InlineData(999, 1000, "1,000")]
    [InlineData(1000, 0, "0<color=green> +1,000</color>")]
    [InlineData(1250, 1000, "1,000<color=green> +250</color>")]
    [InlineData(0, 0, "0")]
    public void TheWallsDefence_IsItsOwn_WithWhatOptionsAddInGreenOnlyFromOne(long total, long wallBase, string text)
    {
        // The thousands separator follows the current culture, so it is pinned here and put back
        // even when the assertion throws.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, GarrisonManagement.WallDefence(total, wallBase));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
