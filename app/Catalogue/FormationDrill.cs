using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.App.Catalogue;

/// <summary>
/// Drills the formation: every <see cref="TurnSeconds"/> the figures turn a further 45 degrees by moving full weight
/// to the next direction layer, every second turn they switch between moving and attacking; the route under them
/// scrolls while they move and the dust over them fades in and out.
/// </summary>
public sealed class FormationDrill : Behaviour
{
    public const float TurnSeconds = 1.2f;

    private float _untilTurn = TurnSeconds;
    private int _direction;
    private int _turns;

    public List<Animator> Figures { get; } = [];

    public LineRenderer? Route { get; set; }

    public ParticleSystemRenderer? Dust { get; set; }

    protected override void Update()
    {
        _untilTurn -= EngineTime.DeltaTime;
        if (_untilTurn <= 0f)
        {
            _untilTurn += TurnSeconds;
            _direction = (_direction + 1) % 8;
            _turns++;
            foreach (var figure in Figures)
            {
                for (var layer = 0; layer < figure.LayerCount; layer++)
                {
                    figure.SetLayerWeight(layer, layer == _direction ? 1f : 0f);
                }

                figure.SetBool(FormationSample.Attacking, _turns % 4 >= 2);
            }
        }

        var moving = _turns % 4 < 2;
        if (Route is { } route && moving)
        {
            route.TextureOffset -= new Vector2(EngineTime.DeltaTime * 0.8f, 0f);
        }

        Dust?.Material.SetFloat(ParticleSystemRenderer.AlphaName, 0.5f + (0.5f * MathF.Sin(EngineTime.Time * 2f)));
    }
}
