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

    // Which of two names the runtime gives a shared value is its own choice; the table gives the same one.
    [Fact]
    public void AValueTwoNamesShare_IsNamedAsItsToStringNamesIt()
    {
        Assert.Contains(EnumNames<Shade>.Of(Shade.Dark), new[] { "Dark", "Dim" });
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
