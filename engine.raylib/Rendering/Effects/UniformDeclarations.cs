using System.Text.RegularExpressions;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// Reads the uniforms a shader's source declares, so that the material values of the same names can be set on it.
/// Raylib sets its own (the first texture, the diffuse colour, the matrices); those are left out.
/// </summary>
internal static partial class UniformDeclarations
{
    private static readonly HashSet<string> SetByRaylib = new(StringComparer.Ordinal) { "texture0", "colDiffuse", "mvp" };

    public static IReadOnlyList<UniformDeclaration> Parse(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var found = new List<UniformDeclaration>();
        foreach (Match match in Declaration().Matches(source))
        {
            var name = match.Groups["name"].Value;
            if (SetByRaylib.Contains(name) || found.Exists(d => d.Name == name))
            {
                continue;
            }

            UniformKind? kind = match.Groups["type"].Value switch
            {
                "float" => UniformKind.Float,
                "int" => UniformKind.Int,
                "vec2" => UniformKind.Vec2,
                "vec4" => UniformKind.Vec4,
                "sampler2D" => UniformKind.Sampler,
                _ => null,
            };
            if (kind is { } known)
            {
                found.Add(new UniformDeclaration(name, known));
            }
        }

        return found;
    }

    [GeneratedRegex(@"^\s*uniform\s+(?<type>\w+)\s+(?<name>\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
