using Engine.Raylib.Rendering.Effects;

namespace Engine.Raylib.Tests.Rendering.Effects;

/// <summary>The effects set values by name; a shader that spells one differently would silently ignore it.</summary>
public sealed class ShaderLibraryTests
{
    public static TheoryData<string, int, string[]> ValuesTheEffectsSet => new()
    {
        { ShaderLibrary.Bloom, 0, ["_Filter", "texelSize"] },
        { ShaderLibrary.Bloom, 1, ["texelSize"] },
        { ShaderLibrary.Bloom, 2, ["texelSize"] },
        { ShaderLibrary.Bloom, 3, ["_SourceTex", "_Intensity", "texelSize"] },
        { ShaderLibrary.DistortionComposite, 0, ["_MainTex", "_DistortionRT", "_DistortionScale"] },
        {
            ShaderLibrary.InterfaceColor, 0,
            ["_Color", "_Alpha", "SETCOLOR", "ADDITIVE", "SHINE", "_ShineColor", "_ShineLocation", "_ShineWidth", "_ShinePower", "_ShineSoftness", "_ShineAngle"]
        },
        { ShaderLibrary.Pattern, 0, [PatternGlsl.Offset] },
    };

    [Theory]
    [MemberData(nameof(ValuesTheEffectsSet))]
    public void Every_pass_declares_the_values_set_on_it(string shader, int pass, string[] names)
    {
        var passes = ShaderLibrary.Find(shader);

        Assert.NotNull(passes);
        Assert.Subset(passes[pass].Uniforms.Select(u => u.Name).ToHashSet(), names.ToHashSet());
    }

    [Fact]
    public void The_bloom_adds_going_up_and_replaces_otherwise()
    {
        // A reused temporary holds an old frame: every pass but the one adding onto its own level must overwrite it.
        var passes = ShaderLibrary.Find(ShaderLibrary.Bloom)!;

        Assert.Equal([PassBlend.Replace, PassBlend.Replace, PassBlend.Add, PassBlend.Replace], passes.Select(p => p.Blend));
    }

    [Theory]
    [InlineData("Standard")]
    [InlineData("UI/Default")]
    [InlineData("Varnis/custom_effect_shader")]
    public void Shaders_of_the_art_are_not_in_the_library(string name) => Assert.Null(ShaderLibrary.Find(name));
}
