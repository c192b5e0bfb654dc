using System.Globalization;

namespace Varnis.Data;

/// <summary>Asset paths of the lord's portrait pictures by profile picture index.</summary>
public static class LordPathData
{
    public static readonly string Unknown = "lord/thumbnail/lord_thumb_unknown";

    public static string GetLordCircleThumbnailPath(int index) => "lord/thumbnail/lord_thumb_circle_" + Decimal(index);

    public static string GetLordStandingImagePath(int index) => "lord/illustration/lord_illust_" + Decimal(index);

    public static string GetLordThumbnailPath(int index) => "lord/thumbnail/lord_thumb_" + Decimal(index);

    // Paths must not depend on the player's culture (its minus sign, say).
    private static string Decimal(int index) => index.ToString(CultureInfo.InvariantCulture);
}
