/*
 * Checks the resource bar, its twin above other windows, the labels that slide when a balance
 * changes, and the shortage dialog. Most tests open the bar, publish a new balance through the
 * host and step frames, then compare the row's text with the labels open in the registry. Tests on
 * flying particles drive the row's animator with "arriving" and "arrived", since a row holds back
 * a new quantity while a particle is on its way. Time matters throughout: frames let windows
 * react, and seconds run out the slide and the wait.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.UI.Resources.ResourceBarHost;

namespace Varnis.Client.Tests.UI.Resources;

public sealed class ResourceStatusPanelTests : IDisposable
{
    private readonly ResourceBarHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheBar_ShowsGold_AndARowPerResourceAllowed_AppendingStoneWhenTheCastleAllowsIt()
    {
        var bar = Open();

        Assert.Equal("500", Text(bar, ResourceStatusRows.GoldQuantityText));
        Assert.Equal([(Food, "10K"), (Wood, "8K")], Rows(bar).Select(row => (row.Point!.Record.Key, Text(row, ResourceStatusItem.QuantityText))));

        _host.SetCastleLevel(TempBalanceData.StoneUsableLevel);
        _host.Step();

        // The stone row joins the open bar without a reopening. Iron has a balance as well but
        // gets no row.
        Assert.Equal([Food, Wood, Stone], Rows(bar).Select(row => row.Point!.Record.Key));
    }

    /// <summary>
    /// The label shows the difference from the starting 10,000 and the row the new total, both
    /// shortened from 1,000 up. So 11,234 gives "+1.2K" and "11.2K", while 9,001 gives "-999" in
    /// full and "9K" with no ".0".
    /// </summary>
    [Theory]
    [InlineData(11_234, "+1.2K", ResourceSlidingLabel.UpTrigger, "11.2K")]
    [InlineData(9_001, "-999", ResourceSlidingLabel.DownTrigger, "9K")]
    [InlineData(11_000, "+1K", ResourceSlidingLabel.UpTrigger, "11K")]
    public void AChangeWithNothingInFlight_ShowsAtOnce_WithOneSlidingLabel(long food, string label, string trigger, string shown)
    {
        var bar = Open();

        _host.SetBalances((Food, food));
        _host.Step();

        var slides = OpenLabels();
        Assert.Equal(shown, Text(FoodRow(bar), ResourceStatusItem.QuantityText));
        // Path is one static value, so it tells the trigger of a label only because a single label
        // has opened here.
        Assert.Equal([(label, trigger)], slides.Select(s => (Text(s, ResourceSlidingLabel.Text), UiParameterContainer.Path)));
    }

    // Under the bar stands a full window's title: the label slides there unseen while one lies under it.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASlidingLabel_ShowsItsTextOnlyWhereNoWindowsHeadLiesUnderIt(bool windowOpen, bool shown)
    {
        Open();
        if (windowOpen)
        {
            // The window type belongs to the tests, so the registry has to be told of it before it
            // can open it.
            Features.Alliance.Windows.WideButtonWindow.Register();
            _host.Registry.Open<Features.Alliance.Windows.WideButtonWindow>();
        }

        _host.SetBalances((Food, 10_500));
        _host.Step(2);

        var text = OpenLabels().Single().Find<Engine.UI.TextLabel>(ResourceSlidingLabel.Text)!;
        Assert.Equal(("+500", shown), (text.Text, text.Enabled));
    }

    // A banner's strip the player reads hides the label where it lies under it (here laid over the whole screen), not
    // beside it (here a small square at the screen's foot).
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void ASlidingLabel_ShowsItsTextOnlyWhereNoBannersStripLiesUnderIt(bool banner, bool overTheLabel, bool shown)
    {
        Open();
        if (banner)
        {
            // Set before Open, which takes no text of its own.
            UiParameterContainer.MegaphoneString = "Hear me!";
            var strip = _host.Registry.Open<Megaphone>()!.Find<RectTransform>(ScrollingBanner.ScrollView)!;
            // Anchors from zero to one with no extra size stretch the strip over its parent. With
            // both anchors and the pivot at zero it stays a 4 by 4 square in one corner, away from
            // the label.
            strip.SetAnchors(System.Numerics.Vector2.Zero, overTheLabel ? System.Numerics.Vector2.One : System.Numerics.Vector2.Zero);
            strip.Pivot = System.Numerics.Vector2.Zero;
            strip.SizeDelta = overTheLabel ? System.Numerics.Vector2.Zero : new System.Numerics.Vector2(4f, 4f);
            strip.AnchoredPosition = System.Numerics.Vector2.Zero;
        }

        _host.SetBalances((Food, 10_500));
        _host.Step();

        var text = OpenLabels().Single().Find<TextLabel>(ResourceSlidingLabel.Text)!;
        Assert.Equal(("+500", shown), (text.Text, text.Enabled));
    }

    [Fact]
    public void EveryChange_SlidesItsOwnLabel_AndALabelClosesWhenItsSlideEnds()
    {
        Open();

        _host.SetBalances((Food, 10_500));
        _host.Step();
        _host.SetBalances((Food, 10_400));
        _host.Step();
        // Each label is measured from the balance just before it: 10,000 to 10,500 is "+500", then
        // 10,500 to 10,400 is "-100", not "+400" from the start.
        Assert.Equal(["+500", "-100"], OpenLabels().Select(s => Text(s, ResourceSlidingLabel.Text)));

        // A little more than the slide's second, in frames of a sixtieth.
        _host.Step(65);

        Assert.Empty(OpenLabels());
    }

    [Fact]
    public void TheBackKey_PassesTheBarAboveWindowsAndTheSlidingLabelsBy_AndAsksWhetherToQuit()
    {
        var bar = _host.Registry.Open<ResourceStatusPopup>()!;
        _host.Step();
        _host.SetBalances((Food, 10_500));
        _host.Step();
        var label = Assert.Single(OpenLabels());

        _host.ReleaseEscape();

        Assert.True(bar.IsOpen);
        Assert.True(label.IsOpen);
        // The newest window is last in All, so the quit question came up on top while the bar and
        // the label stayed open.
        Assert.IsType<OkMessage>(_host.Registry.All[^1]);
    }

    [Fact]
    public void WhileAParticleFliesToTheRow_ItsNewQuantityWaitsForTheArrival()
    {
        var row = FoodRow(Open());
        Trigger(row, "arriving");

        // The change arrives after "arriving", so the row keeps "10K" and opens no label until
        // "arrived" releases it.
        _host.SetBalances((Food, 12_000));
        _host.Step(3);
        Assert.Equal(("10K", 0), (Text(row, ResourceStatusItem.QuantityText), OpenLabels().Count));

        Trigger(row, "arrived");

        Assert.Equal("12K", Text(row, ResourceStatusItem.QuantityText));
        Assert.Equal(["+2K"], OpenLabels().Select(s => Text(s, ResourceSlidingLabel.Text)));
        Assert.Empty(_host.Log.Containing(ResourceStatusItem.WaitingTimeoutLine));
    }

    /// <summary>
    /// Both changes wait behind the same flight, so the label shows their sum, 13,000 less the
    /// 10,000 still on the row.
    /// </summary>
    [Fact]
    public void TwoChangesDuringOneFlight_LandTogether_WithOneLabel_AndNoWaitLeftBehind()
    {
        var row = FoodRow(Open());
        Trigger(row, "arriving");
        _host.SetBalances((Food, 12_000));
        _host.Step(2);
        _host.SetBalances((Food, 13_000));
        _host.Step(2);

        Trigger(row, "arrived");
        // Runs past the three-second limit: a wait that the arrival had failed to end would log
        // its timeout line in this time.
        _host.StepSeconds(3.5f);
        _host.Step();

        Assert.Equal("13K", Text(row, ResourceStatusItem.QuantityText));
        Assert.Equal(["+3K"], OpenLabels().Select(s => Text(s, ResourceSlidingLabel.Text)));
        Assert.Empty(_host.Log.Containing(ResourceStatusItem.WaitingTimeoutLine));
    }

    [Fact]
    public void AnArrivalThatNeverComes_EndsTheWaitAfterThreeSeconds_WithAWarning()
    {
        var row = FoodRow(Open());
        Trigger(row, "arriving");
        _host.SetBalances((Food, 12_000));
        _host.Step();

        // With the few frames already stepped this stays just under three seconds, about 2.95 at
        // most, so the old quantity must still show. The further 0.2 seconds cross the limit.
        _host.StepSeconds(2.9f);
        Assert.Equal("10K", Text(row, ResourceStatusItem.QuantityText));
        _host.StepSeconds(0.2f);
        _host.Step();

        Assert.Equal("12K", Text(row, ResourceStatusItem.QuantityText));
        Assert.Single(_host.Log.Containing(ResourceStatusItem.WaitingTimeoutLine));
        Assert.Single(OpenLabels());
    }

    [Fact]
    public void EachRowsIcon_ShowsItsPicture_AndOneWithoutAPicture_ThePlaceholderNamedAfterIt()
    {
        // Imported before the bar opens so that its rows are built from these paths. Wood now
        // points to a picture that does not exist.
        ItemsHost.Import(
            _host.Tables.Point,
            ItemsHost.Row<PointData>(("Key", Gold), ("Type", "Cash"), ("IconPath", "icon/point/gold")),
            ItemsHost.Row<PointData>(("Key", Food), ("Type", "Resource"), ("IconPath", "icon/point/food")),
            ItemsHost.Row<PointData>(("Key", Wood), ("Type", "Resource"), ("IconPath", "icon/point/unpainted_wood")));
        // The host starts without the image loader, so this test adds it to see real pictures and
        // placeholders.
        Support.ClientHost.Add<ImageLoader>("ImageLoader");
        var bar = Open();
        _host.Step(2);

        Assert.Equal(["ui/dynamic/icon/point/food", "ui/images/noatlas_mask_ui"], Rows(bar).Select(row => row.Find<Image>(ResourceStatusItem.IconImage)!.SpritePath));
        // The caption is the last part of the icon path, and it stays empty where the picture was
        // found.
        Assert.Equal(["", "unpainted_wood"], Rows(bar).Select(row => Text(row, PictureCaption.LabelName)));
        Assert.Equal([Color.White, UiLook.Placeholder], Rows(bar).Select(row => row.Find<Image>(ResourceStatusItem.IconImage)!.Color));
        Assert.Equal("ui/dynamic/icon/point/gold", bar.Find<Image>(ResourceStatusRows.GoldIcon)!.SpritePath);
    }

    [Fact]
    public void TappingTheFoodRow_OpensTheResourceGainWindowForFoodWithNoNeed()
    {
        var row = FoodRow(Open());

        row.Click(ResourceStatusItem.Button);

        Assert.True(_host.Registry.IsVisible<ResourceGainPopup>());
        Assert.Equal(ResourceType.Food, UiParameterContainer.SelectResourceType);
        // The need is entered as 0 rather than left out, so the window gets an entry for food with
        // nothing lacking.
        Assert.Equal([KeyValuePair.Create(ResourceType.Food, 0)], UiParameterContainer.NeedResources);
    }

    [Fact]
    public void AReopenedBar_StartsWithFreshRows()
    {
        var bar = Open();
        var first = FoodRow(bar);
        bar.Close();
        _host.Step();

        var again = Open();

        Assert.NotSame(first, FoodRow(again));
        // Two rows, not four, show that the rows of the first opening are gone and not merely
        // joined by new ones.
        Assert.Equal(2, Rows(again).Count);
    }

    [Theory]
    [InlineData(ViewLayerType.Layer1, true)]
    [InlineData(ViewLayerType.Layer2, true)]
    [InlineData(ViewLayerType.Layer3, false)]
    public void TheBars_DoNotOpenWhileTheMapIsSeenFromItsFarthestView(ViewLayerType layer, bool opens)
    {
        Varnis.Client.Tests.Features.Kingdom.FieldRig.Create();
        // The view layer is set before the bars are asked to open, because the opening itself is
        // what the farthest view refuses.
        Varnis.Client.Tests.Features.Kingdom.FieldRig.MainZoom.ViewLayer = layer;

        _host.Registry.Open<ResourceStatusPanel>();
        _host.Registry.Open<ResourceStatusPopup>();

        Assert.Equal(opens, _host.Registry.IsVisible<ResourceStatusPanel>());
        Assert.Equal(opens, _host.Registry.IsVisible<ResourceStatusPopup>());
    }

    /// <summary>
    /// Counts the windows that want the bar: two increases and one decrease leave 1, so it stays.
    /// Of the next two decreases the first reaches 0 and the second changes nothing. If the count
    /// went to -1, the last increase would bring it back to 0 and the bar would stay hidden.
    /// </summary>
    [Fact]
    public void TheBarAboveWindows_StaysWhileAnyWindowAsksForIt_AndTheCountNeverFallsBelowNone()
    {
        var windows = _host.Registry;

        windows.IncreaseAttachedResourceStatusProperty();
        windows.IncreaseAttachedResourceStatusProperty();
        windows.DecreaseAttachedResourceStatusProperty();
        Assert.True(windows.IsVisible<ResourceStatusPopup>());

        windows.DecreaseAttachedResourceStatusProperty();
        windows.DecreaseAttachedResourceStatusProperty();
        Assert.False(windows.IsVisible<ResourceStatusPopup>());

        windows.IncreaseAttachedResourceStatusProperty();
        Assert.True(windows.IsVisible<ResourceStatusPopup>());
    }

    [Fact]
    public void TheShortageDialog_SaysOkOnlyWhenThePlayerChoseTheShop()
    {
        var dialog = _host.Registry.Open<ResourceShortagePopup>()!;
        dialog.Close();
        Assert.False(dialog.Ok);

        // Opened a second time after a plain close, so that the answer turns true through the shop
        // button alone.
        dialog = _host.Registry.Open<ResourceShortagePopup>()!;
        dialog.Click(ResourceShortagePopup.MoveShopButton);

        Assert.True(dialog.Ok);
        Assert.False(_host.Registry.IsVisible<ResourceShortagePopup>());
    }

    /// <summary>
    /// Searches the whole tree under the owner by object name, inactive objects included, so a
    /// hidden label can be read as well. First throws if no label has the name.
    /// </summary>
    private static string Text(Engine.Objects.Component owner, string name) =>
        owner.SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true).First(l => l.SceneObject.Name == name).Text;

    private static List<ResourceStatusPanelItem> Rows(ResourceStatusPanel bar) =>
        bar.List.GetAllEntries<ResourceStatusPanelItem>(ResourceStatusRows.List).Where(static row => !row.SceneObject.IsDestroyRequested).ToList();

    private static ResourceStatusPanelItem FoodRow(ResourceStatusPanel bar) => Rows(bar).Single(row => row.Point!.Record.Key == Food);

    private ResourceStatusPanel Open()
    {
        var bar = _host.Registry.Open<ResourceStatusPanel>()!;
        _host.Step();
        return bar;
    }

    /// <summary>
    /// There is no check for IsOpen, so this relies on a finished label leaving the registry. The
    /// labels come in the order they were opened.
    /// </summary>
    private List<ResourceSlidingLabel> OpenLabels() => _host.Registry.All.OfType<ResourceSlidingLabel>().ToList();

    /// <summary>
    /// Plays the part of the flying particle by setting the row's animator trigger, then steps two
    /// frames so that the row has reacted before the caller goes on.
    /// </summary>
    private void Trigger(ResourceStatusItem row, string trigger)
    {
        row.Find<Animator>(ResourceStatusItem.Animation)!.SetTrigger(trigger);
        _host.Step(2);
    }
}
