using System.Globalization;
using System.Numerics;
using Engine.World;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The texts, picture paths and colours that windows and rows show for game values, in fixed formats under the
/// current culture. Keeps no state: every call reads its arguments, the tables, the local player and the texts.
/// </summary>
public static class UiHelper
{
    private const string IncreaseColor = "<color=#08FF08>";
    private const string DecreaseColor = "<color=#FF0808>";
    private const string ColorEnd = "</color>";
    private const string EmptyGemSlot = "11_inven/gemslot/empty_gem_bg_";

    private static readonly string[] ItemBackgrounds = [.. Enumerable.Range(0, (int)RarityType.Absolute + 1).Select(static r => ItemBackground((RarityType)r))];

    private static readonly (long Below, string Text)[] TroopBands =
    [
        (5_000, "~ 5000"),
        (10_000, "5000 ~ 10000"),
        (20_000, "10000 ~ 20000"),
        (50_000, "20000 ~ 50000"),
        (100_000, "50000 ~ 100000"),
        (500_000, "100000 ~ 500000"),
        (1_000_000, "500000 ~ 1000000"),
        (2_000_000, "1000000 ~ 2000000"),
        (5_000_000, "2000000 ~ 5000000"),
    ];

    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>The quantity below 100, else "99+".</summary>
    public static string AbbreviateForQuantity(long Quantity) => Quantity < 100 ? Quantity.ToString("N0", Culture) : "99+";

    /// <summary>Cut down (never rounded up) to tenths of K, M, B or T from 1,000 on; the full quantity below.</summary>
    public static string ConvertQuantityToKMBT(long quantity, bool showTenthsAlways)
    {
        var (unit, suffix) = quantity switch
        {
            >= 1_000_000_000_000 => (1_000_000_000_000L, "T"),
            >= 1_000_000_000 => (1_000_000_000L, "B"),
            >= 1_000_000 => (1_000_000L, "M"),
            >= 1_000 => (1_000L, "K"),
            _ => (0L, string.Empty),
        };
        if (unit == 0)
        {
            return quantity.ToString("N0", Culture);
        }

        var tenths = (quantity / (unit / 10)) / 10d;
        return tenths.ToString(showTenthsAlways ? "N1" : "0.##", Culture) + suffix;
    }

    public static string ConvertQuantityToString(long quantity) => ConvertQuantityToString(quantity, 3);

    /// <summary>Abbreviated from 10^<paramref name="forceShowCount"/> on, unless the test flag "QuantityDetailFlag" asks for every digit.</summary>
    public static string ConvertQuantityToString(long quantity, int forceShowCount)
    {
        if (quantity > 0 && !Configuration.GetTestFlag("QuantityDetailFlag") && Math.Log10(quantity) >= forceShowCount)
        {
            return ConvertQuantityToKMBT(quantity, false);
        }

        return quantity.ToString("N0", Culture);
    }

    /// <summary>"mm:ss" under an hour, "hh:mm:ss" under a day, "01d 02:03:04" from a day on; a time already past shows as zero.</summary>
    public static string ConvertDateToString(TimeSpan t)
    {
        if (t < TimeSpan.Zero)
        {
            t = TimeSpan.Zero;
        }

        if (t.TotalDays >= 1d)
        {
            // Written in one go: a countdown over a day makes its text every second.
            return string.Create(Culture, stackalloc char[32], $"{t.Days:00}d {t.Hours:00}:{t.Minutes:00}:{t.Seconds:00}");
        }

        if (t.Ticks < TimeSpan.TicksPerHour)
        {
            return CountdownTexts.UnderAnHour((int)(t.Ticks / TimeSpan.TicksPerSecond));
        }

        return t.ToString(@"hh\:mm\:ss", Culture);
    }

    public static string Convert2dPositionToActionButtonUiFormatString(Vector2 pos) =>
        string.Format(Culture, LocaleStringSystem.Text("$str_coordinate_format"), pos.X, pos.Y);

    public static string Convert2dUiFormat_Position_X(Vector2 pos) => "X:" + Coordinate(pos.X);

    public static string Convert2dUiFormat_Position_Y(Vector2 pos) => "Y:" + Coordinate(pos.Y);

    /// <summary>The coordinate pair as an underlined link with the id "position".</summary>
    public static string GeneratePositionLink(Vector2 position) =>
        string.Format(Culture, "<u><link=\"position\">({0}, {1})</link></u>", position.X, position.Y);

    /// <summary>A position link around <paramref name="format"/>, which may come from a player and is escaped.</summary>
    public static string GeneratePositionLink(string format) => "<link=\"position\">" + UiRichText.Escape(format) + "</link>";

