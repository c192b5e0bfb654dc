using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.TA;

/// <summary>Scrolls the noise texture of the effect shader on its renderer's material; removes itself elsewhere.</summary>
public sealed class ScrollingNoiseUV : Behaviour
{
    private const float Wrap = 100f;

    private Material? _mat;
    private Shader? effshader;
    private Vector2 uvAnimationSpeed = new(1f, 0f);
    private Vector2 uvOffset;

    public Vector2 UvAnimationSpeed { get => uvAnimationSpeed; set => uvAnimationSpeed = value; }

    public Vector2 UvOffset { get => uvOffset; set => uvOffset = value; }

    protected override void Start()
    {
        _mat = SceneObject.GetComponent<Renderer>()?.Material;
        effshader = Shader.Find("Varnis/custom_effect_shader");
    }

    protected override void Update()
    {
        if (_mat is null || _mat.Shader != effshader)
        {
            Destroy();
            return;
        }

        var offset = UvOffset + (UvAnimationSpeed * EngineTime.DeltaTime);
        _mat.SetTextureOffset("_NoiseTex", offset);

        // At most one axis wraps a frame, after the offset was applied.
        if (offset.X is < -Wrap or > Wrap)
        {
            offset.X = 0f;
        }
        else if (offset.Y is < -Wrap or > Wrap)
        {
            offset.Y = 0f;
        }

        UvOffset = offset;
    }
}
