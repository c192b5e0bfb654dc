using Varnis.Client.Behaviours;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.Buildings;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.UI;

/// <summary>
/// A player in the city of a whole booted game, against the stand-in server, using the windows with the mouse at
/// the controls' places on the screen: the HUD menu's inventory with an item used, and the interface language
/// changed in the settings and back; the resource bar's icons, whose pictures the sample has none of; and the
/// buildings' hover icons, which lie apart on the screen.
/// </summary>
public sealed class CityWindowsTests : IAsyncLifetime
{
    /// <summary>
    /// The inventory test's expected "/10" and "Used 1K Food" belong to this item, so another item
    /// here needs other expectations there.
    /// </summary>
    private const long FoodPack = 200101;
    /// <summary>
    /// Names no control: the hero test compares its way out with this and presses Escape instead of
    /// tapping.
    /// </summary>
    private const string BackKey = "the back key";

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
        // The menu is waited for as well as the city, because tests tap it at once without a wait
        // of their own.
        Assert.True(_game.RunUntil(() => _game.InCity && Window<MainDetailMenu>() is not null), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// The quantity starts at 1 and each tap on plus adds one, so no taps give "1" and two taps
    /// give "3".
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(2, "3")]
    public void TheHudMenusInventory_UsesTheChosenItemInTheChosenQuantity_AndTellsItWasUsed(int plusTaps, string quantity)
    {
        _pointer.Tap(Window<MainDetailMenu>()!, MainDetailMenu.InventoryButton);
        // The window can be open before its rows are filled, so the wait asks for the food pack's
        // row too.
        Assert.True(_game.RunUntil(() => Window<InventoryPopup>() is { } opened && opened.ScrollToRow(FoodPack) is not null), "no inventory with the food pack");
        var inventory = Window<InventoryPopup>()!;

        var row = inventory.ScrollToRow(FoodPack)!;
        _pointer.Tap(row, StackableSlotItem.SelectToggle);
        // The tap must have chosen this very row; the name text and the request below are then
        // compared with it.
        Assert.Same(row, inventory.ActiveStackableSlotItem);
        Assert.Equal(row.Title, Text(inventory, InventoryPopup.NameText));

        for (var tap = 0; tap < plusTaps; tap++)
        {
            _pointer.Tap(inventory.UseQuantity!, "sys_plus_button");
        }

        Assert.Equal((quantity, "/10"), (inventory.UseQuantity!.InputField!.Text, Text(inventory.UseQuantity, "sys_max_quantity_txt")));

        _pointer.Tap(inventory, InventoryPopup.UseButton);
        // The request is looked up at the server and the notice in the client, so neither alone
        // shows that the use went all the way through.
        Assert.True(_game.RunUntil(() => Sent<ResourceGain>() is not null && Window<NoticeMessage>() is not null), "no use request or no notice");

        // The request names the stack by the row's instance id and carries the quantity as a
        // number, where the input field holds it as text.
        Assert.Equal((row.Stackable!.Record.InstanceId, int.Parse(quantity)), (Sent<ResourceGain>()!.StackableInstanceId, Sent<ResourceGain>()!.UseStackableQuantity));
        Assert.Equal($"Used 1K Food x{quantity}.", Text(Window<NoticeMessage>()!, MessageWindow.BodyLabel));

        _pointer.Tap(inventory, "close_button");
        // Only the inventory's close button is tapped. The notice gets no tap of its own and still
        // has to be gone.
        Assert.True(_game.RunUntil(() => Window<NoticeMessage>() is null && Window<InventoryPopup>() is null), "the notice or the inventory stayed open");
    }

    [Theory]
    [InlineData(HeroInfo.CloseButton)]
    [InlineData(HeroInfo.BackButton)]
    [InlineData(BackKey)]
    public void TheHudMenusHeroes_ShowTheHeroWindowOverTheHeroScene_AndEachWayOutReturnsToTheCity(string wayOut)
    {
        _pointer.Tap(Window<MainDetailMenu>()!, MainDetailMenu.HeroButton);
        Assert.True(_game.RunUntil(() => ActiveSubScene() is HeroStatusSubScene && Window<HeroInfo>() is not null), "no hero window in the hero scene");
        // The HUD menu must be off the screen in the hero scene; its coming back is then a sign of
        // the return to the city.
        Assert.Null(Window<MainDetailMenu>());

        if (wayOut == BackKey)
        {
            _pointer.PressKey(Key.Escape);
        }
        else
        {
            _pointer.Tap(Window<HeroInfo>()!, wayOut);
        }

        Assert.True(_game.RunUntil(() => _game.InCity && Window<MainDetailMenu>() is not null), "not back in the city");
        Assert.Null(Window<HeroInfo>());
    }

