using Engine.Graphics;
using Engine.UI;

namespace Varnis.Integration.Tests.Explorer;

// Labels laid out with the simple glyph model: a character is half the font size wide, a line 1.2 times it high.
public sealed class TextThatDoesNotFitTests : IDisposable
{
    private readonly PlantedLayout _layout = new();

    public void Dispose() => _layout.Dispose();

    // Ten characters at a size that shrinks to fit a box of 5 units a point: the shown size is the box's width over 5.
    // A size shrinks to no less than half the label's own.
    [Theory]
    [InlineData(21f, 52.5f, "shrunk below a legible size")]
    [InlineData(23f, 57.5f, null)]
    [InlineData(20f, 100f, null)]
    [InlineData(24f, 40f, "runs out of its box's width")]
    public void A_label_shrunk_to_fit_below_a_legible_size_or_still_too_wide_is_found(float fontSize, float width, string? fault)
    {
        var window = _layout.Open<PlantedWindow>();
        var label = PlantedLayout.Label(window, "sys_name_txt", "Informatio", new Rect(100f, 300f, width, 40f), fontSize);
        _layout.Settle();

        Assert.Equal(fault, TextThatDoesNotFit.Fault(label, Drawn.Screen()));
    }

    // A name whose row leaves it no room beside its value.
    [Theory]
    [InlineData(0f, "has no room for its text")]
    [InlineData(-40f, "has no room for its text")]
    [InlineData(60f, null)]
    public void A_label_whose_box_is_squeezed_to_nothing_is_found(float width, string? fault)
    {
        var window = _layout.Open<PlantedWindow>();
        var label = PlantedLayout.Label(window, "sys_option_name_text", "Info", new Rect(100f, 300f, 100f, 30f));
        label.RectTransform.SizeDelta = label.RectTransform.SizeDelta with { X = width };
        _layout.Settle();

        Assert.Equal(fault, TextThatDoesNotFit.Fault(label, Drawn.Screen()));
    }

    [Fact]
    public void A_label_more_lines_long_than_its_box_holds_is_found()
    {
        var window = _layout.Open<PlantedWindow>();
        var label = PlantedLayout.Label(window, "sys_name_txt", "one two three four five six", new Rect(100f, 300f, 100f, 30f));
        label.ShrinkToFit = false;
        _layout.Settle();

        Assert.Equal("has more lines than its box holds", TextThatDoesNotFit.Fault(label, Drawn.Screen()));
    }

    // A tab's caption in a mask 60 wide: 12 characters of 10 units are cut at its side, a caption inside it is not.
    [Theory]
    [InlineData("Information", 30f, "cut by the mask it stands in")]
    [InlineData("Info", 30f, null)]
    [InlineData("Info", -15f, "cut by the mask it stands in")]
    public void A_tabs_caption_that_its_mask_cuts_is_found(string text, float y, string? fault)
    {
        var window = _layout.Open<PlantedWindow>();
        var mask = PlantedLayout.Mask(window, "sys_tabs", new Rect(100f, 300f, 60f, 60f));
        var tab = PlantedLayout.Toggle(window, "sys_first_tab", string.Empty, new Rect(0f, y, 200f, 30f), parent: mask);
        var caption = tab.SceneObject.GetComponentInChildren<TextLabel>()!;
        caption.Text = text;
        caption.Alignment = TextAnchor.MiddleLeft;
        caption.ShrinkToFit = false;
        _layout.Settle();

        Assert.Equal(fault, TextThatDoesNotFit.Fault(caption, Drawn.Screen()));
    }

    [Theory]
    [InlineData(1250f, "runs off the screen")]
    [InlineData(1170f, null)]
    public void A_text_that_runs_off_the_screen_is_found(float x, string? fault)
    {
        var window = _layout.Open<PlantedWindow>();
        var label = PlantedLayout.Label(window, "sys_name_txt", "Info", new Rect(x, 300f, 100f, 30f));
        _layout.Settle();

        Assert.Equal(fault, TextThatDoesNotFit.Fault(label, Drawn.Screen()));
    }

    [Fact]
    public void A_look_names_the_case_by_its_window_and_place_with_the_text_it_showed()
    {
        var window = _layout.Open<PlantedWindow>();
        PlantedLayout.Label(window, "sys_name_txt", "Informatio", new Rect(100f, 300f, 52.5f, 40f), 21f);
        PlantedLayout.Label(window, "sys_fine_txt", "Fine", new Rect(100f, 400f, 200f, 40f));
        _layout.Settle();
        var check = new TextThatDoesNotFit();

        check.Look("the planted window");

        Assert.Equal(["PlantedWindow:UI/sys_name_txt: shrunk below a legible size"], check.Cases.Keys);
        Assert.Equal("\"Informatio\" at the planted window", check.Cases.Values.Single());
    }
}