    public static string ConverterTitleAndValue(string titleLocale, string value) =>
        string.Format(Culture, "{0} : {1}", LocaleStringSystem.Text(titleLocale), value);

    /// <summary>The band of troop counts that holds the count, bounds inclusive; the empty text for none.</summary>
    public static string GetApproximatelyTroopCount(long totalTroopCount)
    {
        if (totalTroopCount <= 0)
        {
            return string.Empty;
        }

        foreach (var (below, text) in TroopBands)
        {
            if (totalTroopCount < below)
            {
                return text;
            }
        }

        return "5000000 ~ ";
    }

    public static TroopDisplayElement ConvertTroopKeyToTroopDisplayElement(long DataKey, long count) => new()
    {
        TroopData = DataManager.Required.DataCaches.Troop.Find(DataKey),
        TroopCount = count,
    };

    public static string GetOptionTypeNameString(OptionType optionType) =>
        OptionRow(optionType) is { } row ? Localized(row.DisplayName) : string.Empty;

    /// <summary>"+" before a rise; percentages, whole numbers or a time of day (a negative time without its sign).</summary>
    public static string GetOptionTypeValueString(OptionType optionType, float value) =>
        OptionRow(optionType) is { } row ? ValueString(row, value) : string.Empty;

    /// <summary>"+" or "-" before a rise by the option's direction; percentages with the given decimals, or whole numbers.</summary>
    public static string GetOptionTypeValueString(OptionType optionType, float value, int demicalCount) =>
        OptionRow(optionType) is { } row ? ValueString(row, value, demicalCount) : string.Empty;

    public static string GetOptionTypeOnlyValueString(OptionType optionType, float value)
    {
        if (OptionRow(optionType) is not { } row)
        {
            return string.Empty;
        }

        return row.NumberFormat switch
        {
            NumberFormatType.PercentOnly => value.ToString("P", Culture),
            NumberFormatType.NumberOnly => value.ToString("N0", Culture),
            NumberFormatType.NumberAsSecond => (value > 0f ? "+" : string.Empty) + AsTimeOfDay(value),
            _ => string.Empty,
        };
    }

    public static string GetOptionTypeFullText(OptionType optionType, float value) =>
        OptionRow(optionType) is { } row ? Localized(row.DisplayName) + " " + ValueString(row, value) : string.Empty;

    public static string GetOptionTypeFullText(OptionType optionType, float value, int demicalCount) =>
        OptionRow(optionType) is { } row ? Localized(row.DisplayName) + " " + ValueString(row, value, demicalCount) : string.Empty;

    /// <summary>A change in the increase colour when it is good for the player, else in the decrease colour; nothing for no change.</summary>
    public static string GetOptionTypeGapString(OptionType optionType, float gap) =>
        OptionRow(optionType) is { } row ? GapString(row, gap) : string.Empty;

    public static string GetOptionTypeFullTextWithDelta(OptionType optionType, float value, float gap) =>
        OptionRow(optionType) is { } row ? Localized(row.DisplayName) + " " + ValueString(row, value) + "   " + GapString(row, gap) : string.Empty;

    public static string GetResourceLocaleKey(ResourceType type) => type switch
    {
        ResourceType.Gold => "$str_ui_gold",
        ResourceType.Food => "$str_ui_food",
        ResourceType.Wood => "$str_ui_wood",
        ResourceType.Iron => "$str_ui_iron",
        ResourceType.Stone => "$str_ui_stone",
        _ => throw new NotSupportedException("GetResourceLocaleKey Not supported ResourceType" + type),
    };

    /// <summary>The local player's stock of one of the five stock resources; 0 without such a point.</summary>
    public static long GetResourceQuantity(ResourceType type)
    {
        var point = type switch
        {
            ResourceType.Gold => My.Resources.Gold,
            ResourceType.Food => My.Resources.Food,
            ResourceType.Wood => My.Resources.Wood,
            ResourceType.Iron => My.Resources.Iron,
            ResourceType.Stone => My.Resources.Stone,
            _ => throw new NotSupportedException("GetResourceQuantity Not supported ResourceType" + type),
        };
        return point?.Quantity ?? 0;
    }

    /// <summary>The price, in the decrease colour when the local player's stock is short of it.</summary>
    public static string GetResourcePriceColored(long price, ResourceType type)
    {
        var text = price.ToString("N0", Culture);
        return GetResourceQuantity(type) < price ? DecreaseColor + text + ColorEnd : text;
    }

    public static string GetResourcePriceColored(long price, string type) =>
        GetResourcePriceColored(price, Enum.Parse<ResourceType>(type, ignoreCase: true));

