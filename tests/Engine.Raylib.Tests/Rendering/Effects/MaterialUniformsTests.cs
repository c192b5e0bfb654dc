/*
 * Checks how MaterialUniforms turns a shader's uniform declarations into values and textures,
 * taken from a material and the image being drawn. Value returns a Vector4 whatever the uniform's
 * kind, with unused components left at zero, while Texture returns an image or null. The material
 * is filled through its ordinary setters, so the names must match those the declarations carry.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Raylib.Rendering.Effects;
using Engine.World;

namespace Engine.Raylib.Tests.Rendering.Effects;

public sealed class MaterialUniformsTests
{
    /// <summary>
    /// The sides differ so that swapped axes would show: the texel size is 1/200 = 0.005 across and
    /// 1/50 = 0.02 down.
    /// </summary>
    private static readonly RenderTexture Image = new(200, 50, "image");

    /// <summary>
    /// "_Missing", "ADDITIVE" and "_Color" are not set by the test, so their rows pin the defaults:
    /// zero for a number, zero for a keyword that is off, and white for the colour.
    /// </summary>
    public static TheoryData<string, string, Vector4> Values => new()
    {
        { "_Intensity", nameof(UniformKind.Float), new Vector4(1.5f, 0f, 0f, 0f) },
        { "_Missing", nameof(UniformKind.Float), Vector4.Zero },
        { "SHINE", nameof(UniformKind.Int), new Vector4(1f, 0f, 0f, 0f) },
        { "ADDITIVE", nameof(UniformKind.Int), Vector4.Zero },
        { "texelSize", nameof(UniformKind.Vec2), new Vector4(0.005f, 0.02f, 0f, 0f) },
        { "_NoiseTex_Offset", nameof(UniformKind.Vec2), new Vector4(0.25f, -3f, 0f, 0f) },
        { "_Filter", nameof(UniformKind.Vec4), new Vector4(0.5f, 0.25f, 0.5f, 0.5f) },
        { "_ShineColor", nameof(UniformKind.Vec4), new Vector4(1f, 0.5f, 0f, 1f) },
        { "_Color", nameof(UniformKind.Vec4), Vector4.One },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Each_uniform_takes_the_material_value_of_its_name(string name, string kind, Vector4 expected)
    {
        var material = new Material(Shader.Find("Test/Uniforms"));
        material.SetFloat("_Intensity", 1.5f);
        material.EnableKeyword("SHINE");
        material.SetTextureOffset("_NoiseTex", new Vector2(0.25f, -3f));
        material.SetVector("_Filter", new Vector4(0.5f, 0.25f, 0.5f, 0.5f));
        // The colour is given without an alpha, and the expected vector ends in 1.
        material.SetColor("_ShineColor", new Color(1f, 0.5f, 0f));

        Assert.Equal(expected, MaterialUniforms.Value(material, new UniformDeclaration(name, Enum.Parse<UniformKind>(kind)), Image));
    }

    [Fact]
    public void Without_a_material_every_value_is_zero_but_the_texel_size()
    {
        // "_Color" is white with a material that leaves it unset, but zero with no material at
        // all.
        Assert.Equal(Vector4.Zero, MaterialUniforms.Value(null, new UniformDeclaration("_Color", UniformKind.Vec4), Image));
        Assert.Equal(new Vector4(0.005f, 0.02f, 0f, 0f), MaterialUniforms.Value(null, new UniformDeclaration("texelSize", UniformKind.Vec2), Image));
    }

    [Fact]
    public void Samplers_read_the_material_images_and_the_main_texture_defaults_to_the_image_drawn()
    {
        var material = new Material(Shader.Find("Test/Uniforms"));
        var buffer = new RenderTexture(8, 8, "buffer");
        material.SetTexture("_DistortionRT", buffer);
        // A value that is not an image can be stored under a texture name; reading it as a sampler
        // must give null rather than throw.
        material.SetTexture("_Other", "not an image");

        Assert.Same(buffer, MaterialUniforms.Texture(material, new UniformDeclaration("_DistortionRT", UniformKind.Sampler), Image));
        Assert.Same(Image, MaterialUniforms.Texture(material, new UniformDeclaration("_MainTex", UniformKind.Sampler), Image));
        Assert.Null(MaterialUniforms.Texture(material, new UniformDeclaration("_Other", UniformKind.Sampler), Image));
        // Only "_MainTex" falls back to the drawn image; another sampler left unset gives null.
        Assert.Null(MaterialUniforms.Texture(material, new UniformDeclaration("_SourceTex", UniformKind.Sampler), Image));

        // A main texture set on the material wins over the image drawn.
        material.SetTexture("_MainTex", buffer);
        Assert.Same(buffer, MaterialUniforms.Texture(material, new UniformDeclaration("_MainTex", UniformKind.Sampler), Image));
    }
}
