/*
 * Checks the leg that TempMoveModel3 travels: its shortened ends, its duration, its accelerations
 * and its single arrival. Move() creates a model on a way of 10 units and notes arrivals in
 * seconds since the start, and At() sets the clock to a moment counted from that start and runs
 * one frame.
 */
using System.Numerics;
using Varnis.Client.Tests.Features.Marches;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

public sealed class TempMoveModel3Tests : IDisposable
{
    private static readonly TempTroopModelInfo Troop = new()
    {
        FootmanPrefabPath = "troop/footman_01",
        FootmanQuantity = 30,
        TimePerTile = 1f,
        ArrivalDistance = 0.5f,
        IndicatorType = TeamType.Me,
    };

    private static readonly Vector3 Target = new(0f, 0f, 10f);

    private readonly MarchesHost _host = new();
    private readonly List<double> _arrivals = [];

    public TempMoveModel3Tests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_leg_stops_short_of_the_target_and_takes_the_time_of_the_whole_way()
    {
        var model = Move(out var start);

        // Both ends are pulled in by 0.587 units, yet the duration is 10 units times 1 s, so the
        // model moves a little slower than its nominal pace.
        Assert.Equal(0.587f, model.CurrentFrom.Z, 3);
        Assert.Equal(9.413f, model.CurrentTo.Z, 3);
        Assert.Equal(10d, model.LegDuration.TotalSeconds, 3);
        At(start, 5);
        Assert.Equal(5f, model.Position.Z, 2);
        At(start, 9.9);
        Assert.Empty(_arrivals);
        At(start, 10);
        // Stepping on past the end shows that the arrival is not raised again.
        At(start, 11);
        Assert.Equal([10d], _arrivals);
        Assert.Equal(9.413f, model.Position.Z, 3);
    }

    // Accelerations halfway through the leg; the new leg lasts the time per unit times the way left past its nominal point.
    [Theory]
    [InlineData(1, 2.5, 0.5f)]
    [InlineData(2, 0.833, 0.25f)]
    public void Each_acceleration_halves_the_time_per_unit_and_the_rest_ends_on_the_legs_end(int accelerations, double seconds, float timePerTile)
    {
        var model = Move(out var start);
        At(start, 5);
        for (var i = 0; i < accelerations; i++)
        {
            // Repeated calls come with no frame between them, so the second works on the leg that
            // the first has just set.
            model.Accel();
        }

        Assert.Equal(seconds, model.LegDuration.TotalSeconds, 2);
        Assert.Equal(timePerTile, model.TimePerTile);
        At(start, 5 + (seconds / 2));
        // From z = 5 there are 4.413 units left, so at half time the model must be at z = 7.2065
        // or further.
        Assert.InRange(model.Position.Z, 5f + (4.413f * 0.5f), 9.413f);
        // The expected seconds are rounded (0.833), so a small margin makes sure the leg is over.
        At(start, 5 + seconds + 0.05);
        Assert.Equal(9.413f, model.Position.Z, 3);
        Assert.Single(_arrivals);
    }

    [Fact]
    public void A_destroyed_model_goes_once_and_tells_nobody_it_arrived()
    {
        var model = Move(out var start);

        model.Destroy();
        model.Destroy();
        At(start, 12);

        Assert.True(model.SceneObject.IsDestroyed);
        Assert.Empty(_arrivals);
    }

    private TempMoveModel3 Move(out DateTime start)
    {
        var model = TempMoveModel3.Create();
        start = TimeHelper.UtcNow;
        // A lambda cannot capture an out parameter, hence the copy.
        var begun = start;
        model.OnArrive += _ => _arrivals.Add(Math.Round((TimeHelper.UtcNow - begun).TotalSeconds, 2));
        model.Initialize(Troop, Vector3.Zero, Target);
        _host.Items.Model.Client.Host.Step(0f);
        return model;
    }

    private void At(DateTime start, double seconds)
    {
        // The time is absolute: At(start, 5) followed by At(start, 10) advances by 5 s. The frame
        // of no length then lets the model react to the new time.
        _host.Advance((start.AddSeconds(seconds) - TimeHelper.UtcNow).TotalSeconds);
        _host.Items.Model.Client.Host.Step(0f);
    }
}
