using Engine.Diagnostics;
using Engine.Events;
using Engine.Objects;
using Engine.UI.Catalogue;
using Varnis.App.Catalogue;
using Varnis.App.Tests.Support;

namespace Varnis.App.Tests.Catalogue;

public sealed class CatalogueBrowserTests : IDisposable
{
    private readonly CatalogueHost _host = new(frameDelta: 0.05f);
    private readonly List<LogEntry> _problems = [];

    public CatalogueBrowserTests() => EngineLog.Received += OnLog;

    // The military district's entry starts the whole game against a server of its own: the game's tests cover the district.
    public static TheoryData<string> EntryNames => [.. CatalogueBrowser.EntryNames.Where(static name => name != "Military district")];

    public void Dispose()
    {
        EngineLog.Received -= OnLog;
        _host.Dispose();
    }

    [Fact]
    public void EntriesAreFoundInTheEngineAndTheApplicationInTheirOrder()
    {
        Assert.Equal(
            ["Images", "Rich text", "Buttons", "Toggles", "Slider", "Scroll view", "Drop-down", "Input field", "Layout groups", "Canvas groups", "World", "Effects", "Map", "Formation", "Military district", "Messages", "Busy indicator", "Row list", "Texts", "Resource bar", "Blocks", "Inventory", "City buffs", "Settings", "Dialog", "Speed-up: level-up", "Speed-up: crafting", "Speed-up: treatment", "Speed-up: research", "Speed-up: trap set-up", "Speed-up: field level-up", "Speed-up: field tear-down", "Speed-up: ward level-up", "Speed-up: ward tear-down", "Speed-up: camp level-up", "Speed-up: camp tear-down", "Speed-up: infantry training", "Speed-up: archer training", "Speed-up: cavalry training", "Speed-up: siege training", "Developer: battle test", "Developer: list a row a frame", "Developer: list within a budget", "Developer: recycling item list", "Developer: reward box burst", "Developer: hero-road prototype", "Developer: touch tuning", "Developer: noise map"],
            CatalogueBrowser.EntryNames);
        Assert.Equal([false, true, true], CatalogueBrowser.Entries.Where(e => e.Name is "Buttons" or "World" or "Effects").Select(e => e.ShowsWorld));
    }

    [Theory]
    [MemberData(nameof(EntryNames))]
    public void EveryEntryBuildsAndRunsWithoutAProblemLogged(string name)
    {
        CatalogueBrowser.Create(CatalogueBrowser.EntryNames.ToList().IndexOf(name));

        for (var frame = 0; frame < 30; frame++)
        {
            _host.Step();
        }

        Assert.Empty(_problems);
        Assert.NotEmpty(Area().Children);
    }

    [Fact]
    public void ShowingAnotherEntryTakesThePreviousOneAwayWorldAndAll()
    {
        var browser = CatalogueBrowser.Create(0);
        var world = CatalogueBrowser.EntryNames.ToList().IndexOf("World");

        browser.Show(world);
        _host.Step();
        var picking = EventSystem.Current!.WorldRaycasters.Count;
        browser.Show(0);
        _host.Step();
        browser.Show(world);
        _host.Step();
        browser.Show(0);
        _host.Step();

        Assert.Equal(1, picking);
        Assert.Empty(EventSystem.Current!.WorldRaycasters);
        Assert.Equal(["Images"], Area().Children.Select(c => c.Name));
        Assert.Empty(_problems);
    }

    [Fact]
    public void AMarkedMethodOfTheWrongShapeIsRefusedByName()
    {
        var fault = Assert.Throws<InvalidOperationException>(() => CatalogueEntries.Find([typeof(CatalogueBrowserTests).Assembly]));

        Assert.Contains("WrongShape.Build", fault.Message, StringComparison.Ordinal);
    }

    private static SceneObject Area() =>
        SceneObject.FindByName("Catalogue/scene_area") ?? throw new InvalidOperationException("the browser has no area");

    private void OnLog(LogEntry entry)
    {
        if (entry.Level is LogLevel.Error or LogLevel.Exception or LogLevel.Assert)
        {
            lock (_problems)
            {
                _problems.Add(entry);
            }
        }
    }

    private static class WrongShape
    {
        [CatalogueEntry("Wrong")]
        public static void Build(Engine.UI.RectTransform area) => _ = area;
    }
}
