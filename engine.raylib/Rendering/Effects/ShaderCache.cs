using Engine.Diagnostics;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// Programs by shader name, compiled on first use. A shader that cannot be compiled (or that the window does not
/// know) is written to the log once and remembered as missing, so that what is drawn with it is copied instead.
/// </summary>
internal sealed class ShaderCache<TProgram>(Func<string, TProgram?> compile, Action<TProgram> unload) : IDisposable
    where TProgram : class
{
    private readonly Dictionary<string, TProgram?> _programs = new(StringComparer.Ordinal);

    public TProgram? Get(string shaderName)
    {
        if (!_programs.TryGetValue(shaderName, out var program))
        {
            program = compile(shaderName);
            _programs.Add(shaderName, program);
            if (program is null)
            {
                EngineLog.Warning($"The shader \"{shaderName}\" cannot be drawn: what is drawn with it is copied through.");
            }
        }

        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            if (program is not null)
            {
                unload(program);
            }
        }

        _programs.Clear();
    }
}
