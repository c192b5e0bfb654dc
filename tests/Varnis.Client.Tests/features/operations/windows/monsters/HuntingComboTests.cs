/*
 * Checks the hunting combo from the kill to the panel that shows it. The constructor loads combo
 * rows and their buffs, then adds the behaviour and records its two events in _heard. Tests feed
 * it through Kill and EndCombo and let frames run, since a kill is not announced at once, before
 * they read the panel or the list.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Operations.Windows.Monsters;

/// <summary>Combo rows give +10% from 1 kill, +12.5% from 3 and +37.5% from 5.</summary>
public sealed class HuntingComboTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly HuntingComboBehaviour _combo;
    private readonly List<string> _heard = [];

    public HuntingComboTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        // Each step names its kills and its buff: step 2 starts at 3 kills and points to buff 62,
        // whose value 0.125 is the 12.5%.
        TableRows.Import(tables.MonsterCombo, Step(1, 1, 61), Step(2, 3, 62), Step(3, 5, 63));
        TableRows.Import(tables.Buff, Bonus(61, "0.1"), Bonus(62, "0.125"), Bonus(63, "0.375"));
        _combo = new SceneObject("hunting_combo").AddComponent<HuntingComboBehaviour>();
        _combo.OnChangeComboState += (count, rate) => _heard.Add($"{count} {rate:0.0}");
        _combo.OnEndCombo += () => _heard.Add("end");
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// With rows at 1, 3 and 5 kills, a count of 4 reaches the second row. The halves show rounding
    /// to the even number: 12.5 becomes 12 and 37.5 becomes 38. A count of 0 reaches no row and
    /// clears the name.
    /// </summary>
    [Theory]
    [InlineData(2, "사냥 2콤보", "행군 속도 +10%")]
    [InlineData(4, "사냥 4콤보", "행군 속도 +12%")]
    [InlineData(6, "사냥 6콤보", "행군 속도 +38%")]
    [InlineData(0, "", "행군 속도 +0%")]
    public void The_panel_opens_on_a_combos_first_kill_and_shows_the_bonus_of_the_last_row_the_count_reaches(int count, string name, string speed)
    {
        Kill(1);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HuntingCombo>()));
        var panel = Ui.Find<HuntingCombo>(null)!;

        Kill(count);
        _game.Host.StepFrames(2);

        Assert.Equal((name, speed), (Text(panel, HuntingCombo.ComboNameText), Text(panel, HuntingCombo.SpeedText)));
    }

    [Fact]
    public void A_kill_is_heard_a_frame_later_with_the_values_then_current_and_its_timing_is_recorded()
    {
        Kill(3);
        Kill(4);
        Assert.Empty(_heard);

        _game.Host.StepFrames(2);

        // Both kills are announced, but each with count 4, because the second kill had replaced
        // the first one's values before the frame came.
        Assert.Equal(["4 1.2", "4 1.2"], _heard);
        Assert.Equal(11f, _combo.WaitTime, 4);
        // The panel opens on a count of 1, and this combo began at 3.
        Assert.False(Ui.IsVisible<HuntingCombo>());
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_combo_ended_hides_the_panel_and_plays_the_named_notice_from_five_kills(int longest, bool named)
    {
        Kill(1);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HuntingCombo>()));
        var panel = Ui.Find<HuntingCombo>(null)!;

        // Lets the first kill be announced before the combo ends, so that "end" is the last entry
        // heard.
        _game.Host.StepFrames(2);
        _combo.EndCombo(longest);
        _game.Host.StepFrames(1);

        Assert.Equal("end", _heard[^1]);
        Assert.False(panel.Find(HuntingCombo.Root)!.ActiveSelf);
        Assert.Equal(named, Ui.IsVisible<TakenNamed>());
        // Waits for the notice to go away again; with four kills there is none and this passes at
        // once.
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<TakenNamed>(), 300));
    }

    [Fact]
    public void The_gauge_follows_the_rate_clamped_between_its_ends()
    {
        Kill(1);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HuntingCombo>()));
        var panel = Ui.Find<HuntingCombo>(null)!;
        var fills = new List<float>();
        // The outer rates lie beyond both ends: -1 stops at 0.065 and 2 at 0.935, while 0.5 stays
        // 0.5.
        foreach (var rate in (float[])[-1f, 0.5f, 2f])
        {
            panel.UpdateHuntingCombo(rate);
            fills.Add(panel.Find<Image>(HuntingCombo.Gauge)!.FillAmount);
        }

        Assert.Equal([0.065f, 0.5f, 0.935f], fills);
    }

    [Fact]
    public void While_the_game_does_not_play_the_panel_ignores_the_combo()
    {
        Kill(1);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HuntingCombo>()));
        var panel = Ui.Find<HuntingCombo>(null)!;
        _game.Host.StepFrames(2);

        // From here on the panel must keep what it showed, so both a higher count and an ended
        // combo are tried.
        GameStateHelper.Quit();
        Kill(6);
        _combo.EndCombo(2);
        _game.Host.StepFrames(2);

        Assert.Equal("사냥 1콤보", Text(panel, HuntingCombo.ComboNameText));
        Assert.True(panel.Find(HuntingCombo.Root)!.ActiveSelf);
    }

    private static string Step(long key, int combo, long buff) => TableRows.Row<MonsterComboData>(key, $"<Combo>{combo}</Combo><BuffDataKey>{buff}</BuffDataKey>");

    private static string Bonus(long key, string value) => TableRows.Row<BuffData>(key, $"<OptionValue>{value}</OptionValue>");

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// The time passed is ten seconds ahead of the game's clock, so the combo is still running
    /// while a test steps its few frames.
    /// </summary>
    private void Kill(int count) => _combo.MonsterKilled(count, TimeHelper.UtcNow.AddSeconds(10));
}
