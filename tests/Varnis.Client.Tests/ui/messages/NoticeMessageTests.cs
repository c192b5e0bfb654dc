using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.Tests.Model;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Messages;

// A small window stands in the screen's middle, its title where the notice band stands: the band moves to the nearest
// place clear of the title, on the screen, whether the window was there first or opened after the notice.
[Collection(MiddleOfTheScreenWindow.Filled)]
public sealed class NoticeMessageTests : IDisposable
{
    private readonly UiHost _ui = new();

    public NoticeMessageTests() => ClientWindows.Current = _ui.Registry;

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_band_stands_clear_of_a_small_windows_title_in_the_middle_of_the_screen(bool windowFirst)
    {
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, static b => b.Stretch().Element("sys_frame", static f => f
            .Anchor(new Vector2(0.5f, 0.5f)).Size(400f, 200f)
            .Label("sys_title_txt", "Prosperity", static x => x.Anchor(new Vector2(0.5f, 0.5f)).Size(400f, 40f))));
        if (windowFirst)
        {
            _ui.Registry.Open<MiddleOfTheScreenWindow>();
        }

        _ui.Registry.ShowMessage("The change is done.");
        _ui.Step();
        if (!windowFirst)
        {
            _ui.Registry.Open<MiddleOfTheScreenWindow>();
        }

        _ui.Step(2);

        var window = _ui.Registry.Find<MiddleOfTheScreenWindow>(null)!;
        var title = window.Find<TextLabel>("sys_title_txt")!.RectTransform.GetScreenRect();
        var band = _ui.Registry.Find<NoticeMessage>(null)!.Find<RectTransform>(NoticeMessage.BandName)!.GetScreenRect();
        var screen = _ui.Registry.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.False(band.Overlaps(title), $"the band {band} lies over the window's title {title}");
        Assert.True(band.YMin >= screen.YMin && band.YMax <= screen.YMax, $"the band {band} runs off the screen {screen}");
    }

    // The explanation bubble places itself beside its control at the end of the frame it opens in, after the band has
    // looked for its place: the band still ends clear of the bubble's title, and so does the band of a notice shown
    // again once an earlier one has gone (the same window, taken back from the pool).
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-60f, false)]
    [InlineData(-150f, false)]
    [InlineData(-150f, true)]
    public void The_band_stands_clear_of_a_tooltips_title_opened_after_it_beside_a_control_near_the_middle(float below, bool shownBefore)
    {
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, b => b.Stretch()
            .Label("sys_control", "?", c => c.Anchor(new Vector2(0.5f, 0.5f)).Size(60f, 40f).Position(0f, below)));
        var window = _ui.Registry.Open<MiddleOfTheScreenWindow>()!;
        if (shownBefore)
        {
            _ui.Registry.ShowMessage("No march is out.");
            _ui.Step();
            Assert.True(_ui.Client.RunUntil(() => !_ui.Registry.IsVisible<NoticeMessage>(), 1000));
        }

        _ui.Registry.ShowMessage("The change is done.");
        _ui.Step();

        UiParameterContainer.LocaleStringKey = "Speed-up (3h)";
        UiParameterContainer.TooltipDescriptionKey = null;
        UiParameterContainer.BaseControlRect = window.Find<RectTransform>("sys_control");
        var tooltip = _ui.Registry.Open<Tooltip>()!;
        _ui.Step(3);

        var title = tooltip.Find<TextLabel>(Tooltip.Title)!.RectTransform.GetScreenRect();
        var band = _ui.Registry.Find<NoticeMessage>(null)!.Find<RectTransform>(NoticeMessage.BandName)!.GetScreenRect();
        Assert.True(_ui.Registry.IsVisible<NoticeMessage>() && _ui.Registry.IsVisible<Tooltip>());
        Assert.False(band.Overlaps(title), $"the band {band} lies over the tooltip's title {title}");
    }

    // A window's title is its topmost: the band of an answer moves clear of it, and stays in the middle over a row's
    // title lower in the body ("Lord's experience").
    [Theory]
    [InlineData(0f, true)]
    [InlineData(31f, true)]
    [InlineData(33f, false)]
    [InlineData(200f, false)]
    public void A_title_below_the_windows_topmost_is_its_bodys_and_the_band_stays_over_it(float below, bool moved)
    {
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, b => b.Stretch().Element("sys_frame", f =>
        {
            f.Anchor(new Vector2(0.5f, 0.5f)).Size(400f, 200f);
            f.Label("sys_lord_title_txt", "Lord's experience", static x => x.Stretch());
            // The window's own title stands above its frame's top by the row's distance below it.
            f.Label("sys_title_txt", "Camp", x => x.Anchor(new Vector2(0.5f, 1f)).Size(200f, 40f).Position(0f, below - 20f));
        }));
        _ui.Registry.Open<MiddleOfTheScreenWindow>();

        _ui.Registry.ShowMessage("The change is done.");
        _ui.Step(3);

        var band = _ui.Registry.Find<NoticeMessage>(null)!.Find<RectTransform>(NoticeMessage.BandName)!.GetScreenRect();
        Assert.Equal(moved, band != NoticeMessage.Area(_ui.Registry.SceneObject.GetComponent<RectTransform>()!));
    }
}
