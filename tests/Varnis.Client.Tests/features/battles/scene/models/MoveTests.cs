/*
 * Tests two values of the battle scene that change over time: Move, which reports the points
 * between two ends and then its finish, and HpUiDataPack, which lowers a fast and a slow health
 * rate. Move follows the host's clock, advanced by half a second at a time, while the bar reads a
 * clock function the test sets. Time must be moved before each Update.
 */
using Core;
using Varnis.Client.Tests.Features.Marches;

namespace Varnis.Client.Tests.Features.Battles.Scene.Models;

public sealed class MoveTests : IDisposable
{
    private static readonly Vector3df From = new(1f, 0f, 0f);
    private static readonly Vector3df To = new(3f, 0f, 0f);

    private readonly MarchesHost _host = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    /// <summary>A move ends on the first step at or after its end, whether or not its point moved on that step.</summary>
    [Theory]
    [InlineData("linear", 2f, "1.5,2,2.5,3,end")]
    [InlineData("same point", 0f, "1,end")]
    [InlineData("easing there early", 2f, "3,end")]
    [InlineData("zero length", -1f, "3,end")]
    public void A_move_announces_each_new_point_and_ends_once_its_time_is_up(string kind, float seconds, string expected)
    {
        // At 0.5 of 2 seconds the ratio is 0.25, and 0.25 * 4 already gives 1. The point 3 is
        // therefore announced on the first step, and "end" still waits for the full time.
        Func<float, float> easing = kind == "easing there early" ? static r => Math.Min(1f, r * 4f) : static r => r;
        var move = new Move(From, kind == "same point" ? From : To, Math.Max(0f, seconds), p => _heard.Add(p.x.ToString(System.Globalization.CultureInfo.InvariantCulture)), () => _heard.Add("end"));

        for (var step = 0; step < 6 && !move.MoveEnd; step++)
        {
            _host.Advance(0.5);
            move.Update(easing);
        }

        // One more update after the end must announce nothing.
        move.Update(easing);
        Assert.Equal(expected, string.Join(',', _heard));
        Assert.True(move.MoveEnd);
    }

    [Fact]
    public void An_hp_bar_drops_its_fast_value_at_each_point_and_its_slow_value_closes_the_gap()
    {
        var now = 0f;
        var bar = new HpUiDataPack([new HpUiData(0f, 0.8f), new HpUiData(1f, 0.5f)], () => now);
        bar.Init();

        now = 0.5f;
        bar.Update();
        Assert.Equal(0.8f, bar.FastHpRate);
        // The slow value has closed the whole gap at each check: 1 - 0.2 = 0.8, then 0.8 - 0.3 =
        // 0.5.
        Assert.Equal(1f - (0.2f * 1f), bar.SlowHpRate, 3);

        now = 1f;
        bar.Update();
        Assert.Equal(0.5f, bar.FastHpRate);
        Assert.Equal(0.8f - (0.3f * 1f), bar.SlowHpRate, 3);

        // A higher rate set from outside must not raise the fast value again.
        bar.SetCurrentHpRate(0.7f);
        Assert.Equal(0.5f, bar.FastHpRate);
    }
}
