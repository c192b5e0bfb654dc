using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.TA;

/// <summary>
/// Swings the colour of its renderer's scene-shader materials between their own colour and a boosted colour, in a
/// triangle wave; when stopped, puts their own colours back once.
/// </summary>
public sealed class FadeInOutColorBlend : Behaviour
{
    private static readonly string[] SceneShaders =
    [
        "Varnis/custom_bg_shader",
        "Varnis/custom_bg_shader_cutout",
        "Varnis/custom_character_shader_shadow",
        "Varnis/custom_character_shader_shadowoutline",
        "Varnis/custom_character_shader",
    ];

    private SceneObject? _target;
    private IReadOnlyList<Material> m_Material = [];
    private Color[] _originColor = [];
    private bool originColorCheck;
    private Shader[] tempShader = [];
    private bool playCheck = true;

    public Color SetColor { get; set; } = Color.White;

    public float Speed { get; set; } = 1f;

    public float ColorPower { get; set; } = 2f;

    public bool PlayCheck { get => playCheck; set => playCheck = value; }

    /// <summary>The scene-shader materials' own colours, taken on the first frame; the other materials' slots stay unset.</summary>
    public IReadOnlyList<Color> OriginColor => _originColor;

    protected override void Start()
    {
        if (_target is not null)
        {
            return;
        }

        tempShader = [.. SceneShaders.Select(Shader.Find)];
        _target = SceneObject;
        m_Material = SceneObject.GetComponent<Renderer>()?.Materials ?? [];
        _originColor = new Color[m_Material.Count];
        for (var i = 0; i < m_Material.Count; i++)
        {
            if (IsSceneShader(m_Material[i]))
            {
                _originColor[i] = m_Material[i].Color;
            }
        }
    }

    protected override void Update()
    {
        if (PlayCheck)
        {
            var p = PingPong(EngineTime.Time * Speed);
            var boosted = new Color(SetColor.R * ColorPower, SetColor.G * ColorPower, SetColor.B * ColorPower, SetColor.A * ColorPower);
            ForSceneShaders(i => m_Material[i].Color = Color.Lerp(_originColor[i], boosted, p));
            originColorCheck = false;
        }
        else if (!originColorCheck)
        {
            ForSceneShaders(i => m_Material[i].Color = _originColor[i]);
            originColorCheck = true;
        }
    }

    /// <summary>A triangle wave over 0..1 with a period of 2.</summary>
    private static float PingPong(float t)
    {
        var repeated = t - (MathF.Floor(t / 2f) * 2f);
        return 1f - MathF.Abs(repeated - 1f);
    }

    private bool IsSceneShader(Material material) => Array.IndexOf(tempShader, material.Shader) >= 0;

    private void ForSceneShaders(Action<int> change)
    {
        for (var i = 0; i < m_Material.Count; i++)
        {
            if (IsSceneShader(m_Material[i]))
            {
                change(i);
            }
        }
    }
}
