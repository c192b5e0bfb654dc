/*
 * Boots a seeded game, brings up each festival banner in the HUD and each row of the calendar, and
 * measures from the art's own pixels whether its mark lies under the title. The one test first
 * clears the greeting windows, then walks the banners, opens the calendar from the first banner
 * and walks its rows. Check does the measuring for both: it maps the title's glyph boxes into the
 * art's pixels and compares each pixel row with that row's commonest colour. Faults gather in one
 * list and are asserted at the end, so a failing run names the faulty titles together.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Raylib.Hosting;
using Engine.Raylib.Text;
using Engine.UI;
using Engine.UI.Text;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// A festival's button art lies under its title in the HUD's banner and in the calendar's list: the art's mark shows
/// beside the title, never through its letters, in every banner and every row.
/// </summary>
public sealed class FestivalTitlesOverTheirArtTests : IAsyncLifetime
{
    // A colour channel this far from the art's plain card at that height is the mark's ink (or its shadow).
    private const int InkStep = 24;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _game.Start();
        _pointer = new ScreenPointer(_game);
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
        // Check measures glyph boxes, so the labels have to be laid out with the font loaded here;
        // this is set before the test asks a label for its layout.
        TextMetrics.Current = new FontGlyphMetrics(FontFace.Load(Path.Combine(AppContext.BaseDirectory, "resources", WindowHost.FontPath)));
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void No_festivals_art_shows_its_mark_through_the_title_in_the_HUDs_banners_or_the_calendars_rows()
    {
        _game.Enter();
        // Windows that greet the player may lie one behind another, so the search starts afresh
        // after each close; two frames pass before it, and the loop ends when none is open.
        while (Ui.All.FirstOrDefault(static w => w.IsOpen && w.Layer is UiLayers.Popup or UiLayers.Window && w is not OpeningEndCover) is { } greeting)
        {
            greeting.Close();
            _game.RunFrames(2);
        }

        var corner = Ui.All.OfType<EventButton>().First(static w => w.IsOpen);
        Assert.True(_game.RunUntil(() => corner.Banners.Any(static b => b.SceneObject.ActiveInHierarchy)), "the HUD shows no festival banner");
        var faults = new List<string>();
        var seen = 0;
        for (var page = 0; page < corner.Banners.Count; page++)
        {
            corner.GoToPage(page);
            var banner = corner.Banners[page];
            Assert.True(_game.RunUntil(() => Loaded(banner, EventButtonBannerEntry.BannerImage)), $"the banner of page {page} shows no picture");
            _game.RunFrames(2);
            seen += Check(banner, EventButtonBannerEntry.BannerImage, EventButtonBannerEntry.TitleText, faults);
        }

        _pointer.Tap(corner.Banners[0], EventButtonBannerEntry.BackgroundButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<FestivalCalendarWindow>()), "the banner did not open the festivals");
        var calendar = Ui.All.OfType<FestivalCalendarWindow>().Single(static w => w.IsOpen);
        // All holds for an empty sequence, so Any is asked first; otherwise a calendar whose rows
        // have not been made yet would pass.
        Assert.True(_game.RunUntil(() => Rows(calendar).Any() && Rows(calendar).All(static row => Loaded(row, FestivalEntry.BackImage))), "the calendar lists no festival with its picture");
        _game.RunFrames(2);
        foreach (var row in Rows(calendar))
        {
            seen += Check(row, FestivalEntry.BackImage, FestivalEntry.TitleText, faults);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Check gives 0 for a title it could not look at, so this keeps a run that measured next
        // to nothing from passing with an empty fault list.
        Assert.True(seen >= 4, $"only {seen} titles over festival art were looked at");
    }

    private static IEnumerable<FestivalEntry> Rows(FestivalCalendarWindow calendar) =>
        calendar.SceneObject.GetComponentsInChildren<FestivalEntry>().Where(static row => row.SceneObject.ActiveInHierarchy && row.Festival is not null);

    private static bool Loaded(SubUiBehaviour owner, string picture) =>
        Part<Image>(owner, picture) is { Enabled: true, Texture: Texture2D } image && image.SceneObject.ActiveInHierarchy;

    private static T? Part<T>(SubUiBehaviour owner, string name)
        where T : Component =>
        owner.SceneObject.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(part => part.SceneObject.Name == name);

    // Whether the title's letters stand on the plain card of the art behind them: each row of the art's pixels under
    // the letters against the colour most of that row shows (the card lit from above changes only with the height).
    private static int Check(SubUiBehaviour owner, string pictureName, string titleName, List<string> faults)
    {
        var picture = Part<Image>(owner, pictureName)!;
        var title = Part<TextLabel>(owner, titleName)!;
        if (!picture.SceneObject.ActiveInHierarchy || picture.Texture is not Texture2D art || string.IsNullOrWhiteSpace(title.Parsed.Plain))
        {
            return 0;
        }

        var drawn = picture.RectTransform.GetScreenRect();
        var letters = TextRect(title).Intersect(drawn);
        var (left, right) = (Column(letters.XMin), Column(letters.XMax));
        // Scales a screen position into an art column: with the picture drawn from 100 and 200
        // wide over art of 400 columns, x 150 gives 50 / 200 * 400 = 100, and the right edge 300
        // gives 400, clamped to 399.
        int Column(float x) => Math.Clamp((int)((x - drawn.XMin) / drawn.Width * art.Width), 0, art.Width - 1);
        var (top, bottom) = (Math.Clamp((int)((letters.YMin - drawn.YMin) / drawn.Height * art.Height), 0, art.Height - 1), Math.Clamp((int)((letters.YMax - drawn.YMin) / drawn.Height * art.Height), 0, art.Height - 1));
        var inked = 0;
        for (var y = top; y <= bottom; y++)
        {
            var card = Plain(art, y);
            for (var x = left; x <= right; x++)
            {
                if (Far(art.GetPixel(x, y), card))
                {
                    inked++;
                }
            }
        }

        // Both bounds are inclusive, hence the + 1. Letters over 200 columns and 40 rows cover
        // 8000 pixels, and more than 80 inked ones, over 1%, make a fault.
        var share = inked / (float)Math.Max(1, (right - left + 1) * (bottom - top + 1));
        if (share > 0.01f)
        {
            faults.Add($"{owner.GetType().Name} \"{title.Parsed.Plain.ReplaceLineEndings(" ")}\": {share:P0} of the art {art.Name} under its letters is the art's mark, not its card");
        }

        return 1;
    }

    // The colour most pixels of the row inside the card's frame show.
    private static Color Plain(Texture2D art, int y) =>
        Enumerable.Range(art.Width / 10, art.Width * 8 / 10).Select(x => art.GetPixel(x, y)).GroupBy(static c => c).MaxBy(static g => g.Count())!.Key;

    /// <summary>
    /// One channel is enough to tell two colours apart, and its difference has to exceed 24.
    /// Channels are scaled by 255 to bring them to the unit of InkStep.
    /// </summary>
    private static bool Far(Color a, Color b) =>
        Math.Abs(a.R - b.R) * 255f > InkStep || Math.Abs(a.G - b.G) * 255f > InkStep || Math.Abs(a.B - b.B) * 255f > InkStep;

    // Where a label's text is drawn: the union of its glyphs' boxes on the screen.
    private static Rect TextRect(TextLabel label)
    {
        var rect = label.RectTransform;
        // Glyph boxes are relative to the label's rectangle, so its minimum is added before the
        // change to screen points. Aggregate has no seed and throws on an empty list; Check turns
        // blank titles away before it comes here.
        var corners = label.GetLayout().Glyphs
            .SelectMany(glyph => new[] { rect.LocalToScreenPoint(rect.Rect.Min + glyph.Box.Min), rect.LocalToScreenPoint(rect.Rect.Min + glyph.Box.Max) })
            .ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
