/*
 * Exercises SpreadPublishing, which walks an order of record managers and spreads one pass over
 * several Continue calls, each held to a time budget. Continue returns true when the pass has
 * ended, and the next call begins a new one. In the budget tests the managers or the clock's own
 * readings advance a ManualRealClock, so costs are exact. What is published lands in _heard, which
 * the helpers clear between calls so that each call's share can be compared. Some tests take the
 * managers of a ModelHost, the others build small managers declared at the end of the class.
 */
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
        // Not used again by name: creating the host puts _clock in place as the real clock that
        // the pass is timed by.
        using var host = new HeadlessHost(devices: devices => devices with { RealClock = _clock });
        // With a budget of 5, a and b cost 3 + 3 = 6 and end the first call, c alone costs 8 and
        // ends the second, and d and e cost 2 and end the pass.
        var pass = new SpreadPublishing([Costing("a", 3), Costing("b", 3), Costing("c", 8), Costing("d", 1), Costing("e", 1)]);
        var calls = new List<string>();
        var ended = false;

        while (!ended)
        {
            _heard.Clear();
            ended = pass.Continue(TimeSpan.FromMilliseconds(budgetHundredths / 100d));
            calls.Add(string.Join(" ", _heard));
            // Midway has to mirror the result: true after a call that leaves managers to come,
            // false after the one that ends the pass.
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
        // With a budget of 7, a and b take 6, and c's known 8 would make 14, so the call stops
        // before c. The next call still publishes c although 8 alone is over the budget: a call
        // takes at least one manager, or the pass would never end.
        Assert.Equal(second, Shares(pass, budgetHundredths));
    }

    [Fact]
    public void A_change_merged_into_a_manager_already_passed_is_published_once_in_the_next_pass_and_a_later_one_in_this()
    {
        using var model = new ModelHost(logRecords: false);
        var managers = model.Managers;
        var heroesAt = IndexOf(managers, managers.HeroManager);
        var usersAt = IndexOf(managers, managers.UserManager);
        // The test needs the heroes ahead of the users, so that one merge falls behind the pass
        // and the other in front of it.
        Assert.True(heroesAt < usersAt);
        managers.HeroManager.OnUpsert += heroes => _heard.Add("heroes " + string.Join(",", heroes.Select(hero => hero.Record.InstanceId)));
        managers.UserManager.OnUpsert += users => _heard.Add("users " + string.Join(",", users.Select(user => user.Record.InstanceId)));
        managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 1, UserInstanceId = 9 }]);

        // A call without budget passes one manager, so heroesAt + 1 calls stop the pass just after
        // the heroes.
        for (var i = 0; i <= heroesAt; i++)
        {
            managers.Publishing.Continue(TimeSpan.Zero);
        }

        // Hero 2 arrives after its manager's turn and waits for the next pass; user 9 arrives
        // before its manager's turn and goes out in this one.
        managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 2, UserInstanceId = 9 }]);
        managers.UserManager.Upsert([new UserDataRecord { InstanceId = 9 }]);
        // The first call finishes the pass under way, the second runs the whole next one.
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
        // Publishes the hero's arrival before the handlers are added, so they hear only the
        // changes below.
        managers.Shout();
        heroes.OnUpsert += changed => _heard.AddRange(changed.Select(hero => "upsert " + hero.Record.InstanceId + (hero.Record.Deleted ? " deleted" : "")));
        heroes.OnRemove += removed => _heard.AddRange(removed.Select(hero => "remove " + hero.Record.InstanceId));
        heroes.Upsert([new HeroDataRecord { InstanceId = 1, UserInstanceId = 9, StarClass = 2 }]);
        // Starts a pass but leaves the heroes' turn still to come, with the StarClass change
        // pending.
        managers.Publishing.Continue(TimeSpan.Zero);

        // The deletion overtakes the pending change: handlers get one upsert with the record
        // already marked deleted, then the removal, and no separate upsert for the StarClass
        // change.
        heroes.Upsert([new HeroDataRecord { InstanceId = 1, UserInstanceId = 9, Deleted = true }]);
        managers.Publishing.Continue(TimeSpan.MaxValue);

        Assert.Equal(["upsert 1 deleted", "remove 1"], _heard);
        Assert.Null(heroes.FindByInstanceId(1));
    }

    // Every reading of the clock costs a hundredth of a millisecond, as asking a manager does: forty managers with
    // nothing pending among the others would take eight times the budget.
    [Fact]
    public void A_pass_asks_no_manager_with_nothing_pending_and_spends_none_of_its_budget_on_them()
    {
        var clock = new ReadingCostsClock(_clock);
        using var host = new HeadlessHost(devices: devices => devices with { RealClock = clock });
        var waiting = new NoteManager();
        waiting.OnUpsert += _ => _heard.Add("notes");
        waiting.Upsert([new NoteRecord(1, 1)]);
        var pass = new SpreadPublishing([Costing("a", 0), .. Quiets(20), Costing("b", 0), waiting, .. Quiets(20), Costing("c", 0)]);

        Assert.Equal("a b notes c", Shares(pass, 5));
        // The notes went out in the first pass and have nothing pending now, so they are left out.
        // The costing managers implement IRecordManager directly and are asked again.
        Assert.Equal("a b c", Shares(pass, 5));
    }

    // Each change is made twice; what the rest of the pass it was made in publishes, then what the next pass does.
    [Theory]
    [InlineData("new", "(create 3, upsert 3 = 1) ()", "(create 4, upsert 4 = 1) ()")]
    [InlineData("changed", "(upsert 1 = 2) ()", "(upsert 1 = 3) ()")]
    [InlineData("removed", "(upsert 1 = -1, remove 1) ()", "(upsert 2 = -1, remove 2) ()")]
    [InlineData("made by its kind", "(create 3) ()", "(create 4) ()")]
    [InlineData("marked by its kind", "(upsert 1 = 1) ()", "(upsert 1 = 1) ()")]
    [InlineData("dropped by its kind", "(remove 1) ()", "(remove 2) ()")]
    [InlineData("handed over to a made note", "(upsert 1 = 1) ()", "(upsert 1 = 1) ()")]
    [InlineData("merged before its turn in a spread pass", "(upsert 1 = 2) ()", "(upsert 1 = 3) ()")]
    [InlineData("merged after its turn in a spread pass", "() (upsert 1 = 2)", "() (upsert 1 = 3)")]
    public void Every_change_to_a_manager_with_nothing_pending_before_is_published_once(string change, string first, string second)
    {
        using var host = new HeadlessHost(devices: devices => devices with { RealClock = _clock });
        var notes = new NoteManager();
        notes.Upsert([new NoteRecord(1, 1), new NoteRecord(2, 1)]);
        var pass = new SpreadPublishing([.. Quiets(3), notes, .. Quiets(3)]);
        // Publishes the two starting notes before Heard listens, and leaves the pass ended, so
        // Published begins with nothing pending.
        Shares(pass, 100);
        Heard(notes);

        // Ids 3 and 4 are unused so far; the removing cases take newId - 2, which gives the held
        // notes 1 and 2.
        Assert.Equal(first, Published(notes, pass, change, 3));
        Assert.Equal(second, Published(notes, pass, change, 4));
    }

    [Fact]
    public void A_publishing_cut_short_by_a_handler_is_finished_at_the_next_pass()
    {
        using var host = new HeadlessHost(devices: devices => devices with { RealClock = _clock });
        var notes = new NoteManager();
        var pass = new SpreadPublishing([.. Quiets(2), notes, .. Quiets(2)]);
        var fail = true;
        // Added before the handlers of Heard, so its exception keeps the create line from being
        // recorded. The next pass then publishes the upsert still pending, without announcing the
        // creation a second time.
        notes.OnCreate += _ =>
        {
            if (fail)
            {
                fail = false;
                throw new InvalidOperationException("a handler failed");
            }
        };
        Heard(notes);
        notes.Upsert([new NoteRecord(1, 1)]);

        Assert.Throws<InvalidOperationException>(() => pass.Continue(TimeSpan.MaxValue));
        Assert.Equal("upsert 1 = 1", Shares(pass, 100));
        Assert.Equal(string.Empty, Shares(pass, 100));
    }

    [Fact]
    public void A_manager_that_publishes_on_its_own_is_asked_at_every_pass()
    {
        using var host = new HeadlessHost(devices: devices => devices with { RealClock = _clock });
        // No note is ever merged into it, so hearing it in all three passes shows that having
        // nothing pending does not silence it.
        var pass = new SpreadPublishing([.. Quiets(1), new OwnPublishingNotes(() => _heard.Add("own")), .. Quiets(1)]);

        Assert.Equal("own", Shares(pass, 100));
        Assert.Equal("own", Shares(pass, 100));
        Assert.Equal("own", Shares(pass, 100));
    }

    [Fact]
    public void A_manager_is_in_one_publishing_order_at_most()
    {
        var notes = new NoteManager();
        // The order is discarded, yet building it is enough to claim the notes, so the second
        // constructor has to throw.
        _ = new SpreadPublishing([notes]);

        Assert.Throws<InvalidOperationException>(() => new SpreadPublishing([notes]));
    }

    [Fact]
    public void A_merge_into_one_of_the_registrys_managers_that_only_announce_their_lists_is_published_at_the_next_pass()
    {
        using var model = new ModelHost(logRecords: false);
        var managers = model.Managers;
        managers.Shout();
        managers.HallOfGloryManager.OnUpsert += halls => _heard.Add("halls " + string.Join(",", halls.Select(hall => hall.Record.InstanceId)));

        // A whole pass with nothing merged comes first, so the merge below has to make a quiet
        // manager pending again. The two passes after it show that it is published once, not
        // twice.
        Assert.True(managers.Publishing.Continue(TimeSpan.MaxValue));
        managers.HallOfGloryManager.Upsert([new HallOfGloryDataRecord { InstanceId = 4 }]);
        Assert.True(managers.Publishing.Continue(TimeSpan.MaxValue));
        Assert.True(managers.Publishing.Continue(TimeSpan.MaxValue));

        Assert.Equal(["halls 4"], _heard);
    }

    // The order is three managers, the notes, three more: a call with no budget passes one of them.
    private string Published(NoteManager notes, SpreadPublishing pass, string change, long newId)
    {
        // One more than the held value, so a change really alters the record: 1 becomes 2 in the
        // first round and 3 in the second. Without note 1 the count starts from zero.
        var value = (notes.FindByInstanceId(1)?.Record.Value ?? 0) + 1;
        switch (change)
        {
            case "new":
                notes.Upsert([new NoteRecord(newId, 1)]);
                break;
            case "changed":
                notes.Upsert([new NoteRecord(1, value)]);
                break;
            case "removed":
                // A negative value makes NoteManager.Removes answer true, so this merge removes
                // the note.
                notes.Upsert([new NoteRecord(newId - 2, -1)]);
                break;
            case "made by its kind":
                notes.Make(newId);
                break;
            case "marked by its kind":
                notes.Touch(1);
                break;
            case "dropped by its kind":
                notes.Drop(newId - 2);
                break;
            case "handed over to a made note":
                notes.HandOver(1);
                break;
            case "merged before its turn in a spread pass":
                // Passes the first of the three quiet managers, so the notes' turn is still ahead
                // when the merge comes.
                pass.Continue(TimeSpan.Zero);
                notes.Upsert([new NoteRecord(1, value)]);
                break;
            case "merged after its turn in a spread pass":
                // Four calls pass the three quiet managers and the notes, so the merge comes too
                // late for this pass and the first pair of brackets stays empty.
                for (var call = 0; call < 4; call++)
                {
                    pass.Continue(TimeSpan.Zero);
                }

                notes.Upsert([new NoteRecord(1, value)]);
                break;
        }

        _heard.Clear();
        // Finishes the pass the case began, or runs a whole new one where it began none.
        while (!pass.Continue(TimeSpan.MaxValue))
        {
        }

        var rest = string.Join(", ", _heard);
        _heard.Clear();
        // A change published twice, or held back too long, would show in this second pass.
        Assert.True(pass.Continue(TimeSpan.MaxValue));
        return $"({rest}) ({string.Join(", ", _heard)})";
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

    /// <summary>
    /// Makes new managers whenever it is enumerated, which suits the rule that a manager may be in
    /// only one publishing order.
    /// </summary>
    private static IEnumerable<IRecordManager> Quiets(int count) => Enumerable.Range(0, count).Select(_ => new NoteManager());

    private void Heard(NoteManager notes)
    {
        notes.OnCreate += made => _heard.AddRange(made.Select(note => $"create {note.Record.Id}"));
        notes.OnUpsert += changed => _heard.AddRange(changed.Select(note => $"upsert {note.Record.Id} = {note.Record.Value}"));
        notes.OnRemove += removed => _heard.AddRange(removed.Select(note => $"remove {note.Record.Id}"));
    }

    private static int IndexOf(Managers managers, IRecordManager manager) => managers.PublishingOrder.ToList().IndexOf(manager);

    private IRecordManager Costing(string name, int hundredthsOfAMillisecond) => new CostingManager(() =>
    {
        _heard.Add(name);
        // The clock counts in seconds: a cost of 3 is 3 / 100,000 = 0.00003 s, or 0.03 ms.
        _clock.Advance(hundredthsOfAMillisecond / 100_000d);
    });

    private sealed class ReadingCostsClock(ManualRealClock clock) : IRealClock
    {
        public double Seconds
        {
            get
            {
                // Advances before it answers, so time passes through the readings alone, even when
                // no manager publishes anything.
                clock.Advance(1 / 100_000d);
                return clock.Seconds;
            }
        }
    }

    private sealed record NoteRecord(long Id, int Value);

    private sealed class Note(NoteRecord record) : IRecordHolder<NoteRecord>
    {
        public NoteRecord Record { get; set; } = record;

        public void Shout()
        {
        }
    }

    // A kind of the shared shape and nothing of its own: a negative value removes its note.
    private class NoteManager() : RecordManager<NoteRecord, Note>(announcesRemovals: true, announcesCreations: true)
    {
        public void Make(long id) => AddNew(new NoteRecord(id, 1));

        public void Touch(long id) => MarkChanged(FindByInstanceId(id)!);

        public void Drop(long id) => Remove(FindByInstanceId(id)!);

        // A note the client made ahead takes over the held one's record.
        public void HandOver(long id)
        {
            // The negated id keeps the made note's key apart from the held ones until
            // SubstituteHeld puts it in the held note's place.
            var made = new Note(new NoteRecord(-id, 0));
            Keep(made);
            SubstituteHeld(FindByInstanceId(id)!, made);
        }

        protected override long KeyOf(NoteRecord record) => record.Id;

        protected override bool Removes(NoteRecord record) => record.Value < 0;

        protected override Note Create(NoteRecord record, IReporter? reporter) => new(record);
    }

    /// <summary>
    /// Publishes through ShoutOwn rather than through merged notes, so its pending state says
    /// nothing about whether it has something to publish.
    /// </summary>
    private sealed class OwnPublishingNotes(Action own) : NoteManager
    {
        protected override void ShoutOwn() => own();
    }

    /// <summary>
    /// Bypasses RecordManager, so it tracks no pending changes and each Shout runs the given
    /// action.
    /// </summary>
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
