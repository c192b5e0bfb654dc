using System.Numerics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Sites;

/// <summary>The stand-in models of the map's sites, as the templates lay them out.</summary>
public sealed class SiteModelTemplatesTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<TeamType, SelectSizeType> Marks => new()
    {
        { TeamType.Neutrality, SelectSizeType.Small },
        { TeamType.Neutrality, SelectSizeType.Medium },
        { TeamType.Me, SelectSizeType.Small },
        { TeamType.Ally, SelectSizeType.Medium },
        { TeamType.Enemy, SelectSizeType.Small },
        { TeamType.Enemy, SelectSizeType.Medium },
    };

    // A filled square under a selected castle or on a bare tile reads as a picture that did not load: the mark leaves
    // the middle of its ground open and reaches out to all four sides.
    [Theory]
    [MemberData(nameof(Marks))]
    public void A_selection_mark_outlines_the_ground_and_leaves_its_middle_open(TeamType team, SelectSizeType size)
    {
        var mark = TemplateRegistry.Instantiate(SelectEffectBehaviour.DecalPath(team, size)!)!;
        var strips = mark.GetComponentsInChildren<ShapeRenderer>().Select(static shape => Footprint(shape)).ToList();
        var (min, max) = (new Vector2(strips.Min(static s => s.Min.X), strips.Min(static s => s.Min.Y)), new Vector2(strips.Max(static s => s.Max.X), strips.Max(static s => s.Max.Y)));
        var middle = (min + max) / 2f;
        var inner = (max - min) / 4f;

        Assert.All(strips, strip => Assert.False(
            strip.Min.X < middle.X + inner.X && strip.Max.X > middle.X - inner.X && strip.Min.Y < middle.Y + inner.Y && strip.Max.Y > middle.Y - inner.Y,
            $"a strip from {strip.Min} to {strip.Max} covers the middle of the mark from {min} to {max}"));
        foreach (var (x, y) in new[] { (min.X, middle.Y), (max.X, middle.Y), (middle.X, min.Y), (middle.X, max.Y) })
        {
            Assert.Contains(strips, strip => strip.Min.X <= x && x <= strip.Max.X && strip.Min.Y <= y && y <= strip.Max.Y);
        }
    }

    // The shape's square on the ground, in the mark's own space.
    private static (Vector2 Min, Vector2 Max) Footprint(ShapeRenderer shape)
    {
        var at = shape.SceneObject.Position;
        var half = new Vector2(shape.Size.X, shape.Size.Z) / 2f;
        return (new Vector2(at.X, at.Z) - half, new Vector2(at.X, at.Z) + half);
    }
}
