using System.Numerics;
using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// The deck's heroes as figures around the monster of the battle on the hero road, one per seat, made from the
/// window's figure template and moved with the battle from post to post; they fight while the window is shown.
/// </summary>
public sealed class HeroRoadFigures(SceneObject template, SceneObject root)
{
    // How far from the monster's centre the figures stand, in the window's units.
    public const float SeatRadius = 70f;

    private readonly List<ActorHero> _actors = [];

    public IReadOnlyList<ActorHero> Actors => _actors;

    /// <summary>Seats the heroes (an empty place leaves its seat empty) around <paramref name="center"/>; no battle (null) seats none.</summary>
    public void Seat(IReadOnlyList<Hero?> heroes, Vector3? center, Action<SceneObject, Hero> showIcon)
    {
        ArgumentNullException.ThrowIfNull(heroes);
        ArgumentNullException.ThrowIfNull(showIcon);
        var wanted = center is null ? [] : heroes.Select(static (hero, seat) => (hero, seat)).Where(static pair => pair.hero is not null).ToList();
        for (var i = _actors.Count - 1; i >= 0; i--)
        {
            var actor = _actors[i];
            if (!wanted.Any(pair => ReferenceEquals(pair.hero, actor.Hero) && pair.seat == actor.Seat))
            {
                actor.Obj.Destroy();
                _actors.RemoveAt(i);
            }
        }

        foreach (var (hero, seat) in wanted)
        {
            var actor = _actors.FirstOrDefault(a => a.Seat == seat);
            if (actor is null)
            {
                var made = SceneObject.Instantiate(template, root);
                made.Name = "actor_hero_" + seat;
                made.SetActive(true);
                actor = new ActorHero(hero!, made, seat);
                _actors.Add(actor);
                showIcon(made, hero!);
            }

            var radians = float.DegreesToRadians(actor.SeatAngle);
            actor.Obj.Position = center!.Value + new Vector3(SeatRadius * MathF.Cos(radians), SeatRadius * MathF.Sin(radians), 0f);
        }
    }

    public void Step(float now, Random random)
    {
        foreach (var actor in _actors)
        {
            actor.Step(now, random);
        }
    }
}
