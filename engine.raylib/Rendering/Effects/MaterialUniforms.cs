using System.Numerics;
using Engine.Graphics;
using Engine.World;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// What a material gives each uniform of its shader. A uniform takes the material value of its own name: floats,
/// vectors (or colours, when no vector of that name is set), textures, and keywords as 0 or 1. Two names are
/// derived: "X_Offset" is the texture offset of X, and "texelSize" the size of one pixel of the image drawn.
/// "_MainTex" is the image drawn unless the material names another.
/// </summary>
internal static class MaterialUniforms
{
    public const string TexelSize = "texelSize";
    public const string MainTexture = "_MainTex";
    private const string OffsetSuffix = "_Offset";

    public static Vector4 Value(Material? material, UniformDeclaration uniform, RenderTexture? image)
    {
        var name = uniform.Name;
        switch (uniform.Kind)
        {
            case UniformKind.Float:
                return new Vector4(material?.GetFloat(name) ?? 0f, 0f, 0f, 0f);
            case UniformKind.Int:
                return new Vector4(material?.IsKeywordEnabled(name) == true ? 1f : 0f, 0f, 0f, 0f);
            case UniformKind.Vec2 when name == TexelSize:
                return image is null ? Vector4.Zero : new Vector4(1f / image.Width, 1f / image.Height, 0f, 0f);
            case UniformKind.Vec2 when name.EndsWith(OffsetSuffix, StringComparison.Ordinal):
                var offset = material?.GetTextureOffset(name[..^OffsetSuffix.Length]) ?? Vector2.Zero;
                return new Vector4(offset, 0f, 0f);
            case UniformKind.Vec2:
                var pair = material?.GetVector(name) ?? Vector4.Zero;
                return new Vector4(pair.X, pair.Y, 0f, 0f);
            case UniformKind.Vec4:
                if (material is null)
                {
                    return Vector4.Zero;
                }

                var vector = material.GetVector(name);
                if (vector != Vector4.Zero)
                {
                    return vector;
                }

                var color = material.GetColor(name);
                return new Vector4(color.R, color.G, color.B, color.A);
            default:
                return Vector4.Zero;
        }
    }

    /// <summary>The image a sampler reads; null when the material has none of that name (or a texture that is not an image).</summary>
    public static RenderTexture? Texture(Material? material, UniformDeclaration uniform, RenderTexture? image) =>
        material?.GetTexture(uniform.Name) as RenderTexture ?? (uniform.Name == MainTexture ? image : null);
}
