using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The ring of a gate-hole transition between the city and the kingdom map: at scale k the mask "sys_mask_img" stands
/// at its first position times k and it and the ring "sys_ring_img" take their first sizes times k. The timed
/// transitions run for <see cref="Seconds"/> of engine time.
/// </summary>
public sealed class GateHole
{
    public const string Mask = "sys_mask_img";
    public const string Ring = "sys_ring_img";
    public const float Seconds = 0.6f;

    private readonly RectTransform? _mask;
    private readonly RectTransform? _ring;
    private readonly Vector2 _maskPosition;
    private readonly Vector2 _maskSize;
    private readonly Vector2 _ringSize;

    public GateHole(UiBehaviour window)
    {
        _mask = window.Find<RectTransform>(Mask);
        _ring = window.Find<RectTransform>(Ring);
        _maskPosition = _mask?.AnchoredPosition ?? Vector2.Zero;
        _maskSize = _mask?.SizeDelta ?? Vector2.Zero;
        _ringSize = _ring?.SizeDelta ?? Vector2.Zero;
        window.SetImage(Ring, MapHudTemplates.RingPicture);
    }

    public float Scale { get; private set; }

    /// <summary>How far a timed transition begun at <paramref name="start"/> has come at <paramref name="now"/>, 0 to 1.</summary>
    public static float Progress(float start, float now) => Math.Clamp((now - start) / Seconds, 0f, 1f);

    public void SetScale(float k)
    {
        Scale = k;
        if (_mask is not null)
        {
            _mask.AnchoredPosition = _maskPosition * k;
            _mask.SizeDelta = _maskSize * k;
        }

        if (_ring is not null)
        {
            _ring.SizeDelta = _ringSize * k;
        }
    }
}
