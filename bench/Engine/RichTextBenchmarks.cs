using BenchmarkDotNet.Attributes;
using Engine.UI.Text;

namespace Varnis.Bench.Engine;

/// <summary>
/// Texts a player can send: a chat line with colours and a link, and 100,000 characters of "<" with no ">" (the worst
/// case for finding where a tag ends), beside the same length of plain letters with one "<" in front. Goal: the run of
/// "<" costs no more than a few times the plain text of its length, i.e. the parse stays linear.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class RichTextBenchmarks
{
    private const int Length = 100_000;

    private readonly string _chatLine = "<#ffcc00>[Alliance]</color> <b>Lord</b>: meet at <link=\"pos:120,340\">(120, 340)</link> <sprite=2>";
    private readonly string _openers = new('<', Length);
    private readonly string _letters = "<" + new string('a', Length - 1);

    [Benchmark]
    public int ChatLine() => RichTextParser.Parse(_chatLine).Plain.Length;

    [Benchmark]
    public int OpenersWithoutClose() => RichTextParser.Parse(_openers).Plain.Length;

    [Benchmark(Baseline = true)]
    public int LettersOfTheSameLength() => RichTextParser.Parse(_letters).Plain.Length;
}
