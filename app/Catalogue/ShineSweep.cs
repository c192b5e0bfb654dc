using Engine.Objects;
using Engine.Timing;
using Varnis.Client.TA;

namespace Varnis.App.Catalogue;

/// <summary>Moves the shine of the interface colour effect across its element and back, so that it can be seen to move.</summary>
public sealed class ShineSweep : Behaviour
{
    private const float From = -0.4f;
    private const float To = 1.4f;
    private const float Period = 2.5f;

    protected override void Update()
    {
        if (SceneObject.GetComponent<UIColorEffect>() is { } effect)
        {
            var t = EngineTime.Time % Period / Period;
            effect.ShineLocation = From + ((To - From) * t);
        }
    }
}
