/*
 * Tests the chain of indicator steps made from a quest, and the query parser used on its address.
 * The constructor imports two main quests, one with steps A, B and C and one without steps, then
 * adds the indicator system and counts its change events. CreateIndicator starts a chain,
 * ConfirmIndicator and ShutdownIndicator move it on or end it by step name, and the tests read the
 * outcome through Shown and CurrentIndicatorName.
 */
using System.Text;
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Guides;

public sealed class IndicatorSystemTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);
    private readonly IndicatorSystem _guide;
    private int _changes;

    public IndicatorSystemTests()
    {
        // The ampersand in the address is escaped for the XML and arrives as a plain one, so the
        // query holds two pairs.
        DataManager.Instance!.DataCaches.MainQuest.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfMainQuestData>"
            + "<MainQuestData><Key>1</Key><GoalValue>3</GoalValue><ObjectiveUri>quest://herogacha?Key=77&amp;TargetLevel=5</ObjectiveUri>"
            + "<Indicator><string>A</string><string>B</string><string>C</string></Indicator></MainQuestData>"
            + "<MainQuestData><Key>2</Key><GoalValue>1</GoalValue><ObjectiveUri>quest://stackableused</ObjectiveUri><Indicator/></MainQuestData>"
            + "</ArrayOfMainQuestData>"));
        _guide = ClientHost.Add<IndicatorSystem>("IndicatorSystem");
        IndicatorSystem.OnChangeIndicator += Counted;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance subscribed, so that later
        // tests would still call its handler.
        IndicatorSystem.OnChangeIndicator -= Counted;
        _host.Dispose();
    }

    /// <summary>
    /// The instance id is offset by 100 from the table key, so a mix-up of the two would not go
    /// unnoticed.
    /// </summary>
    private static MainQuest Quest(long dataKey, long progress = 0) =>
        new(new MainQuestDataRecord { InstanceId = dataKey + 100, DataKey = dataKey, ProgressValue = progress }, null);

    /// <summary>
    /// Joins every step that reports itself as shown, so two at once would read "AB". X belongs to
    /// no chain and must never appear.
    /// </summary>
    private string Shown => string.Concat(new[] { "A", "B", "C", "X" }.Where(_guide.IsShowIndicator));

    private void Counted() => _changes++;

    // Each case: the operations done in turn ("+A" confirms A, "-A" leaves A), then the step shown and whether the chain stands.
    [Theory]
    [InlineData("", "A", true)]
    [InlineData("+A", "B", true)]
    [InlineData("+A +B", "C", true)]
    [InlineData("+A +B +C", "", false)]
    [InlineData("+B", "A", true)]
    [InlineData("+B +A", "C", true)]
    [InlineData("+A -A", "B", true)]
    [InlineData("-A", "", false)]
    [InlineData("+A -C", "", false)]
    [InlineData("+X -X", "A", true)]
    public void OnlyTheFirstUnconfirmedStepIsShown_AndLeavingAnOpenStepEndsTheChain(string operations, string shown, bool stands)
    {
        // In "+B +A", B is confirmed early but A stays shown; once A is confirmed too, the first
        // open step is C. In "+A -A", leaving the confirmed A changes nothing and B stays shown,
        // whereas "+A -C" leaves a step still open and ends the chain. X is ignored both ways.
        _guide.CreateIndicator(Quest(1));
        foreach (var operation in operations.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (operation[0] == '+')
            {
                _guide.ConfirmIndicator(operation[1..]);
            }
            else
            {
                _guide.ShutdownIndicator(operation[1..]);
            }
        }

        Assert.Equal(shown, Shown);
        // The name is null once the chain has ended, which tells an ended chain from one that
        // merely shows nothing.
        Assert.Equal(stands ? "herogacha" : null, _guide.CurrentIndicatorName);
    }

    [Fact]
    public void TheChainTakesTheQuestsGoalProgressAndAddress_AndItsNameFromTheAddress()
    {
        _guide.CreateIndicator(Quest(1, progress: 2));

        Assert.Equal(1, _changes);
        // The flag follows the host part of the objective address, here herogacha.
        Assert.True(_guide.HeroGachaIndicator);
        Assert.False(_guide.StackableUsedIndicator);
        Assert.Equal(3, _guide.GoalValue);
        Assert.Equal(2, _guide.ProgressValue);
        // Progress 2 is below the goal of 3.
        Assert.False(_guide.QuestSatisfied);
        var query = MyHttpUtility.ParseQueryString(_guide.Uri!.Query);
        Assert.Equal("77", query["Key"]);
        Assert.Equal("5", query["TargetLevel"]);
    }

    [Fact]
    public void AQuestWithoutSteps_EndsThePreviousChain_AndMakesNone()
    {
        _guide.CreateIndicator(Quest(1));
        // Quest 2 has an empty step list, so it brings no chain of its own yet still ends the one
        // from quest 1.
        _guide.CreateIndicator(Quest(2));

        Assert.Null(_guide.CurrentIndicatorName);
        Assert.Equal("", Shown);
    }

    [Theory]
    [InlineData("stackableused", "herogacha")]
    [InlineData("herogacha", null)]
    public void AForcedEnd_EndsOnlyTheChainOfThatName(string name, string? left)
    {
        _guide.CreateIndicator(Quest(1));
        // Naming another indicator leaves the chain standing; only its own name, herogacha, ends
        // it.
        _guide.ForceIndicatorShutdown(name);

        Assert.Equal(left, _guide.CurrentIndicatorName);
    }

    [Fact]
    public void WithoutAChain_NothingIsShownAndStepsAreIgnored()
    {
        _guide.ConfirmIndicator("A");
        _guide.ShutdownIndicator("A");

        Assert.Equal("", Shown);
        // Calls without a chain must not raise the change event either.
        Assert.Equal(0, _changes);
    }

    [Theory]
    [InlineData("?Key=1&TargetLevel=2", "Key=1;TargetLevel=2")]
    [InlineData("Key=1&TargetLevel=2", "")]
    [InlineData("?Key=1=2&Level=3", "Level=3")]
    [InlineData("?Name=a%20b", "Name=a%20b")]
    [InlineData("", "")]
    public void AQueryGivesItsPairsAsWritten_AndSkipsAPartThatIsNotOnePair(string query, string expected)
    {
        // Without the leading question mark nothing is read. "Key=1=2" splits into three pieces
        // and is skipped while Level=3 is kept, and %20 stays as written because values are not
        // decoded.
        var pairs = MyHttpUtility.ParseQueryString(query);

        Assert.Equal(expected, string.Join(";", pairs.AllKeys.Select(key => $"{key}={pairs[key]}")));
    }
}