    /// <summary>The frame picture of a rarity; the known rarities' paths are made once, as every item slot asks at each showing.</summary>
    public static string GetItemBackgroundImageName(RarityType rarityType) =>
        (uint)rarityType < (uint)ItemBackgrounds.Length ? ItemBackgrounds[(int)rarityType] : ItemBackground(rarityType);

    private static string ItemBackground(RarityType rarityType) =>
        string.Format(CultureInfo.InvariantCulture, "slot_back/stackable/slot_back_stackable_{0}", (int)rarityType + 1);

    public static string GetItemBackgroundImageName(string rarityType) => GetItemBackgroundImageName(Enum.Parse<RarityType>(rarityType));

    public static Engine.Graphics.Color GetItemBackgroundColorCodeByRarity(RarityType rarity) => ColorTable.Color(rarity switch
    {
        RarityType.Uncommon => "attendance_reward_uncommon",
        RarityType.Rare => "attendance_reward_rare",
        RarityType.Unique => "attendance_reward_unique",
        RarityType.Legendary => "attendance_reward_legendary",
        _ => "attendance_reward_common",
    });

    public static string GetEmptyGemShapeImage(GemType type) => type switch
    {
        GemType.Triangle => EmptyGemSlot + "triangle",
        GemType.Square => EmptyGemSlot + "square",
        GemType.Circle => EmptyGemSlot + "circle",
        GemType.Pentagon => EmptyGemSlot + "pentagon",
        _ => EmptyGemSlot,
    };

    /// <summary>The enumeration locale table's key of a value; "type.value" (the type's full name) without one.</summary>
    public static string GetEnumLocaleKey(Enum value)
    {
        var typeName = value.GetType().FullName ?? value.GetType().Name;
        var valueName = value.ToString();
        var row = DataManager.Required.DataCaches.EnumLocale.Values.FirstOrDefault(data =>
            string.Equals(data.EnumType, typeName, StringComparison.Ordinal) && string.Equals(data.EnumValue, valueName, StringComparison.Ordinal));
        return row?.LocaleKey ?? typeName + "." + valueName;
    }

    /// <summary>The camera's world point of a screen point, on the plane z = 0.</summary>
    public static Vector3 ScreenToWorldPoint(Camera camera, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.ScreenToWorldPoint(position) with { Z = 0f };
    }

    private static string Coordinate(float value) => value.ToString(Culture).Replace("-", " - ", StringComparison.Ordinal);

    private static OptionEnumData? OptionRow(OptionType optionType) =>
        DataManager.Required.DataCaches.Option.Values.FirstOrDefault(row => row.Type == optionType);

    private static string Localized(string? key) => key is null ? string.Empty : LocaleStringSystem.Text(key);

    private static string ValueString(OptionEnumData row, float value)
    {
        var sign = value > 0f ? "+" : string.Empty;
        return row.NumberFormat switch
        {
            NumberFormatType.PercentOnly => sign + value.ToString("P", Culture),
            NumberFormatType.NumberOnly => sign + value.ToString("N0", Culture),
            NumberFormatType.NumberAsSecond => sign + AsTimeOfDay(value),
            _ => string.Empty,
        };
    }

    private static string ValueString(OptionEnumData row, float value, int demicalCount) => row.NumberFormat switch
    {
        NumberFormatType.NumberOnly => DirectionSign(row, value) + value.ToString("N0", Culture),
        NumberFormatType.PercentOnly => DirectionSign(row, value) + value.ToString(demicalCount >= 1 ? "P" + demicalCount.ToString(CultureInfo.InvariantCulture) : "P", Culture),
        _ => string.Empty,
    };

    private static string GapString(OptionEnumData row, float gap)
    {
        if (gap == 0f)
        {
            return string.Empty;
        }

        var number = row.NumberFormat switch
        {
            NumberFormatType.NumberOnly => gap.ToString("N0", Culture),
            NumberFormatType.PercentOnly => gap.ToString("P", Culture),
            _ => null,
        };
        if (number is null)
        {
            return string.Empty;
        }

        var good = row.IsPositive ? gap > 0f : gap < 0f;
        return (good ? IncreaseColor : DecreaseColor) + DirectionSign(row, gap) + number + ColorEnd;
    }

    private static string DirectionSign(OptionEnumData row, float value) => value > 0f ? (row.IsPositive ? "+" : "-") : string.Empty;

    // An option's seconds as "hh:mm:ss"; a day or more keeps its days, written as every time of the client writes them.
    private static string AsTimeOfDay(float seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return time.Duration().TotalDays >= 1d ? ConvertDateToString(time.Duration()) : time.ToString(@"hh\:mm\:ss", Culture);
    }
}
