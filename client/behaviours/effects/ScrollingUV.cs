using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.TA;

/// <summary>Scrolls the main (or base map) texture of its renderer's material.</summary>
public sealed class ScrollingUV : Behaviour
{
    private const float Wrap = 1000f;

    private Material? _mat;
    private string _texName = "_MainTex";

    public Vector2 UvAnimationSpeed { get; set; } = new(1f, 0f);

    public Vector2 UvOffset { get; set; }

    /// <summary>Scroll "_MainTex" (true) or "_BaseMap".</summary>
    public bool IsMainTexName { get; set; } = true;

    protected override void Start()
    {
        _mat = SceneObject.GetComponent<Renderer>()?.Material;
        _texName = IsMainTexName ? "_MainTex" : "_BaseMap";
    }

    protected override void Update()
    {
        if (_mat is null)
        {
            return;
        }

        var offset = UvOffset + (UvAnimationSpeed * EngineTime.DeltaTime);
        offset = new Vector2(Wrapped(offset.X), Wrapped(offset.Y));
        UvOffset = offset;
        _mat.SetTextureOffset(_texName, offset);
    }

    private static float Wrapped(float value) => value is < -Wrap or > Wrap ? 0f : value;
}