    // The city is wider than one view: every building shows its model or its plot inside the area the camera pans over.
    [Fact]
    public void TheFirstEntry_ShowsEveryBuildingOfTheCity_WithinTheCitysArea()
    {
        // The camera and the buildings are read directly, not through a helper that enters the
        // game, so it is entered here.
        _game.Enter();
        var rig = LobbyCameraBehaviour.Instance!;
        // Inactive buildings are included, so that a hidden one is counted and checked instead of
        // passed over.
        var buildings = SceneObject.FindAllOfType<BuildingBehaviour>(includeInactive: true);

        Assert.Equal(23, buildings.Count);
        Assert.All(buildings, building =>
        {
            var shown = building.SceneObject.GetComponentInChildren<ShapeRenderer>()!;
            var at = shown.Bounds.Center;
            Assert.True(shown.Enabled, $"\"{building.SceneObject.Name}\" is hidden");
            // The boundary is flat: its Y is compared with the world's Z. Its size is halved
            // because the distance is taken from the centre: with a width of 40 round 0, an X of
            // 19 is inside and 20 is already outside.
            Assert.True(
                MathF.Abs(at.X - rig.ScrollBoundaryCenter.X) < rig.ScrollBoundarySize.X / 2f && MathF.Abs(at.Z - rig.ScrollBoundaryCenter.Y) < rig.ScrollBoundarySize.Y / 2f,
                $"\"{building.SceneObject.Name}\" stands outside the city's area at {at}");
        });
    }

    [Fact]
    public void TheHoverIconsOverTheBuildings_LieApart()
    {
        Assert.True(_game.RunUntil(() => HoverIcons().Count >= 6), $"only {HoverIcons().Count} hover icons in the city");
        // An icon that came in the last step gets two more frames before its place is measured.
        _game.Host.StepFrames(2);

        // The button's rectangle is measured, not the whole window's, since the button is what a
        // tap has to reach.
        var bubbles = HoverIcons().Select(icon => (Name: icon.GetType().Name, Rect: icon.SceneObject.FindControl<RectTransform>(HoverIcon.OkButton)!.GetScreenRect())).ToList();
        // Skipping i + 1 compares each pair once and no icon with itself: three icons give 0-1,
        // 0-2 and 1-2.
        var overlapping = bubbles.SelectMany((a, i) => bubbles.Skip(i + 1).Where(b => a.Rect.Overlaps(b.Rect)).Select(b => $"{a.Name} and {b.Name}"));
        Assert.Empty(overlapping);
    }

    [Fact]
    public void TheHudResourceBar_ShowsEachResourcesPicture_WithNoPlaceholderCaption()
    {
        var bar = Window<ResourceStatusPanel>()!;
        // All is true of an empty list, so the count is asked first; otherwise the wait would end
        // before any row exists.
        Assert.True(_game.RunUntil(() => Rows(bar).Count > 0 && Rows(bar).All(row => row.Find<Image>(ResourceStatusItem.IconImage) is { Enabled: true })), "no resource rows");

        // Fixes the number of rows and their order as well as the paths: food first, then wood.
        Assert.Equal(["ui/dynamic/icon/point/food", "ui/dynamic/icon/point/wood"], Rows(bar).Select(row => row.Find<Image>(ResourceStatusItem.IconImage)!.SpritePath));
        // Text throws when the label is missing, so the caption's label has to exist and be empty.
        Assert.All(Rows(bar), row => Assert.Equal(string.Empty, Text(row, PictureCaption.LabelName)));
        // A sprite path can be set with no picture behind it, so the texture is checked
        // separately.
        Assert.All(Rows(bar), row => Assert.NotNull(row.Find<Image>(ResourceStatusItem.IconImage)!.Texture));
    }

