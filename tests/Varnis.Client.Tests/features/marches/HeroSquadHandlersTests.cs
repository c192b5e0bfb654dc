using Varnis.Data;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadHandlersTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    // Steps on marches 1 and 2 of one manager: "1+D.a" puts hearer a on march 1's deselection, "-" takes it off, "0"
    // is no handler; W is the waiting step, P the power change (a handler of another shape). Written out: the table
    // each march holds at the end ("t1" the first table a march held after any step, "-" none), then what each event of
    // each march tells, in order.
    // A table leaves its march with its last handler and is lent to the next march that is given one.
    [Theory]
    [InlineData("1+D.a", "1:t1 2:- | 1D:a")]
    [InlineData("1+D.0", "1:- 2:- |")]
    [InlineData("1-D.a", "1:- 2:- |")]
    [InlineData("1+D.a 1-D.a", "1:- 2:- |")]
    [InlineData("1+D.a 1-D.b", "1:t1 2:- | 1D:a")]
    [InlineData("1+D.a 1-W.a", "1:t1 2:- | 1D:a")]
    [InlineData("1+D.a 1+W.b 1-D.a", "1:t1 2:- | 1W:b")]
    [InlineData("1+D.a 1+D.b 1-D.a", "1:t1 2:- | 1D:b")]
    [InlineData("1+D.a 1+D.b 1+D.a 1-D.a", "1:t1 2:- | 1D:a 1D:b")]
    [InlineData("1+D.a 1+W.b 1-D.a 1-W.b", "1:- 2:- |")]
    [InlineData("1+D.a 1-D.a 2+W.b", "1:- 2:t1 | 2W:b")]
    [InlineData("1+D.a 1-D.a 1+D.b 1-D.b 1+D.a 1+W.b", "1:t1 2:- | 1D:a 1W:b")]
    [InlineData("1+D.a 2+D.b 1-D.a 2-D.b 1+W.c 2+W.d", "1:t2 2:t1 | 1W:c 2W:d")]
    [InlineData("1+P.a 1+D.b 1-P.a", "1:t1 2:- | 1D:b")]
    [InlineData("1+P.a 1-P.a 2+P.b", "1:- 2:t1 | 2P:b")]
    public void A_march_holds_a_handler_table_only_while_one_of_its_events_has_a_handler(string steps, string state)
    {
        var marches = new[] { _host.March(Record(1)), _host.March(Record(2)) };
        var heard = new List<string>();
        var told = 'D';
        var tables = new List<HeroSquadHandlers>();
        var hearers = new Dictionary<string, (Action<HeroSquad> Step, Action<HeroSquad, BattleResultType> Power)>();
        foreach (var step in steps.Split(' '))
        {
            var march = marches[step[0] - '1'];
            var name = step[4..];
            if (!hearers.TryGetValue(name, out var hearer))
            {
                hearer = (m => heard.Add($"{m.Record.InstanceId}{told}:{name}"), (m, _) => heard.Add($"{m.Record.InstanceId}P:{name}"));
                hearers[name] = hearer;
            }

            var handlers = name == "0" ? default : hearer;
            switch (step[1..3])
            {
                case "+D": march.OnDeselected += handlers.Step; break;
                case "-D": march.OnDeselected -= handlers.Step; break;
                case "+W": march.OnStepWaiting += handlers.Step; break;
                case "-W": march.OnStepWaiting -= handlers.Step; break;
                case "+P": march.BattleResultCenter.OnPowerChanged += handlers.Power; break;
                default: march.BattleResultCenter.OnPowerChanged -= handlers.Power; break;
            }

            tables.AddRange(marches.Select(m => m.HeldHandlers).OfType<HeroSquadHandlers>().Where(table => !tables.Contains(table)));
        }

        var held = marches.Select((march, i) => march.HeldHandlers is { } table ? $"{i + 1}:t{tables.IndexOf(table) + 1}" : $"{i + 1}:-").ToList();
        foreach (var march in marches)
        {
            told = 'D';
            march.Deselect();
            told = 'W';
            march.SetStepWaiting();
            march.RaisePowerChanged(BattleResultType.Win);
        }

        Assert.Equal(state, string.Join(' ', [.. held, "|", .. heard]));
    }
}
