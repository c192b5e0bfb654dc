namespace Engine.Raylib.Rendering.Effects;

/// <summary>One uniform a shader declares, by its GLSL name.</summary>
internal readonly record struct UniformDeclaration(string Name, UniformKind Kind);
