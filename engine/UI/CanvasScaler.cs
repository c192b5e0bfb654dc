using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>Decides the pixels per unit of its canvas from the screen size.</summary>
[RequireComponent(typeof(Canvas))]
public sealed class CanvasScaler : Behaviour
{
    private Vector2 _referenceResolution = new(800f, 600f);

    public CanvasScaleMode ScaleMode { get; set => UiSetting.Set(this, ref field, value); } = CanvasScaleMode.ConstantPixelSize;

    /// <summary>The pixels per unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set => UiSetting.Set(this, ref field, value); } = 1f;

    /// <summary>The screen size the layout was made for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0f || value.Y <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            }

            UiSetting.Set(this, ref _referenceResolution, value);
        }
    }

    public ScreenMatchMode ScreenMatchMode { get; set => UiSetting.Set(this, ref field, value); }

    /// <summary>0 fits the reference width, 1 the reference height; values between blend logarithmically.</summary>
    public float MatchWidthOrHeight { get; set => UiSetting.Set(this, ref field, value); }

    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || screenSize.X <= 0f || screenSize.Y <= 0f)
        {
            return ConstantScaleFactor > 0f ? ConstantScaleFactor : 1f;
        }

        var byWidth = screenSize.X / _referenceResolution.X;
        var byHeight = screenSize.Y / _referenceResolution.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }
}
