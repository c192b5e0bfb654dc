/*
 * Moves a texture offset on by UvAnimationSpeed times the frame time and writes it to the
 * renderer's material. Start fetches the material and settles the texture name; without a
 * renderer, Update leaves the offset as it is.
 */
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
    private string texName = "_MainTex";
    private Vector2 uvAnimationSpeed = new(1f, 0f);
    private Vector2 uvOffset;
    private bool isMainTexName = true;

    public Vector2 UvAnimationSpeed { get => uvAnimationSpeed; set => uvAnimationSpeed = value; }

    public Vector2 UvOffset { get => uvOffset; set => uvOffset = value; }

    /// <summary>Scroll "_MainTex" (true) or "_BaseMap".</summary>
    public bool IsMainTexName { get => isMainTexName; set => isMainTexName = value; }

    protected override void Start()
    {
        _mat = SceneObject.GetComponent<Renderer>()?.Material;
        // The name is read once here, so changing IsMainTexName after Start has no effect.
        texName = IsMainTexName ? "_MainTex" : "_BaseMap";
    }

    protected override void Update()
    {
        if (_mat is null)
        {
            return;
        }

        var offset = UvOffset + (UvAnimationSpeed * EngineTime.DeltaTime);
        // Each axis restarts by itself at 0 once beyond 1000 either way: 1000 stays, 1000.5
        // becomes 0, not 0.5.
        offset = new Vector2(Wrapped(offset.X), Wrapped(offset.Y));
        UvOffset = offset;
        _mat.SetTextureOffset(texName, offset);
    }

    private static float Wrapped(float value) => value is < -Wrap or > Wrap ? 0f : value;
}
