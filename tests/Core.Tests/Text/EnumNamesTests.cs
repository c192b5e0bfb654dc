namespace Core.Tests;

public sealed class EnumNamesTests
{
    public enum Shade
    {
        Light = 1,
        Dark = 2,
        Dim = 2,
    }

    // A value with no name gives its number.
    [Theory]
    [InlineData(Shade.Light, "Light")]
    [InlineData((Shade)0, "0")]
    [InlineData((Shade)99, "99")]
    public void AValuesName_IsItsNameOrItsNumber_BeforeAndAfterAFullCollection(Shade value, string expected)
    {
        Assert.Equal(expected, EnumNames<Shade>.Of(value));
        GC.Collect();
        Assert.Equal(expected, EnumNames<Shade>.Of(value));
    }

    [Flags]
    public enum Marks : sbyte
    {
        None = 0,
        Red = 1,
        Blue = 4,
        All = -1,
    }

    // Flags and signed values the enum does not name give what the runtime writes for them.
    [Theory]
    [InlineData(Marks.None, "None")]
    [InlineData(Marks.All, "All")]
    [InlineData(Marks.Red | Marks.Blue, "Red, Blue")]
    [InlineData((Marks)2, "2")]
    [InlineData((Marks)(-2), "-2")]
    public void AFlagsValuesName_IsItsNameItsFlagsOrItsNumber(Marks value, string expected) =>
        Assert.Equal(expected, EnumNames<Marks>.Of(value));

    // Which of two names the runtime gives a shared value is its own choice; the table gives both values that one.
    [Fact]
    public void AValueTwoNamesShare_IsNamedAsItsToStringNamesIt()
    {
        var name = EnumNames<Shade>.Of(Shade.Dark);
        Assert.Contains(name, new[] { "Dark", "Dim" });
        Assert.Equal(name, EnumNames<Shade>.Of(Shade.Dim));
        Assert.Equal(Shade.Dark.ToString(), EnumNames<Shade>.Of(Shade.Dim));
    }

    [Fact]
    public void ANamedValue_IsTheSameStringEachTime()
    {
        var first = EnumNames<Shade>.Of(Shade.Light);
        GC.Collect();

        Assert.Same(first, EnumNames<Shade>.Of(Shade.Light));
    }
}
