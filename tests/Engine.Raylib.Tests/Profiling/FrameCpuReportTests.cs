/*
 * Checks when FrameCpuReport writes a line and what the line counts. The report hands its lines to
 * a callback, here a list's Add, and takes the time as an argument of FrameEnds, so the tests need
 * no clock. A frame is bracketed by FrameStarts and FrameEnds, and a drawn one also times its
 * drawing and showing in between.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Raylib.Profiling;

namespace Engine.Raylib.Tests.Profiling;

public sealed partial class FrameCpuReportTests
{
    // Frames end at these times (seconds); "L" marks one after which a line is written.
    [Theory]
    [InlineData("0 1 4.9 5 6 9.9 10", "___L__L")]
    [InlineData("100 104 106 110 111 200 204 205", "__L_LL_L")]
    [InlineData("5", "_")]
    public void A_line_is_written_an_interval_after_the_first_frame_then_an_interval_after_the_last(string ends, string written)
    {
        var lines = new List<string>();
        var report = new FrameCpuReport(lines.Add);

        // The marks are made lazily while string.Concat walks them, once and in order, so each
        // frame runs once.
        var marks = ends.Split(' ').Select(end =>
        {
            var before = lines.Count;
            report.FrameStarts();
            report.FrameEnds(double.Parse(end, CultureInfo.InvariantCulture));
            return lines.Count > before ? 'L' : '_';
        });

        Assert.Equal(written, string.Concat(marks));
    }

    [Fact]
    public void A_line_counts_every_frame_run_and_the_drawn_ones_from_the_first_frame()
    {
        var lines = new List<string>();
        var report = new FrameCpuReport(lines.Add);

        RunFrames(report, drawn: 3, skipped: 2, at: 0);
        RunFrames(report, drawn: 1, skipped: 0, at: FrameCpuReport.Interval);
        // The first of these three frames writes the line, so it reads 6 + 1 run and 4 + 1 drawn;
        // the other two come too soon for another.
        RunFrames(report, drawn: 2, skipped: 1, at: 2 * FrameCpuReport.Interval);

        Assert.Equal(["6 frames run, 4 drawn", "7 frames run, 5 drawn"], lines.Select(line => Counts().Match(line).Value));
        Assert.All(lines, line => Assert.Matches(Parts(), line));
    }

    private static void RunFrames(FrameCpuReport report, int drawn, int skipped, double at)
    {
        for (var i = 0; i < drawn + skipped; i++)
        {
            report.FrameStarts();
            // The drawn frames come first; a skipped one has no parts at all.
            if (i < drawn)
            {
                report.PartStarts();
                report.DrawingEnds();
                report.PartStarts();
                report.ShowingEnds();
            }

            report.FrameEnds(at);
        }
    }

    [GeneratedRegex(@"\d+ frames run, \d+ drawn")]
    private static partial Regex Counts();

    /// <summary>
    /// Only the game's share may carry a minus sign.
    /// </summary>
    [GeneratedRegex(@"main thread [\d.]+ ms \(game -?[\d.]+, drawing [\d.]+, showing [\d.]+\)$")]
    private static partial Regex Parts();
}
