namespace Engine.Raylib.Rendering.Effects;

/// <summary>The compiled passes of every shader of the library that has been drawn with, by name.</summary>
internal sealed class ShaderPrograms : IDisposable
{
    private readonly ShaderCache<CompiledPass[]> _cache = new(Compile, Unload);

    /// <summary>Null for a shader the window cannot draw (unknown, or its GLSL failed): the caller copies or draws plainly.</summary>
    public IReadOnlyList<CompiledPass>? Passes(string shaderName) => _cache.Get(shaderName);

    public void Dispose() => _cache.Dispose();

    private static CompiledPass[]? Compile(string shaderName)
    {
        if (ShaderLibrary.Find(shaderName) is not { } passes)
        {
            return null;
        }

        var compiled = new List<CompiledPass>();
        foreach (var pass in passes)
        {
            if (CompiledPass.Compile(pass) is not { } program)
            {
                Unload([.. compiled]);
                return null;
            }

            compiled.Add(program);
        }

        return [.. compiled];
    }

    private static void Unload(CompiledPass[] passes)
    {
        foreach (var pass in passes)
        {
            pass.Unload();
        }
    }
}
