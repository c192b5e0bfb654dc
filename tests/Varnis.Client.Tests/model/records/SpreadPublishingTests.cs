using Core;
using Engine.Hosting;
using Engine.Timing;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model.Records;

public sealed class SpreadPublishingTests
{
    private readonly ManualRealClock _clock = new();
    private readonly List<string> _heard = [];

    // Each manager's publishing costs its share of 0.01 ms; a call stops after the manager that used up the budget.
    [Theory]
    [InlineData(5, "a b | c | d e")]
    [InlineData(0, "a | b | c | d | e")]
    [InlineData(100, "a b c d e")]
    public void A_pass_goes_on_where_the_last_call_stopped_and_ends_once_every_manager_has_published(int budgetHundredths, string expected)
    {
        using var host = new HeadlessHost(devices: devices => devices with { RealClock = _clock });
        var pass = new SpreadPublishing([Costing("a", 3), Costing("b", 3), Costing("c", 8), Costing("d", 1), Costing("e", 1)]);
        var calls = new List<string>();
        var ended = false;

        while (!ended)
        {
            _heard.Clear();
            ended = pass.Continue(TimeSpan.FromMilliseconds(budgetHundredths / 100d));
            calls.Add(string.Join(" ", _heard));
            Assert.Equal(!ended, pass.Midway);
        }

        Assert.Equal(expected, string.Join(" | ", calls));
    }

    // The second pass knows each manager's last cost: a call stops before a manager that would overrun the budget.
    [Theory]
    [InlineData(7, "a b c | d e", "a b | c | d e")]
    [InlineData(5, "a b | c | d e", "a | b | c | d e")]
    public void A_later_pass_stops_before_a_manager_whose_last_publishing_would_overrun_the_budget(int budgetHundredths, string first, string second)
    {
        using var host = new HeadlessHost(devices: devices => devices with { RealClock = _clock });
        var pass = new SpreadPublishing([Costing("a", 3), Costing("b", 3), Costing("c", 8), Costing("d", 1), Costing("e", 1)]);

        Assert.Equal(first, Shares(pass, budgetHundredths));
        Assert.Equal(second, Shares(pass, budgetHundredths));
    }

    [Fact]
    public void A_change_merged_into_a_manager_already_passed_is_published_once_in_the_next_pass_and_a_later_one_in_this()
    {
        using var model = new ModelHost(logRecords: false);
        var managers = model.Managers;
        var heroesAt = IndexOf(managers, managers.HeroManager);
        var usersAt = IndexOf(managers, managers.UserManager);
        Assert.True(heroesAt < usersAt);
        managers.HeroManager.OnUpsert += heroes => _heard.Add("heroes " + string.Join(",", heroes.Select(hero => hero.Record.InstanceId)));
        managers.UserManager.OnUpsert += users => _heard.Add("users " + string.Join(",", users.Select(user => user.Record.InstanceId)));
        managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 1, UserInstanceId = 9 }]);

        for (var i = 0; i <= heroesAt; i++)
        {
            managers.Publishing.Continue(TimeSpan.Zero);
        }

        managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 2, UserInstanceId = 9 }]);
        managers.UserManager.Upsert([new UserDataRecord { InstanceId = 9 }]);
        Assert.True(managers.Publishing.Continue(TimeSpan.MaxValue));
        Assert.True(managers.Publishing.Continue(TimeSpan.MaxValue));

        Assert.Equal(["heroes 1", "users 9", "heroes 2"], _heard);
    }

    [Fact]
    public void A_record_deleted_before_its_managers_turn_is_published_removed_not_held()
    {
        using var model = new ModelHost(logRecords: false);
        var managers = model.Managers;
        var heroes = managers.HeroManager;
        heroes.Upsert([new HeroDataRecord { InstanceId = 1, UserInstanceId = 9 }]);
        managers.Shout();
        heroes.OnUpsert += changed => _heard.AddRange(changed.Select(hero => "upsert " + hero.Record.InstanceId + (hero.Record.Deleted ? " deleted" : "")));
        heroes.OnRemove += removed => _heard.AddRange(removed.Select(hero => "remove " + hero.Record.InstanceId));
        heroes.Upsert([new HeroDataRecord { InstanceId = 1, UserInstanceId = 9, StarClass = 2 }]);
        managers.Publishing.Continue(TimeSpan.Zero);

        heroes.Upsert([new HeroDataRecord { InstanceId = 1, UserInstanceId = 9, Deleted = true }]);
        managers.Publishing.Continue(TimeSpan.MaxValue);

        Assert.Equal(["upsert 1 deleted", "remove 1"], _heard);
        Assert.Null(heroes.FindByInstanceId(1));
    }

    // One whole pass: the managers each call published, the calls apart.
    private string Shares(SpreadPublishing pass, int budgetHundredths)
    {
        var calls = new List<string>();
        var ended = false;
        while (!ended)
        {
            _heard.Clear();
            ended = pass.Continue(TimeSpan.FromMilliseconds(budgetHundredths / 100d));
            calls.Add(string.Join(" ", _heard));
        }

        return string.Join(" | ", calls);
    }

    private static int IndexOf(Managers managers, IRecordManager manager) => managers.PublishingOrder.ToList().IndexOf(manager);

    private IRecordManager Costing(string name, int hundredthsOfAMillisecond) => new CostingManager(() =>
    {
        _heard.Add(name);
        _clock.Advance(hundredthsOfAMillisecond / 100_000d);
    });

    private sealed class CostingManager(Action shout) : IRecordManager
    {
        public void Initialize(IReporter? reporter)
        {
        }

        public void Reset()
        {
        }

        public void Shout() => shout();
    }
}