    [Fact]
    public void TheLanguageChosenInTheSettings_IsAgreedByTheServer_AndTheGameComesBackInIt()
    {
        // The inventory button's caption stands for the interface language in this test.
        Assert.Equal("Items", HudText());

        // Logins are counted from the game's start: booting was the first, so this change brings
        // the second and the change back the third.
        ChooseLanguage("ko-KR", logins: 2);
        Assert.Equal("아이템", HudText());

        ChooseLanguage("en-US", logins: 3);
        Assert.Equal("Items", HudText());
    }

    /// <summary>Lord, settings, language, the language's row, yes; then the second login back into the city.</summary>
    private void ChooseLanguage(string localeName, int logins)
    {
        // Needs the city's HUD on show and ends with it on show again, so calls can follow one
        // another.
        _pointer.Tap(Window<LordStatusPanel>()!, LordStatusPanel.ProfileButton);
        Assert.True(_game.RunUntil(() => Window<LordProfile>() is not null), "no lord profile");
        _pointer.Tap(Window<LordProfile>()!, LordProfile.SettingsButton);
        Assert.True(_game.RunUntil(() => Window<SettingsMenu>() is not null), "no settings");
        _pointer.Tap(Window<SettingsMenu>()!, SettingsMenu.LanguageButton);
        Assert.True(_game.RunUntil(() => Window<SettingsLanguageSelect>() is not null), "no language list");
        var languages = Window<SettingsLanguageSelect>()!;

        // Single fails the test if the language is missing from the list or is listed twice.
        var row = languages.List.GetAllEntries<SettingToggleEntry>(SettingsLanguageSelect.SystemList).Single(r => r.KeyValue == localeName);
        // A tap lands at the row's place on the screen, so a row further down the list has to be
        // scrolled into view first.
        _pointer.ScrollIntoView(row);
        _pointer.Tap(row, SettingToggleEntry.ToggleName);
        Assert.True(_game.RunUntil(() => Window<OkCancelMessage>() is not null), "no question before the change");
        _pointer.Tap(Window<OkCancelMessage>()!, "ok_button");

        // The requests are counted over the whole game, so exactly one fits a locale chosen once
        // per test, as both are here.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Snapshot().Count(r => r.Packet is UserLanguageChange change && change.LanguageCode == localeName) == 1), "the server was not told");
        // The city alone proves nothing, as the game may still be in it just after the yes; the
        // login count shows that it has come back through a new login.
        Assert.True(_game.RunUntil(() => _game.Lines("Login:Command> OK.").Count == logins && _game.InCity && Window<MainDetailMenu>() is not null), "not back in the city; last lines:\n" + string.Join("\n", _game.Lines(string.Empty).TakeLast(30)));
        Assert.Equal(localeName, Configuration.LocaleName);
    }

    private string HudText()
    {
        _game.Enter();
        return Text(Window<MainDetailMenu>()!, "sys_inventory_txt");
    }

    /// <summary>
    /// Rows marked for destruction can still be in the list, so they are left out.
    /// </summary>
    private static List<ResourceStatusPanelItem> Rows(ResourceStatusPanel bar) =>
        bar.List.GetAllEntries<ResourceStatusPanelItem>(ResourceStatusRows.List).Where(static row => !row.SceneObject.IsDestroyRequested).ToList();

    private SubScene? ActiveSubScene()
    {
        _game.Enter();
        return SceneSystem.Instance?.Current?.ActiveSubScene;
    }

    /// <summary>
    /// Gives null while there is no registry or no such window on show, so a wait can ask again and
    /// again, even while the game restarts.
    /// </summary>
    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }

    /// <summary>
    /// Filters as Window does, but gives all the icons, and an empty list while there is no
    /// registry.
    /// </summary>
    private List<HoverIcon> HoverIcons()
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<HoverIcon>().Where(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested).ToList() ?? [];
    }

    /// <summary>
    /// The latest request of this type the server recorded, or null if there was none.
    /// </summary>
    private T? Sent<T>()
        where T : Packet => _game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<T>().LastOrDefault();

    /// <summary>
    /// A missing label throws with its name, so it can't be mistaken for an empty text.
    /// </summary>
    private static string Text(Engine.Objects.Component owner, string name) =>
        owner.SceneObject.FindControl<TextLabel>(name)?.Text ?? throw new InvalidOperationException($"no label \"{name}\"");
}
