/*
 * Feeds effect XML to the file reader and checks which entries come back and how many lines it
 * logs. The table of cases covers good, malformed, refused and cut-off files, and a separate test
 * covers the size cap. A recording reporter behind the logger gathers the lines that both tests
 * count.
 */
using System.Text;
using Core;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class EffectFileReaderTests
{
    private readonly List<string> _lines = [];
    private readonly Logging _logger;

    public EffectFileReaderTests() => _logger = new Logging("effects", new Recorder(_lines));

    /// <summary>
    /// Each case gives a name for failure messages, the XML, the expected prefab paths in order,
    /// and the expected number of log lines. An entry without a path is expected as an empty
    /// string, so it still shows that the entry was read.
    /// </summary>
    public static TheoryData<string, string, string[], int> Files => new()
    {
        {
            "two good entries",
            "<ArrayOfEffectData><EffectData><TargetFrame>3</TargetFrame><EffectPrefabPath>fx/a</EffectPrefabPath></EffectData><EffectData><TargetFrame>9</TargetFrame></EffectData></ArrayOfEffectData>",
            ["fx/a", ""], 0
        },
        {
            "a malformed entry is skipped, the others stay",
            "<ArrayOfEffectData><EffectData><TargetFrame>three</TargetFrame></EffectData><EffectData><EffectPrefabPath>fx/b</EffectPrefabPath></EffectData></ArrayOfEffectData>",
            ["fx/b"], 1
        },
        {
            "a DTD is refused",
            "<!DOCTYPE x [<!ENTITY e \"boom\">]><ArrayOfEffectData><EffectData><EffectPrefabPath>&e;</EffectPrefabPath></EffectData></ArrayOfEffectData>",
            [], 1
        },
        {
            "broken markup keeps what came before it",
            "<ArrayOfEffectData><EffectData><EffectPrefabPath>fx/c</EffectPrefabPath></EffectData><EffectData>",
            ["fx/c"], 1
        },
        { "an empty array", "<ArrayOfEffectData/>", [], 0 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AnEffectFile_IsReadEntryByEntry_SafelyFromOutside(string name, string xml, string[] paths, int warnings)
    {
        var read = EffectFileReader.ReadEntries<EffectData>(_logger, "UnitData/sol/common_inf", Encoding.UTF8.GetBytes(xml));

        Assert.True(paths.SequenceEqual(read.Select(e => e.EffectPrefabPath ?? string.Empty)), name + ": " + string.Join(",", read.Select(e => e.EffectPrefabPath)));
        // Log lines of every type are counted, so a case with 0 also proves that the reader stayed
        // silent.
        Assert.True(warnings == _lines.Count, name + ": " + string.Join(" | ", _lines));
    }

    [Fact]
    public void AFileOverTheSizeCap_IsNotRead()
    {
        // Each entry is 53 bytes, so 30000 of them with the outer tags make 1,590,039 bytes. The
        // markup is well formed, which leaves size as the only reason for an empty result.
        var xml = "<ArrayOfEffectData>" + string.Concat(Enumerable.Repeat("<EffectData><TargetFrame>1</TargetFrame></EffectData>", 30000)) + "</ArrayOfEffectData>";

        Assert.Empty(EffectFileReader.ReadEntries<EffectData>(_logger, "UnitData/big", Encoding.UTF8.GetBytes(xml)));
        Assert.Contains("TOO LARGE", Assert.Single(_lines), StringComparison.Ordinal);
    }

    private sealed class Recorder(List<string> lines) : IReporter
    {
        /// <summary>
        /// Formats at once, so tests can search the finished text; the log type is dropped.
        /// </summary>
        public void WriteLine(LogType t, string fmt, params object?[] args) => lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, fmt, args));
    }
}
