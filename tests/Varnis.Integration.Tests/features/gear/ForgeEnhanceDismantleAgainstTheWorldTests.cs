using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Gear;

/// <summary>
/// The forge's enhance and dismantle pages tapped against the stand-in world: the sample armour (+2, worn) rises on
/// group 1, whose steps to +3, +4 and +5 ask 15, 20 and 25 of the 40 gear materials held (5 gold each when short);
/// the unworn amulet at +0 pays its recipe's 10 materials back. The player holds 500 gold.
/// </summary>
public sealed class ForgeEnhanceDismantleAgainstTheWorldTests : IAsyncLifetime
{
    private const long Material = 550001;
    private const long Armor = 600103;
    private const long Amulet = 600105;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// A player without a stack of the material holds 0, so spending the last one needs no special
    /// case.
    /// </summary>
    private static long Held => My.User!.StackableCenter.FindByDataKey(Material)?.Quantity ?? 0;

    private static long Gold => My.User!.PointCenter.GoldQuantity;

    /// <summary>
    /// Finds the first owned piece with this data key, or null. It looks the piece up anew at each
    /// call, so waits that use it see the current record.
    /// </summary>
    private static LordGear? Owned(long key) => My.User!.LordGearCenter.All.FirstOrDefault(g => g.IsHave && g.Data?.Key == key);

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Owned(Armor) is not null), "not in the city with the sample gear");
        _game.Enter();
        Ui.Open<Forge>();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Forge>()), "no forge window");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void Enhancing_ByMaterialsThenByGold_RaisesThePiece_AndShowsTheSmithEffectFromTheOldLevel()
    {
        Page(Armor, Forge.EnhanceToggle);

        Enhance();
        // The first step costs 15 of 40 materials, leaving 25, and takes the armour from +2 to +3;
        // the effect must still know the old level, 2.
        Assert.Equal((3, 2, 25L), (Owned(Armor)!.Record.EnhancedLevel, UiParameterContainer.ForgeCompleteLevelBefore, Held));
        Enhance();
        // The second step costs 20 of the remaining 25, leaving 5. Gold stays at 500, as nothing
        // was short.
        Assert.Equal((4, 5L, 500L), (Owned(Armor)!.Record.EnhancedLevel, Held, Gold));

        // 25 asked, 5 held: the notice buys 20 for 100 gold.
        Ui.Close<SmithEffectPopup>();
        // The same button is kept for the wait below, which needs to know when its request has
        // been answered.
        var button = Open<ForgeGearEnhanceButton>();
        _pointer.Tap(button, ForgeGearEnhanceButton.EnhanceButton);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<LordGearDeficientMaterialNoticePopup>()), "no shortage notice");
        _pointer.Tap(Open<LordGearDeficientMaterialNoticePopup>(), LordGearDeficientMaterialNoticePopup.ActionButton);
        Assert.True(_game.RunUntil(() => Owned(Armor)!.Record.EnhancedLevel == 5 && Idle(button) && Ui.IsVisible<SmithEffectPopup>()), "not enhanced by gold");

        // The 20 missing materials cost 5 gold each, so 500 falls to 400, and the 5 held are spent
        // as well.
        Assert.Equal((4, 0L, 400L), (UiParameterContainer.ForgeCompleteLevelBefore, Held, Gold));
        Assert.True(_game.RunUntil(static () => !Ui.IsVisible<ForgeGearEnhanceButton>()), "the top level still offers enhancing");
    }

    [Fact]
    public void TheEnhanceMaterialsIcon_CountsWhatIsHeld_AsItsRowDoes()
    {
        Page(Armor, Forge.EnhanceToggle);
        // The material row may appear later than the page, so an active one is awaited before its
        // count is read.
        Assert.True(_game.RunUntil(() => Ui.All.OfType<Forge>().Single(static w => w.IsOpen).SceneObject.GetComponentsInChildren<LordGearCraftMaterial>().Any(static r => r.SceneObject.ActiveInHierarchy)), "no material row");
        _game.RunFrames(2);

        var row = Ui.All.OfType<Forge>().Single(static w => w.IsOpen).SceneObject.GetComponentsInChildren<LordGearCraftMaterial>().First(static r => r.SceneObject.ActiveInHierarchy);
        Assert.Equal(40L, row.Quantity);
        Assert.Equal("40", row.SceneObject.FindControl<Engine.UI.TextLabel>(Client.UI.Components.BaseStackableSlot.QuantityText)!.Text);
    }

    // Headless text is measured by a simple model narrower than the shipped font, so the window's own font is used here.
    [Fact]
    public void WithTheShippedFont_NoTabOfThePiecesPagesBreaksInsideAWord()
    {
        Page(Armor, Forge.GearInfoToggle);
        Engine.UI.Text.TextMetrics.Current = new Engine.Raylib.Text.FontGlyphMetrics(Engine.Raylib.Text.FontFace.Load(Path.Combine(AppContext.BaseDirectory, "resources", Engine.Raylib.Hosting.WindowHost.FontPath)));
        _game.RunFrames(2);

        var forge = Open<Forge>();
        var labels = new[] { Forge.GearInfoToggle, Forge.EnhanceToggle, Forge.DismantleToggle }
            .Select(tab => forge.SceneObject.FindControl<Engine.UI.Controls.Toggle>(tab)!.SceneObject.GetComponentsInChildren<Engine.UI.TextLabel>().First()).ToList();
        // An empty label has no glyphs and could never break, so the check below would pass
        // without testing anything.
        Assert.All(labels, static l => Assert.False(string.IsNullOrEmpty(l.Parsed.Plain)));
        Assert.Empty(labels.Where(static l => BreaksInsideAWord(l.GetLayout(), l.Parsed.Plain)).Select(static l => l.Parsed.Plain));
    }

    /// <summary>
    /// Compares each glyph with the next: a different Y means a new line, which is fine only after
    /// a space. In "Gear info" a line starting at index 5 follows the space at 4 and passes; one
    /// starting at index 3 follows "a" and counts as a break.
    /// </summary>
    private static bool BreaksInsideAWord(Engine.UI.Text.TextLayout layout, string plain) =>
        layout.Glyphs.Zip(layout.Glyphs.Skip(1)).Any(p => p.Second.Box.Y != p.First.Box.Y && plain[p.Second.Index - 1] != ' ');

    // The question shows all details in one area, the result its bonuses apart from the piece's own abilities.
    [Theory]
    [InlineData(typeof(LordGearEnhancePopup))]
    [InlineData(typeof(LordGearEnhanceResultPopup))]
    public void AnEnhanceWindow_ScrollsItsBonusesDownToTheirLastRow_WhollyInView(Type window)
    {
        _game.Enter();
        // The piece is handed over through the shared container, so it is set before the window
        // opens.
        UiParameterContainer.LordGear = Owned(Armor);
        // The cast gives both branches the common type UiBehaviour, so the rest of the test can
        // treat the two windows alike.
        var popup = window == typeof(LordGearEnhancePopup) ? (UiBehaviour?)Ui.Open<LordGearEnhancePopup>() : Ui.Open<LordGearEnhanceResultPopup>();
        Assert.True(_game.RunUntil(() => popup is { IsOpen: true }), "no enhance window");
        // Each window has its own toggle table; the second entry names the area that holds the
        // bonuses to scroll.
        var area = window == typeof(LordGearEnhancePopup) ? LordGearEnhancePopup.Toggles[1].Area : LordGearResultPopup.Toggles[1].Area;
        var details = popup!.SceneObject.FindControl<Engine.UI.RectTransform>(area)!
            .SceneObject.GetComponentsInChildren<Engine.UI.Controls.ScrollView>().Single();
        // The rows must exist before scrolling, or the end of the list would be measured without
        // them.
        Assert.True(_game.RunUntil(() => details.SceneObject.GetComponentsInChildren<SetOptionEntry>().Any(static r => r.SceneObject.ActiveInHierarchy)), "no set bonus rows");
        _game.RunFrames(2);

        // Position 0 is the bottom end of the list, where the last row should come into view.
        details.VerticalNormalizedPosition = 0f;
        _game.RunFrames(2);

        var view = details.Viewport!.GetScreenRect();
        // Inactive and empty labels are left out, since one lying below the last visible row would
        // be taken for the lowest text.
        var texts = details.Content!.SceneObject.GetComponentsInChildren<Engine.UI.TextLabel>()
            .Where(static l => l.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(l.Parsed.Plain))
            .Select(static l => (l.Parsed.Plain, Rect: l.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect())).ToList();
        // Screen rectangles count upwards from the bottom edge.
        var lowest = texts.MinBy(static t => t.Rect.Y);
        // Both edges must lie inside the view, with half a unit allowed for rounding. For a view
        // from 100 to 400, a text whose lower edge is at 99.6 passes and one at 99.4 fails.
        Assert.True(lowest.Rect.Y + lowest.Rect.Height <= view.Y + view.Height + 0.5f && lowest.Rect.Y >= view.Y - 0.5f,
            $"the last row \"{lowest.Plain}\" {lowest.Rect} is cut by its view {view}: " + string.Join(" | ", texts.Select(static t => t.Plain + t.Rect)));
    }

    [Fact]
    public void Dismantling_AfterTheWarning_DeletesThePiece_AndItsPaybackShowsInTheItems()
    {
        Page(Amulet, Forge.DismantleToggle);
        // Taken before the dismantling, because the piece can't be looked up by its key once it is
        // gone.
        var id = Owned(Amulet)!.Record.InstanceId;

        _pointer.Tap(Open<ForgeGearDismantleButton>(), ForgeGearDismantleButton.DismantleButton);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ForgeDismantleWarningPopup>()), "no warning");
        // One row is expected, the 10 materials the piece pays back.
        Assert.Equal([10L], Open<ForgeDismantleWarningPopup>().Rows.Select(static r => r.Quantity));
        // In this popup the tap on CancelButton is what carries the dismantling out: the next wait
        // expects the piece gone and the materials up from 40 to 50.
        _pointer.Tap(Open<ForgeDismantleWarningPopup>(), ForgeDismantleWarningPopup.CancelButton);

        Assert.True(_game.RunUntil(() => My.User!.LordGearCenter.All.All(g => g.Record.InstanceId != id) && Held == 50), "not dismantled");
        Assert.True(_game.RunUntil(static () => UiParameterContainer.LocaleStringKey == Forge.DismantledNotice), "no notice");
        Assert.Equal(Forge.GearTap.Common, UiParameterContainer.ForgeGearTap);
    }

    [Fact]
    public void TappingAGemFilledSlot_OpensTheLooseGemsThatFitIt()
    {
        Page(Armor, Forge.GearInfoToggle);

        _pointer.Tap(Open<ForgeGear>(), ForgeGear.SlotToggle(0));

        // Both the gem list and the slot's own panel must be up before the shared slot index is
        // compared with the tapped slot, 0.
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ForgeGem>() && Ui.IsVisible<ForgeGearGemSlotInfo>()), "no gem list");
        Assert.Equal(0, UiParameterContainer.ForgeGearGemSlotIndex);
    }

    // The test's flow enters the client's engine instance first.
    private void Page(long key, string tap)
    {
        // Shows the piece with this key and then turns on the given tab. The key and the gear page
        // are awaited first, so the toggle acts on the wanted piece and not on the one shown
        // before.
        _game.Enter();
        Forge.JumpTo(Owned(key));
        Assert.True(_game.RunUntil(() => UiParameterContainer.ForgeLordGearDataKey == key && Ui.IsVisible<ForgeGear>()), "the piece is not shown");
        Open<Forge>().SetToggle(tap, true);
        // Each tab is recognised by a window of its own; the info tab falls to the default,
        // ForgeGear, which is already visible by then.
        Assert.True(_game.RunUntil(() => Ui.IsVisible(tap switch
        {
            Forge.EnhanceToggle => typeof(ForgeGearEnhanceInfoTitle),
            Forge.DismantleToggle => typeof(ForgeGearDismantleButton),
            _ => typeof(ForgeGear),
        })), "no page");
    }

    // The piece's new level may come before the command's reply, and the button refuses a tap until that reply.
    private void Enhance()
    {
        // Read before the tap, so the step is checked as a rise of exactly one from whatever level
        // the piece has.
        var level = Owned(Armor)!.Record.EnhancedLevel;
        // An effect left open by the previous step would satisfy the wait below at once, so it is
        // closed first.
        Ui.Close<SmithEffectPopup>();
        var button = Open<ForgeGearEnhanceButton>();
        _pointer.Tap(button, ForgeGearEnhanceButton.EnhanceButton);
        Assert.True(_game.RunUntil(() => Owned(Armor)!.Record.EnhancedLevel == level + 1 && Idle(button) && Ui.IsVisible<SmithEffectPopup>()), "not enhanced");
    }

    /// <summary>
    /// True when no enhance request of this button is waiting for its reply.
    /// </summary>
    private static bool Idle(ForgeGearEnhanceButton button) => !button.Enhancement.Awaiting;

    /// <summary>
    /// Returns the one open window of type T. Single throws when none or several are open, so
    /// callers wait for the window to be visible first.
    /// </summary>
    private T Open<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return Ui.All.OfType<T>().Single(static window => window.IsOpen);
    }
}
