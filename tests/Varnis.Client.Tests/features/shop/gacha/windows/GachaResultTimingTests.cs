/*
 * Drives the draw result windows frame by frame and checks when pieces appear, what they show and
 * where they stand. The windows take their input from the static UiParameterContainer, so the draw
 * type and the reward are set before a window is opened. The constructor supplies the ten-piece
 * reward, and some tests replace it or hold it back. After opening or clicking, tests step the
 * host by Frame to let the window advance, then read the state of its scene objects.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop.Gacha.Windows;

/// <summary>A ten draw whose fourth piece is legendary, the others common, shown at 60 frames a second.</summary>
public sealed class GachaResultTimingTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly LordHost _host = new(windows: true);

    public GachaResultTimingTests()
    {
        ItemsHost.Import(_host.Items.Tables.Stackable,
            ItemsHost.Row<StackableData>(("Key", 1), ("Rarity", "Common"), ("Type", "Fragment"), ("DisplayName", "$str_piece_of_selina")),
            ItemsHost.Row<StackableData>(("Key", 2), ("Rarity", "Legendary"), ("Type", "Fragment")));
        // The legendary key is at index 3, so the long wait falls between the fourth and fifth
        // pieces, which is gaps[3] in the timing test.
        long[] keys = [1, 1, 1, 2, 1, 1, 1, 1, 1, 1];
        UiParameterContainer.SelectedGachaType = GachaModuleType.NormalTen;
        UiParameterContainer.Reward = new Reward(
            new RewardDataRecord { InstanceId = 1, Results = [.. keys.Select(static key => new RewardResult { DataKey = key, Quantity = 1, Type = RewardResultType.Stackable })] },
            null);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Pieces_are_placed_83_ms_apart_and_600_ms_after_the_legendary_one()
    {
        var result = UiSystem.Instance!.Open<GachaResult>()!;
        var pieces = result.Pieces;
        Assert.Equal(10, pieces.Count);
        // A null entry means the piece has not been seen yet. The delays add up to about 1.26
        // seconds (eight of 83 ms and one of 600 ms), so the limit of 240 frames, four seconds,
        // leaves ample room while still ending the loop if a piece never appears.
        var shownAt = new double?[pieces.Count];
        for (var frame = 0; frame < 240 && shownAt.Any(static t => t is null); frame++)
        {
            _host.StepSeconds(Frame);
            for (var i = 0; i < pieces.Count; i++)
            {
                // Keeps the first frame in which the piece is active, since later frames no longer
                // overwrite a value that is set.
                shownAt[i] ??= pieces[i].SceneObject.ActiveSelf ? frame * Frame : null;
            }
        }

        // Ten times give nine gaps, where gaps[i] runs from piece i to piece i + 1. A piece that
        // never appeared makes Value throw here, which fails the test.
        var gaps = shownAt.Zip(shownAt.Skip(1), static (a, b) => b!.Value - a!.Value).ToList();

        // Each step comes every second frame, so a gap runs at most two frames past its delay.
        Assert.All(gaps.Where((_, i) => i != 3), gap => Assert.InRange(gap, 0.083, 0.083 + (3 * Frame)));
        Assert.InRange(gaps[3], 0.6, 0.6 + (3 * Frame));
        // Twelve frames are 0.2 seconds, longer than the 83 ms delay of the common last piece, so
        // the result button is checked only after the placing has ended.
        for (var frame = 0; frame < 12; frame++)
        {
            _host.StepSeconds(Frame);
        }

        Assert.True(result.Find(GachaResult.ResultButton)!.ActiveInHierarchy);
        Assert.False(result.Find(GachaResult.SkipButton)!.ActiveSelf);
    }

    [Fact]
    public void A_placed_piece_shows_its_item_with_the_quantity_received_in_its_item_block()
    {
        var result = UiSystem.Instance!.Open<GachaResult>()!;
        // Skipping saves stepping through the placing delays before the first piece is read.
        result.Click(GachaResult.SkipButton);
        _host.StepSeconds(Frame);
        _host.StepSeconds(Frame);

        var slot = result.Pieces[0].Find<Varnis.Client.UI.Components.BaseStackableSlot>(GachaResultEntity.ItemBlock);
        Assert.NotNull(slot);
        Assert.Equal("1", slot.Find<Engine.UI.TextLabel>(Varnis.Client.UI.Components.BaseStackableSlot.QuantityText)!.Text);
        Assert.Equal("$str_piece_of_selina", slot.ToolTipTitleKey);
    }

    [Fact]
    public void Skipping_the_placing_shows_every_piece_and_the_result_button_at_once()
    {
        var result = UiSystem.Instance!.Open<GachaResult>()!;
        _host.StepSeconds(Frame);
        _host.StepSeconds(Frame);

        // Only two frames, about 33 ms, have passed, less than a single 83 ms delay, so the click
        // comes while pieces are still to be placed.
        result.Click(GachaResult.SkipButton);
        _host.StepSeconds(Frame);
        _host.StepSeconds(Frame);

        Assert.All(result.Pieces, static piece => Assert.True(piece.SceneObject.ActiveSelf));
        Assert.True(result.Find(GachaResult.ResultButton)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_waiting_window_shows_no_reveal_before_the_answer_and_then_only_the_one_it_plays()
    {
        // The reward is put aside and cleared to stand for an answer that has not come. Setting it
        // again and opening the window a second time plays the reveal. The first awaiter reference
        // is read afterwards, so the second opening has to reuse that window.
        var reward = UiParameterContainer.Reward;
        UiParameterContainer.Reward = null;
        var awaiter = UiSystem.Instance!.Open<GachaResultAwaiter>()!;
        _host.StepSeconds(Frame);
        Assert.All(GachaRarity.Keys, key => Assert.False(awaiter.Find(key)!.ActiveSelf, key));

        UiParameterContainer.Reward = reward;
        UiSystem.Instance.Open<GachaResultAwaiter>();
        _host.StepSeconds(Frame);

        // One legendary among nine common pieces decides the reveal, and the other rarities'
        // objects must stay inactive.
        Assert.Equal([GachaRarity.Legendary], GachaRarity.Keys.Where(key => awaiter.Find(key)!.ActiveSelf));
    }

    [Fact]
    public void The_result_windows_back_control_returns_to_the_gacha()
    {
        var result = UiSystem.Instance!.Open<GachaResult>()!;
        _host.StepSeconds(Frame);

        result.Click("back_button");
        _host.StepSeconds(Frame);

        Assert.Equal((true, false), (UiSystem.Instance.IsVisible<GachaSelect>(), UiSystem.Instance.IsVisible<GachaResult>()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_pieces_drawn_stand_centred_in_their_frame(int pieces)
    {
        // Replaces the constructor's reward, which has to happen before the window opens. The same
        // result object is repeated, as only the number of pieces matters here.
        UiParameterContainer.Reward = new Reward(
            new RewardDataRecord { InstanceId = 1, Results = [.. Enumerable.Repeat(new RewardResult { DataKey = 1, Quantity = 1, Type = RewardResultType.Stackable }, pieces)] },
            null);
        var result = UiSystem.Instance!.Open<GachaResult>()!;
        result.Click(GachaResult.SkipButton);
        _host.StepSeconds(Frame);

        var frame = result.Find<Engine.UI.RectTransform>(GachaResult.Frame)!.GetScreenRect();
        var boxes = result.Pieces.Select(static piece => piece.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect()).ToList();
        Assert.Equal(pieces, boxes.Count);
        // Takes the midpoint between the leftmost and rightmost edges of the pieces and allows one
        // unit either way. With edges at 100 and 300, for example, the frame's centre must lie
        // between 199 and 201.
        Assert.InRange((boxes.Min(static b => b.XMin) + boxes.Max(static b => b.XMax)) / 2f, frame.Center.X - 1f, frame.Center.X + 1f);
    }
}
