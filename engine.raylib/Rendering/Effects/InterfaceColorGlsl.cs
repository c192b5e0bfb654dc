namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// The interface colour shader: the element's colour as it is ("NONE"), replaced by the main colour keeping the
/// element's alpha ("SETCOLOR") or with the main colour added ("ADDITIVE", drawn with additive blending), faded by
/// "_Alpha", with a soft band of shine across it ("SHINE") at an angle and place along the element.
/// </summary>
internal static class InterfaceColorGlsl
{
    public static IReadOnlyList<ShaderPass> Passes { get; } =
    [
        new(Glsl.FragmentHeader + """
            uniform vec4 _Color;
            uniform float _Alpha;
            uniform int SETCOLOR;
            uniform int ADDITIVE;
            uniform int SHINE;
            uniform vec4 _ShineColor;
            uniform float _ShineLocation;
            uniform float _ShineWidth;
            uniform float _ShinePower;
            uniform float _ShineSoftness;
            uniform float _ShineAngle;

            void main()
            {
                vec4 c = texture(texture0, fragTexCoord) * fragColor;
                if (SETCOLOR == 1)
                {
                    c.rgb = _Color.rgb;
                }
                else if (ADDITIVE == 1)
                {
                    c.rgb = c.rgb + _Color.rgb;
                }

                if (SHINE == 1)
                {
                    float along = dot(fragTexCoord - 0.5, vec2(cos(_ShineAngle), sin(_ShineAngle))) + 0.5;
                    float halfWidth = max(_ShineWidth * 0.5, 0.0001);
                    float band = 1.0 - smoothstep(halfWidth * (1.0 - _ShineSoftness), halfWidth, abs(along - _ShineLocation));
                    c.rgb = c.rgb + (_ShineColor.rgb * band * _ShinePower);
                }

                finalColor = vec4(c.rgb, c.a * _Alpha);
            }
            """),
    ];
}
