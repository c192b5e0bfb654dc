using Engine.Raylib.Rendering.Effects;

namespace Engine.Raylib.Tests.Rendering.Effects;

public sealed class UniformDeclarationsTests
{
    public static TheoryData<string, string[]> Sources => new()
    {
        { "uniform float _Alpha;\nuniform int SHINE;", ["_Alpha:Float", "SHINE:Int"] },
        { "  uniform vec2 texelSize ;\nuniform vec4 _Filter;\nuniform sampler2D _SourceTex;", ["texelSize:Vec2", "_Filter:Vec4", "_SourceTex:Sampler"] },
        // Raylib sets its own uniforms; ours must not overwrite them with material values.
        { "uniform sampler2D texture0;\nuniform vec4 colDiffuse;\nuniform mat4 mvp;", [] },
        // A type we cannot read from a material, a commented-out line and a repeat across stages.
        { "uniform mat3 rotation;\n// uniform float _Unused;\nuniform float _Intensity;\nuniform float _Intensity;", ["_Intensity:Float"] },
        { "float uniformity; void main() { }", [] },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Only_the_uniforms_a_material_can_fill_are_found(string source, string[] expected) =>
        Assert.Equal(expected, UniformDeclarations.Parse(source).Select(u => $"{u.Name}:{u.Kind}"));
}
