namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// A chequer in world space over a placeholder shape, shifted by the texture offset of its material, so that a
/// scrolling texture shows as a moving pattern where the art would be.
/// </summary>
internal static class PatternGlsl
{
    /// <summary>The offset uniform; shapes are drawn with this pass directly, not through a material of its own.</summary>
    public const string Offset = "patternOffset";

    public static ShaderPass Pass { get; } = new(
        """
        #version 330
        in vec4 fragColor;
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec2 patternOffset;
        out vec4 finalColor;

        void main()
        {
            vec3 cell = floor((fragPosition + vec3(patternOffset.x, 0.0, patternOffset.y)) * 2.0 + 0.001);
            float chequer = mod(cell.x + cell.y + cell.z, 2.0);
            finalColor = vec4(fragColor.rgb * colDiffuse.rgb * mix(0.6, 1.0, chequer), fragColor.a * colDiffuse.a);
        }
        """,
        vertex: """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        out vec3 fragPosition;

        void main()
        {
            fragColor = vertexColor;
            fragPosition = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """);
}
