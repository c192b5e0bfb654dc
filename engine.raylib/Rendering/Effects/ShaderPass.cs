namespace Engine.Raylib.Rendering.Effects;

/// <summary>One program of a shader: its GLSL (raylib's default vertex stage when none is given) and how it blends.</summary>
internal sealed class ShaderPass(string fragment, PassBlend blend = PassBlend.Replace, string? vertex = null)
{
    public string Fragment { get; } = fragment;

    public string? Vertex { get; } = vertex;

    public PassBlend Blend { get; } = blend;

    /// <summary>The uniforms of both stages, each once.</summary>
    public IReadOnlyList<UniformDeclaration> Uniforms { get; } = UniformDeclarations.Parse((vertex ?? string.Empty) + "\n" + fragment);
}
