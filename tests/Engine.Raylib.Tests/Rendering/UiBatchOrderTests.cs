using Engine.Graphics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class UiBatchOrderTests
{
    private const long Panels = -1;
    private const long Letters = -2;
    private const long Alone = UiBatchOrder.Alone;

    private static readonly Rect Clip = new(0f, 0f, 400f, 300f);

    public static TheoryData<string, string> Cases => new()
    {
        // Two buttons side by side, each a panel with its label on it: both panels, then both labels.
        { "P 0 0 100 40 | L 10 10 80 20 | P 200 0 100 40 | L 210 10 80 20", "0 2 1 3" },

        // A panel over the first label hides part of it: it stays after it, and the second label after that panel.
        { "P 0 0 100 40 | L 10 10 80 20 | P 50 0 100 40 | L 60 10 80 20", "0 1 2 3" },

        // Panels overlapping each other share their call in their own order; the label follows both.
        { "P 0 0 100 40 | L 10 10 70 20 | P 90 0 100 40", "0 2 1" },

        // A panel over a label waits for it; a label elsewhere joins the first label's call.
        { "L 0 0 100 40 | P 0 0 100 40 | L 200 0 50 40", "0 2 1" },

        // Items that join no call keep their order where they overlap, and join nothing.
        { "A 0 0 100 40 | P 200 0 10 10 | A 0 0 100 40 | P 220 0 10 10", "0 1 3 2" },
        { "P 0 0 100 40 | A 300 0 10 10 | P 150 0 100 40", "0 2 1" },

        // A turned item may draw anywhere: nothing passes it.
        { "P 0 0 100 40 | T | P 200 0 100 40", "0 1 2" },
        { "P 0 0 100 40 | L 10 10 80 20 | T | P 200 0 100 40 | L 210 10 80 20", "0 1 2 3 4" },

        // Items under another scissor keep their run; within the run they are ordered as any others.
        { "P 0 0 100 40 | L 10 10 80 20 @ | P 200 0 100 40", "0 1 2" },
        { "P 0 0 100 40 @ | L 10 10 80 20 @ | P 200 0 100 40 @ | L 210 10 80 20 @ | P 500 0 10 10", "0 2 1 3 4" },

        // Items after another opaque panel ("^": the stencil test changes there) keep their run too.
        { "P 0 0 100 40 | L 10 10 80 20 | P 200 0 100 40 ^ | L 210 10 80 20", "0 1 2 3" },
        { "P 0 0 100 40 | L 10 10 80 20 | P 200 0 100 40 | L 210 10 80 20 ^ | P 400 0 100 40 | L 410 10 80 20", "0 2 1 3 4 5" },
        { "P 0 0 100 40 ^ | L 10 10 80 20 | P 200 0 100 40 | L 210 10 80 20", "0 2 1 3" },

        // Two pixels apart is the least gap that lets them part: less keeps the order.
        { "P 500 0 10 10 | L 0 0 100 40 | P 101.9 0 100 40", "0 1 2" },
        { "P 500 0 10 10 | L 0 0 100 40 | P 102.1 0 100 40", "0 2 1" },
        { "P 500 0 10 10 | L 0 0 100 40 | P 0 41.9 100 40", "0 1 2" },
        { "P 500 0 10 10 | L 0 0 100 40 | P 0 42.1 100 40", "0 2 1" },

        // A picture shares the calls of its own texture only.
        { "7 0 0 10 10 | L 20 0 10 10 | 7 40 0 10 10 | 8 60 0 10 10 | L 80 0 10 10", "0 2 1 4 3" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Items_draw_grouped_by_call_unless_an_overlap_needs_their_order(string items, string expected)
    {
        var order = new UiBatchOrder();
        var (batches, bounds, scissors, ranks) = Parse(items);

        Assert.Equal(expected, string.Join(' ', order.Order(batches, bounds, scissors, ranks).ToArray()));
    }

    [Fact]
    public void A_changed_item_is_ordered_anew_and_a_change_back_restores_the_order()
    {
        var order = new UiBatchOrder();
        var apart = Parse("P 0 0 100 40 | L 10 10 80 20 | P 200 0 100 40 | L 210 10 80 20");
        var moved = Parse("P 0 0 100 40 | L 10 10 80 20 | P 50 0 100 40 | L 60 10 80 20");
        var fewer = Parse("P 0 0 100 40 | L 10 10 80 20 | P 200 0 100 40");
        var relabelled = Parse("P 0 0 100 40 | L 10 10 80 20 | L 200 0 100 40 | L 210 10 80 20");

        var behindPanel = Parse("P 0 0 100 40 | L 10 10 80 20 | P 200 0 100 40 ^ | L 210 10 80 20");

        Assert.Equal("0 2 1 3", Drawn(order, apart));
        Assert.Equal("0 2 1 3", Drawn(order, apart));
        Assert.Equal("0 1 2 3", Drawn(order, behindPanel));
        Assert.Equal("0 2 1 3", Drawn(order, apart));
        Assert.Equal("0 1 2 3", Drawn(order, moved));
        Assert.Equal("0 2 1 3", Drawn(order, apart));
        Assert.Equal("0 2 1", Drawn(order, fewer));
        Assert.Equal("0 2 3 1", Drawn(order, relabelled));
        Assert.Equal("0 2 1 3", Drawn(order, apart));
    }

    // Whatever the items, every pair that overlaps is drawn in its listed order, and each scissor and rank keeps its run.
    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 300)]
    [InlineData(3, 300)]
    public void Every_overlapping_pair_keeps_its_order(int seed, int count)
    {
        var random = new Random(seed);
        long[] kinds = [Panels, Letters, Alone, 5, 6];
        var batches = new List<long>();
        var bounds = new List<Rect?>();
        var scissors = new List<Rect?>();
        var ranks = new List<int>();
        for (var i = 0; i < count; i++)
        {
            ranks.Add(ranks.LastOrDefault() + (random.Next(30) == 0 ? 1 : 0));
            batches.Add(kinds[random.Next(kinds.Length)]);
            bounds.Add(random.Next(40) == 0 ? null : new Rect(random.Next(1200), random.Next(700), 2 + random.Next(120), 2 + random.Next(60)));
            var last = scissors.LastOrDefault();
            scissors.Add(random.Next(10) == 0 ? last is null ? Clip : null : last);
        }

        var drawn = new UiBatchOrder().Order(batches, bounds, scissors, ranks).ToArray();

        Assert.Equal(Enumerable.Range(0, count), drawn.Order());
        Assert.NotEqual(Enumerable.Range(0, count), drawn);
        var place = new int[count];
        for (var i = 0; i < count; i++)
        {
            place[drawn[i]] = i;
        }

        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                var separate = scissors[i] != scissors[j] || ranks[i] != ranks[j] || Overlap(bounds[i], bounds[j]);
                Assert.False(separate && place[i] > place[j], $"item {i} is drawn after item {j}");
            }
        }
    }

    private static bool Overlap(Rect? a, Rect? b) =>
        a is not { } first || b is not { } second
        || (first.XMin < second.XMax + 2f && second.XMin < first.XMax + 2f && first.YMin < second.YMax + 2f && second.YMin < first.YMax + 2f);

    private static string Drawn(UiBatchOrder order, (List<long>, List<Rect?>, List<Rect?>, List<int>) items) =>
        string.Join(' ', order.Order(items.Item1, items.Item2, items.Item3, items.Item4).ToArray());

    // "P x y w h" a panel, "L" a label, "A" an item alone, a number a picture of that texture, "T" a turned item;
    // "@" at the end draws it under the scissor, "^" at the end after one more opaque panel than the items before it.
    private static (List<long>, List<Rect?>, List<Rect?>, List<int>) Parse(string items)
    {
        var batches = new List<long>();
        var bounds = new List<Rect?>();
        var scissors = new List<Rect?>();
        var ranks = new List<int>();
        foreach (var item in items.Split('|', StringSplitOptions.TrimEntries))
        {
            var words = item.Split(' ');
            batches.Add(words[0] switch
            {
                "P" => Panels,
                "L" => Letters,
                "A" or "T" => Alone,
                var texture => long.Parse(texture, System.Globalization.CultureInfo.InvariantCulture),
            });
            bounds.Add(words[0] == "T" ? null : new Rect(Number(words[1]), Number(words[2]), Number(words[3]), Number(words[4])));
            scissors.Add(words[^1] == "@" ? Clip : null);
            ranks.Add(ranks.LastOrDefault() + (words[^1] == "^" ? 1 : 0));
        }

        return (batches, bounds, scissors, ranks);
    }

    private static float Number(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
