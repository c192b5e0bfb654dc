/*
 * Checks that the lord image paths end in the index written in plain decimal, whatever culture is
 * current when they are built.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class LordPathDataTests
{
    public static TheoryData<Func<int, string>, int, string> Paths => new()
    {
        { LordPathData.GetLordThumbnailPath, 0, "lord/thumbnail/lord_thumb_0" },
        { LordPathData.GetLordThumbnailPath, -3, "lord/thumbnail/lord_thumb_-3" },
        { LordPathData.GetLordCircleThumbnailPath, 12, "lord/thumbnail/lord_thumb_circle_12" },
        { LordPathData.GetLordStandingImagePath, 1234567, "lord/illustration/lord_illust_1234567" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void PathsEndInTheDecimalIndexWhateverTheCulture(Func<int, string> path, int index, string expected)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // A culture-sensitive format of -3 would now end in ~3, so the -3 row fails if a path
        // follows the current culture. The invariant culture itself is read-only, hence the clone.
        culture.NumberFormat.NegativeSign = "~";
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            Assert.Equal(expected, path(index));
        }
        finally
        {
            // Put back even when the assertion throws, so that later code does not format numbers
            // with the tilde.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
