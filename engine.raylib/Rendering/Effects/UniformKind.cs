namespace Engine.Raylib.Rendering.Effects;

/// <summary>The types of uniform our shaders declare, each read from a material in its own way.</summary>
internal enum UniformKind
{
    Float,

    /// <summary>A keyword switch: 1 while the material has that keyword enabled.</summary>
    Int,

    Vec2,
    Vec4,
    Sampler,
}
