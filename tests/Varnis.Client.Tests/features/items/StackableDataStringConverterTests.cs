/*
 * Checks how item texts are built from a data row: placeholders filled in localized texts, minute
 * values written as durations, and the short value figure picked by the row's display format. The
 * constructor registers a small set of texts in an ItemsHost, and the tests then call the static
 * converter directly with rows made by hand. The last two go through Stackable instead, whose
 * title, name and description use the same filling and keep the result until texts or culture
 * change.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Items;

public sealed class StackableDataStringConverterTests : IDisposable
{
    private readonly ItemsHost _host = new();

    /// <summary>
    /// The placeholders mix upper and lower case on purpose, since matching must ignore it.
    /// $str_item_missing, used by a case below, is left out here so that its key has no text.
    /// </summary>
    public StackableDataStringConverterTests() =>
        _host.WithTexts(
            ("$str_ui_minute", " min"),
            ("$str_ui_hour", " h"),
            ("$str_item_food", "Gives {Value1Quantity} food for {value2time}."),
            ("$str_item_twice", "{value1} and {value1} again, {VALUE3}/{value4quantity}"),
            ("$str_item_unknown", "{value5} by {name} or {value1}"),
            ("$str_item_negative", "{value1} {value2Time}"),
            ("$str_premium", "Premium {value1}"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The suffix of a placeholder picks the form: plain 7 stays "7", Quantity turns 12500 into
    /// "12.5K", and Time turns 90 minutes into "1 h". A placeholder that matches no value stays in
    /// the text behind "undefined String : ", and a key without a text comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("$str_item_food", 12500, 90, 0, 0, "Gives 12.5K food for 1 h.")]
    [InlineData("$str_item_twice", 7, 0, 3, 4500, "7 and 7 again, 3/4.5K")]
    [InlineData("$str_item_unknown", 2, 0, 0, 0, "undefined String : {value5} by undefined String : {name} or 2")]
    [InlineData("$str_item_negative", -5, 30, 0, 0, "-5 30 min")]
    [InlineData("$str_item_missing", 1, 0, 0, 0, "$str_item_missing")]
    public void ATextsPlaceholders_AreFilledFromTheRow(string key, int value1, int value2, int value3, int value4, string expected)
    {
        var row = new StackableData { Key = 1, Value1 = value1, Value2 = value2, Value3 = value3, Value4 = value4 };

        Assert.Equal(expected, StackableDataStringConverter.Convert(key, row));
    }

    [Fact]
    public void WithoutARow_TheTextIsEmpty_AndTheMissingRowIsLogged()
    {
        Assert.Equal(string.Empty, StackableDataStringConverter.Convert("$str_item_food", null));
        Assert.Single(_host.Log.Containing("NOT EXIST : StackableData for $str_item_food"));
    }

    [Fact]
    public void APremiumText_KeepsItsBraces()
    {
        // No row is passed here, so {value1} has nothing to be filled from and must survive
        // untouched.
        Assert.Equal("Premium {value1}", StackableDataStringConverter.PremiumStackableDataConvert("$str_premium"));
    }

    /// <summary>
    /// The limit is inclusive: 60 is still "60 min" and 61 is the first value in hours. Hours are
    /// cut, not rounded, so 119 gives 1 and 150 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, "0 min")]
    [InlineData(60, "60 min")]
    [InlineData(61, "1 h")]
    [InlineData(119, "1 h")]
    [InlineData(150, "2 h")]
    public void ATimeValue_IsMinutesUpToAnHour_ThenWholeHours(long minutes, string expected)
    {
        Assert.Equal(expected, StackableDataStringConverter.ConvertTimeValueToString(minutes));
    }

    /// <summary>
    /// Zero gives an empty figure instead of "0". BuffTimeMinute reads Value2 (480 / 60 = "8H") and
    /// ignores Value1, while the other formats read Value1. Days start at 1440 minutes and are cut
    /// too: 3000 / 1440 gives "2D". A format outside the enum gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(ValueDisplayFormat.Base, 1500, 0, "1,500")]
    [InlineData(ValueDisplayFormat.Base, 0, 9, "")]
    [InlineData(ValueDisplayFormat.Hide, 1500, 0, "")]
    [InlineData(ValueDisplayFormat.Percent, 1500, 0, "1,500%")]
    [InlineData(ValueDisplayFormat.Percent, 0, 0, "")]
    [InlineData(ValueDisplayFormat.ResourceAmount, 999, 0, "999")]
    [InlineData(ValueDisplayFormat.ResourceAmount, 12500, 0, "12.5K")]
    [InlineData(ValueDisplayFormat.TimeMinute, 45, 0, "45m")]
    [InlineData(ValueDisplayFormat.TimeMinute, 90, 0, "1H")]
    [InlineData(ValueDisplayFormat.TimeMinute, 1440, 0, "1D")]
    [InlineData(ValueDisplayFormat.TimeMinute, 3000, 0, "2D")]
    [InlineData(ValueDisplayFormat.TimeMinute, 0, 0, "")]
    [InlineData(ValueDisplayFormat.BuffTimeMinute, 5, 480, "8H")]
    [InlineData(ValueDisplayFormat.BuffTimeMinute, 5, 0, "")]
    [InlineData((ValueDisplayFormat)9, 5, 5, "")]
    public void TheValueFigure_FollowsTheRowsDisplayFormat(ValueDisplayFormat format, int value1, int value2, string expected)
    {
        var row = new StackableData { Key = 1, ValueDisplayFormat = format, Value1 = value1, Value2 = value2 };

        Assert.Equal(expected, StackableDataStringConverter.ConvertValueToString(row));
    }

    [Fact]
    public void AnItemsTitleDescriptionAndName_ComeThroughTheFiller()
    {
        // Value3 is left unset, so the title shows its default 0 in "0/2"; Value2 = 61 is just
        // past the hour limit and reads "1 h".
        var row = new StackableData { Key = 1, DisplayName = "$str_item_twice", Description = "$str_item_food", Value1 = 3, Value2 = 61, Value4 = 2 };
        var item = new Stackable(row, new Shared.DataRecords.StackableDataRecord(), null);
        string name = item.Name;

        Assert.Equal("3 and 3 again, 0/2", item.Title);
        Assert.Equal("3 and 3 again, 0/2", name);
        Assert.Equal("Gives 3 food for 1 h.", item.Description);
    }

    // The filled name is kept for the list rows that show it at every redraw: it must follow the texts and the culture.
    [Fact]
    public void AnItemsFilledName_IsMadeAgainForNewTextsAndAnotherCulture_AndKeptOtherwise()
    {
        var row = new StackableData { Key = 1, DisplayName = "$str_item_food", Value1 = 12500, Value2 = 90 };
        var item = new Stackable(row, new Shared.DataRecords.StackableDataRecord(), null);
        using (new CultureScope("en-US"))
        {
            // Same compares references: a title filled anew would be equal but a different string
            // object.
            Assert.Same(item.Title, item.Title);
            Assert.Equal("Gives 12.5K food for 1 h.", item.Title);

            using var texts = new LocaleTables().Embed("ko-KR", ("$str_ui_minute", "분"), ("$str_ui_hour", "시간"), ("$str_item_food", "식량 {value1quantity}, {value2time}"));
            Configuration.LocaleName = "ko-KR";
            LocaleStringSystem.Instance!.Reimport();
            // The reimport is not finished when the call returns, so the client is run until the
            // new texts are loaded.
            Assert.True(_host.Model.Client.RunUntil(static () => LocaleStringSystem.Instance!.Loaded));
            Assert.Equal("식량 12.5K, 1시간", item.Title);
        }

        // Only the culture differs from the step before, so the decimal comma proves that the
        // culture alone makes the kept title stale.
        using (new CultureScope("de-DE"))
        {
            Assert.Equal("식량 12,5K, 1시간", item.Title);
        }
    }
}
