/*
 * Checks how EnumHelper turns the attributes on an enum member into a locale key, an expression
 * type, an action type and a stat name, and what it returns where an attribute is missing. Sample
 * has one member for each attribute form and one with none. GetDescription also depends on the
 * static OnConverting event, so the test that registers a converter has to remove it again.
 */
using System.ComponentModel;
using Varnis.Data;
using Varnis.Data.CustomAttribute;
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class EnumHelperTests
{
    public enum Sample
    {
        [Description("$str_plain")]
        Plain = 0,
        [DescriptionExtent("$str_percent", NumericExpressionType.ValuePercent)]
        Extent = 1,
        [DescriptionExtentActionType("$str_action", NumericExpressionType.ValuePercent, ActionType.Attack1, "Atk")]
        Action = 2,
        /// <summary>
        /// Carries no attribute, so it shows the fallbacks: its own name as the key, Value, Nothing
        /// and an empty stat.
        /// </summary>
        Bare = 3,
    }

    [Theory]
    [InlineData(Sample.Plain, "$str_plain", NumericExpressionType.Value, ActionType.Nothing, "")]
    [InlineData(Sample.Extent, "$str_percent", NumericExpressionType.ValuePercent, ActionType.Nothing, "")]
    [InlineData(Sample.Action, "$str_action", NumericExpressionType.ValuePercent, ActionType.Attack1, "Atk")]
    [InlineData(Sample.Bare, "Bare", NumericExpressionType.Value, ActionType.Nothing, "")]
    [InlineData((Sample)9, "9", NumericExpressionType.Value, ActionType.Nothing, "")]
    public void MembersGiveTheirAttributesOrFallBacks(
        Sample value, string key, NumericExpressionType expression, ActionType action, string stat)
    {
        // A value outside the enum must not throw: (Sample)9 gives its number, \"9\", as the key.
        Assert.Equal(key, EnumHelper.GetDescriptionKey(value));
        Assert.Equal(expression, EnumHelper.GetNumericExpressionType(value));
        Assert.Equal(action, EnumHelper.ApplyActionType(value));
        Assert.Equal(stat, EnumHelper.ApplyStatType(value));
    }

    [Fact]
    public void DescriptionsOfTheGameEnumerationsAreTheirLocaleKeys()
    {
        Assert.Equal("$str_ui_goldmine", EnumHelper.GetDescriptionKey(ResourceType.Gold));
        Assert.Equal("None", EnumHelper.GetDescriptionKey(ResourceType.None));
        // Length depends on the enum type and not on the value passed: Sample.Bare is 3, but its
        // enum has 4 members.
        Assert.Equal(7, EnumHelper.Length(ResourceType.Gold));
        Assert.Equal(4, EnumHelper.Length(Sample.Bare));
    }

    [Fact]
    public void DescriptionsPassThroughTheRegisteredConverter()
    {
        // With no converter registered, a \"$str_\" key gives null, while a plain name comes back
        // as it is.
        Assert.Null(EnumHelper.GetDescription(Sample.Plain));
        Assert.Equal("Bare", EnumHelper.GetDescription(Sample.Bare));

        Func<string, string> converter = key => key.ToUpperInvariant();
        EnumHelper.OnConverting += converter;
        try
        {
            Assert.Equal("$STR_PLAIN", EnumHelper.GetDescription(Sample.Plain));
            // \"Bare\" would be \"BARE\" had it gone through the converter, so a name without a
            // locale key bypasses it.
            Assert.Equal("Bare", EnumHelper.GetDescription(Sample.Bare));
        }
        finally
        {
            // Runs even when an assertion fails; otherwise the converter would stay registered for
            // later callers.
            EnumHelper.OnConverting -= converter;
        }

        Assert.Null(EnumHelper.GetDescription(Sample.Plain));
    }
}
