/*
 * Pins how a StringParameter built from texts nests: the first text becomes its own String, and
 * the further texts become children in the order given, whose own Parameters are null. Null (made
 * without arguments) and empty (made with one text alone) are kept apart, so code that reads
 * Parameters has to expect both.
 */
namespace Varnis.Shared.Tests.Types;

public sealed class StringParameterTests
{
    [Fact]
    public void Made_without_arguments_it_is_the_empty_text_without_parameters()
    {
        var parameter = new StringParameter();

        Assert.Equal(string.Empty, parameter.String);
        Assert.Null(parameter.Parameters);
    }

    [Fact]
    public void Each_given_text_becomes_one_leaf_parameter_in_order()
    {
        var parameter = new StringParameter("$str_ui_title_obtained", "Alice", "$str_title_king");

        Assert.Equal("$str_ui_title_obtained", parameter.String);
        Assert.NotNull(parameter.Parameters);
        Assert.Collection(
            parameter.Parameters,
            first => AssertLeaf("Alice", first),
            second => AssertLeaf("$str_title_king", second));
    }

    [Fact]
    public void Without_parameter_texts_the_parameters_are_empty()
    {
        var parameter = new StringParameter("$str_ui_notice");

        Assert.NotNull(parameter.Parameters);
        Assert.Empty(parameter.Parameters);
    }

    [Fact]
    public void A_missing_parameter_array_is_refused()
    {
        // A bare null binds to the parameter array itself, not to an array holding one null text.
        Assert.Throws<ArgumentNullException>(() => new StringParameter("text", null!));
    }

    private static void AssertLeaf(string text, StringParameter leaf)
    {
        Assert.Equal(text, leaf.String);
        Assert.Null(leaf.Parameters);
    }
}
