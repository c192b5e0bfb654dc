/*
 * Follows TempBattleAi's reservations from booking to removal, with Step() cutting the wait into
 * short frames of the host's clock.
 */
using Varnis.Client.Tests.Features.Marches;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

/// <summary>The prototype battle's reservations, stepped on the test's frame clock.</summary>
public sealed class TempBattleAiTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_attacker_books_once_its_reservation_falls_due_after_five_seconds_and_goes_on_the_next_frame()
    {
        var ai = TempBattleAi.Instance;
        Assert.Same(ai, TempBattleAi.Instance);

        ai.HeroSquadVsCastle(31, 21);
        // Attacker 31 is already booked, so its second target is dropped and 21 stays. Attacker 32
        // may share that target.
        ai.HeroSquadVsCastle(31, 22);
        ai.HeroSquadVsCastle(32, 21);
        Assert.Equal([(31L, 21L), (32L, 21L)], ai.Reservations.Select(static r => (r.FromId, r.TargetId)));
        // Read now, because the list is empty by the time the delay is compared.
        var due = ai.Reservations[0].TargetTime - ai.Reservations[0].ReserveTime;

        Step(4.9f);
        Assert.Equal([false, false], ai.Reservations.Select(static r => r.ReadyToEnd));
        // This reaches 5.1 s: both reservations turn ready but stay listed until the following
        // frame removes them.
        _host.Items.Model.Client.Host.Step(0.2f);
        Assert.Equal([true, true], ai.Reservations.Select(static r => r.ReadyToEnd));
        _host.Items.Model.Client.Host.Step(0.02f);

        Assert.Empty(ai.Reservations);
        Assert.Equal(5f, due, 3);
    }

    private void Step(float seconds)
    {
        // The last slice is shortened to fit, and the small threshold stops float residue from
        // adding another frame.
        for (var left = seconds; left > 0.0001f; left -= 0.05f)
        {
            _host.Items.Model.Client.Host.Step(Math.Min(0.05f, left));
        }
    }
}
