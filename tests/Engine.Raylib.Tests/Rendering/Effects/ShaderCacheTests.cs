/*
 * Exercises ShaderCache with strings standing for shaders: a compile callback that fails for
 * "Broken" and an unload callback, both noting their calls. Warnings arrive through the static
 * EngineLog.Received event, which the constructor joins and Dispose leaves. xUnit makes a new
 * instance for each test, so the lists start empty.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib.Rendering.Effects;

namespace Engine.Raylib.Tests.Rendering.Effects;

public sealed class ShaderCacheTests : IDisposable
{
    private readonly List<string> _warnings = [];
    private readonly List<string> _compiled = [];
    private readonly List<string> _unloaded = [];
    private readonly HeadlessHost _host = new();

    public ShaderCacheTests() => EngineLog.Received += Collect;

    public void Dispose()
    {
        // A static event would otherwise keep this instance alive and go on calling Collect after
        // the test.
        EngineLog.Received -= Collect;
        _host.Dispose();
    }

    [Fact]
    public void A_shader_that_fails_is_reported_once_and_not_compiled_again()
    {
        using var cache = Cache();

        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Null(cache.Get("Broken"));
        }

        Assert.Equal(["Broken"], _compiled);
        var warning = Assert.Single(_warnings);
        Assert.Contains("\"Broken\"", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_shader_that_compiles_is_kept_and_unloaded_at_the_end()
    {
        // Disposed by hand, because the assertions below need what the disposal unloads.
        var cache = Cache();

        var first = cache.Get("Good");
        Assert.Same(first, cache.Get("Good"));
        Assert.Null(cache.Get("Broken"));
        cache.Dispose();

        Assert.Equal(["Good", "Broken"], _compiled);
        // "Broken" gave null, so there is nothing of it to unload.
        Assert.Equal(["Good"], _unloaded);
        Assert.Single(_warnings);
    }

    private ShaderCache<string> Cache() => new(
        name =>
        {
            _compiled.Add(name);
            // A new string each time lets Assert.Same tell a kept shader from one compiled again;
            // returning the name itself would hide a second compile.
            return name == "Broken" ? null : new string(name);
        },
        _unloaded.Add);

    private void Collect(LogEntry entry)
    {
        // Only this test's own lines: other test classes log beside it.
        if (entry.Level == LogLevel.Warning && entry.Instance == _host.Instance)
        {
            _warnings.Add(entry.Text);
        }
    }
}
