/*
 * Exercises the helpers of a menu window made of numbered elements, and the parsing of shortened
 * quantities. The constructor registers a template with five bands, eight button slots and the
 * even, odd and guide elements, because the helpers look these up by name. Both menu tests call
 * InitializeBuildingMenuType first, since it decides which slots are shown and the guide depends
 * on that.
 */
using System.Globalization;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

public sealed class UiBehaviourShortcutsTests : IDisposable
{
    private const string Path = UiSystem.RootPath + "/object/menu_window";

    private readonly UiHost _ui = new();
    private readonly MenuWindow _menu;

    public UiBehaviourShortcutsTests()
    {
        TemplateRegistry.Register(Path, b =>
        {
            b.Stretch();
            for (var i = 0; i < 5; i++)
            {
                b.Element("sys_band_" + i);
            }

            for (var i = 0; i < 8; i++)
            {
                b.Element("sys_" + i, e => e.Button("sys_button_" + i, string.Empty).Label("sys_name_" + i, string.Empty));
            }

            b.Element("sys_even").Element("sys_odd").Element("sys_quest_guide");
        });
        _menu = _ui.Registry.Open<MenuWindow>()!;
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void FiveButtons_ShowTheMiddleBand_TheFirstFiveButtons_AndTheOddLayout()
    {
        _menu.InitializeBuildingMenuType(5);

        // With a count of 5, band 2 alone is on, slots 0 to 4 are on and 5 to 7 off, and the odd
        // count picks sys_odd over sys_even.
        Assert.Equal([false, false, true, false, false], Enumerable.Range(0, 5).Select(i => _menu.Find("sys_band_" + i)!.ActiveSelf));
        Assert.Equal([true, true, true, true, true, false, false, false], Enumerable.Range(0, 8).Select(i => _menu.Find("sys_" + i)!.ActiveSelf));
        Assert.Equal((true, false), (_menu.Find("sys_odd")!.ActiveSelf, _menu.Find("sys_even")!.ActiveSelf));
    }

    [Fact]
    public void AMenuButton_GetsItsNameAndAClosingAction_AndTheGuideMovesOntoShownButtonsOnly()
    {
        var pressed = false;
        _menu.InitializeBuildingMenuType(2);
        _menu.SetButton(1, "ui/images/icons/upgrade", "$str_embed_ok", "ui/images/bg", () => pressed = true);

        _menu.SetIndicatorGuide(1);
        Assert.Same(_menu.Find("sys_1"), _menu.Find("sys_quest_guide")!.Parent);
        Assert.True(_menu.Find("sys_quest_guide")!.ActiveSelf);
        // Slot 6 exists in the template but is hidden while two buttons are shown, so the guide
        // hides instead of moving there.
        _menu.SetIndicatorGuide(6);
        Assert.False(_menu.Find("sys_quest_guide")!.ActiveSelf);

        // The action passed in only sets the flag, so the closing checked below is added by
        // SetButton.
        _menu.Find<Button>("sys_button_1")!.OnClick.Invoke();
        Assert.True(pressed);
        Assert.False(_menu.IsOpen);
    }

    [Theory]
    [InlineData("1.5K", 1500L)]
    [InlineData("2M", 2000000L)]
    [InlineData("12,345", 12345L)]
    [InlineData("1.25B", 1250000000L)]
    [InlineData("3T", 3000000000000L)]
    [InlineData("-7", -7L)]
    public void QuantitiesShownWithAUnit_AreReadBack(string text, long expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // Pinned so that the point in "1.5K" is a decimal mark and the comma in "12,345" a group
        // mark on any machine. The finally block restores the old culture even when the assertion
        // fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(expected, UiBehaviour.ConvertStringToQuantity(text));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}

/// <summary>
/// Adds no behaviour of its own; the empty override is there only to make a concrete window that
/// can be opened.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class MenuWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
