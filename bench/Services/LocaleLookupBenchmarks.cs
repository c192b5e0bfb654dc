/*
 * Times the text service against a plain dictionary over the same keys and raw texts. Setup serves
 * the large table through an in-memory resource provider, writes a one-line downloaded table to a
 * temporary folder, and has the service import them. FirstLookups and CachedLookups run the same
 * loop and differ only in the cache state they meet: Rebuild runs before each iteration of the
 * first, while the second keeps what its earlier passes cached.
 */
using System.Security;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Content;
using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using EngineHelper;
using Varnis.Client;

namespace Varnis.Bench.Services;

/// <summary>
/// 100,000 Korean locale keys, their texts carrying line breaks and particle markers, resolved through the text
/// service the first time (table, line breaks, particles, cache entry) and again (from the cache), beside a bare
/// dictionary lookup of the same keys in the same run.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8, invocationCount: 1)]
public class LocaleLookupBenchmarks
{
    private const int KeyCount = 100_000;

    /// <summary>
    /// The doubled backslash puts a backslash and an n into the table as two characters, not a real
    /// line break. Keys take the texts in rotation, so key 7 gets the third one.
    /// </summary>
    private static readonly string[] Texts = ["{0}{을} 얻었습니다.", "나무{을} 베었습니다.\\n다시 하시겠습니까?", "성{으로} 돌아갑니다.", "Book{은} {0}{과} 함께", "보상이 도착했습니다."];

    /// <summary>
    /// The fresh GUID gives each run its own folder, which lets Cleanup delete it whole.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "varnis-bench", Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private LocaleStringSystem _service = null!;
    private string[] _keys = [];
    private Dictionary<string, string> _plain = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(devices: devices => devices with { Facts = new SettableApplicationFacts { PersistentDataPath = _dataFolder } });
        _keys = Enumerable.Range(0, KeyCount).Select(i => "$str_ui_bench_" + i).ToArray();
        _plain = _keys.Select((key, i) => (key, Texts[i % Texts.Length])).ToDictionary(pair => pair.key, pair => pair.Item2, StringComparer.Ordinal);
        // Registered before Rebuild, so the import can find the embedded table.
        Resources.AddProvider(new EmbeddedTable(Document(_plain)));
        Configuration.LocaleName = "ko-KR";

        // A small downloaded table keeps the locale Korean through each rebuild.
        var downloaded = PathHelper.GetLocalePath("ko-KR");
        Directory.CreateDirectory(Path.GetDirectoryName(downloaded)!);
        // Repeats the text that the embedded table holds for this key, so it makes no difference
        // which table wins.
        File.WriteAllBytes(downloaded, Document(new Dictionary<string, string> { ["$str_ui_bench_0"] = Texts[0] }));
        _service = new SceneObject("LocaleStringSystem").AddComponent<LocaleStringSystem>();
        Rebuild();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>Empties the service's cache: each first look-up does the whole work.</summary>
    [IterationSetup(Target = nameof(FirstLookups))]
    public void Rebuild()
    {
        // Steps the host until the import reports itself loaded, then checks the locale again,
        // because a run in another language would measure other texts.
        _service.Reimport();
        if (!_host.RunUntil(() => _service.Loaded) || Configuration.LocaleName != "ko-KR")
        {
            throw new InvalidOperationException("The bench table did not build in Korean.");
        }
    }

    [Benchmark(Baseline = true)]
    public int BareDictionary()
    {
        // Summing and returning the lengths keeps the lookups from being optimised away.
        var length = 0;
        foreach (var key in _keys)
        {
            length += _plain[key].Length;
        }

        return length;
    }

    [Benchmark]
    public int FirstLookups() => ResolveAll();

    /// <summary>
    /// Has no iteration setup: the passes before measurement fill the cache, and the measured ones
    /// read from it.
    /// </summary>
    [Benchmark]
    public int CachedLookups() => ResolveAll();

    private int ResolveAll()
    {
        var length = 0;
        foreach (var key in _keys)
        {
            length += _service[key].Length;
        }

        return length;
    }

    /// <summary>
    /// Values are escaped for XML; keys go in raw because they hold only letters, digits,
    /// underscores and a dollar sign.
    /// </summary>
    private static byte[] Document(Dictionary<string, string> records)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfLocaleString>");
        foreach (var (key, value) in records)
        {
            xml.Append("<LocaleString><Key>").Append(key).Append("</Key><Value>").Append(SecurityElement.Escape(value)).Append("</Value></LocaleString>");
        }

        return Encoding.UTF8.GetBytes(xml.Append("</ArrayOfLocaleString>").ToString());
    }

    private sealed class EmbeddedTable(byte[] bytes) : IResourceProvider
    {
        public bool TryLoad(string path, Type type, out object? asset)
        {
            // Answers only this exact path, and only when the requested type can hold a TextAsset;
            // other requests get null and false.
            asset = path == "data/locale/ko-KR-embed" && type.IsAssignableFrom(typeof(TextAsset)) ? new TextAsset("ko-KR-embed", bytes) : null;
            return asset is not null;
        }
    }
}
