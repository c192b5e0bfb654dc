using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client;

/// <summary>Sets its canvas scaler's reference to 1280 wide, at the screen's aspect but never flatter than 0.535.</summary>
public sealed class ResolutiorBehaviour : Behaviour
{
    private const float ReferenceWidth = 1280f;
    private const float FlattestAspect = 0.535f;

    protected override void Start()
    {
        if (SceneObject.GetComponent<CanvasScaler>() is { } scaler && Screen.Width > 0)
        {
            scaler.ReferenceResolution = new Vector2(ReferenceWidth, ReferenceWidth * MathF.Max(FlattestAspect, (float)Screen.Height / Screen.Width));
        }
    }
}
