/*
 * Pins how a material holds values by property name, how a copy stands apart from its source, and
 * how shaders are found by name. A copy duplicates the values but shares the shader object.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class MaterialTests
{
    [Fact]
    public void Copy_TakesEveryValue_AndChangesApartFromItsSource()
    {
        var source = new Material(Shader.Find("Varnis/effect")) { Name = "glow", Color = Color.Red };
        source.SetFloat("_Alpha", 0.5f);
        source.SetVector("_Filter", Vector4.One);
        source.SetTextureOffset("_MainTex", new Vector2(1f, 2f));
        source.EnableKeyword("SHINE");

        var copy = new Material(source);
        // The changes go to the copy after it is made, so any storage shared with the source would
        // show in the source's values below.
        copy.SetFloat("_Alpha", 1f);
        copy.DisableKeyword("SHINE");
        copy.Color = Color.Blue;

        Assert.Equal(("glow", 0.5f, Color.Red, true), (source.Name, source.GetFloat("_Alpha"), source.Color, source.IsKeywordEnabled("SHINE")));
        Assert.Equal((1f, Color.Blue, false), (copy.GetFloat("_Alpha"), copy.Color, copy.IsKeywordEnabled("SHINE")));
        // These two were set on the source alone and before copying, so the copy can only have
        // them from there.
        Assert.Equal(Vector4.One, copy.GetVector("_Filter"));
        Assert.Equal(new Vector2(1f, 2f), copy.GetTextureOffset("_MainTex"));
        Assert.Same(source.Shader, copy.Shader);
    }

    [Fact]
    public void NewMaterial_IsWhite_AndUnsetValuesAreZero()
    {
        var material = new Material(Shader.Find("Standard"));

        Assert.Equal(Color.White, material.Color);
        Assert.Equal(0f, material.GetFloat("_Missing"));
        Assert.Equal(Color.Clear, material.GetColor("_Missing"));
        // Still false after the reads above: asking for an absent name does not add it.
        Assert.False(material.HasValue("_Missing"));
        Assert.Throws<ArgumentException>(() => material.SetFloat("", 1f));
    }

    [Fact]
    public void Find_GivesOneShaderPerName()
    {
        Assert.Same(Shader.Find("Varnis/custom_bg_shader"), Shader.Find("Varnis/custom_bg_shader"));
        // One name begins with the other, so the lookup must compare whole names.
        Assert.NotSame(Shader.Find("Varnis/custom_bg_shader"), Shader.Find("Varnis/custom_bg_shader_cutout"));
        Assert.Throws<ArgumentException>(() => Shader.Find(" "));
    }
}
