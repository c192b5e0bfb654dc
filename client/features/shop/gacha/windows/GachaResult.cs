/*
 * Shows a finished draw in two timed phases that share one FrameWorker, one stopwatch and one
 * index. Lay binds the results of UiParameterContainer.Reward to the rows and starts placing,
 * which shows the pieces one by one; EndPlacing then offers the result button. That button starts
 * the opening phase, and EndOpening brings up the button for another draw. Run switches phases by
 * swapping the callbacks which the worker's events, hooked once in OnInitialize, pass on to.
 * GachaDraw must have set the reward and the selected kind before the window opens.
 */
using System.Globalization;
using Engine.Objects;
using Engine.Timing;
using Varnis.Client.Commands;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// Lays out a draw's pieces one after the other, opens them on the result button, then offers the same draw again
/// while it is affordable. The pieces fill the rows the window's single or ten list already holds, in order.
/// </summary>
[UiLayer(UiLayers.Popup)]
[RequireComponent(typeof(FrameWorker))]
public sealed class GachaResult : PlayingFieldUiBehaviour
{
    public const string OneList = "sys_one_hero_piece_set";
    public const string TenList = "sys_hero_piece_set_list";
    public const string Frame = "sys_hero_gacha_frame";
    public const string ButtonLayer = "sys_btn_layer";
    public const string AgainLayer = "sys_btn_layer2";
    public const string ResultButton = "sys_result_btn";
    public const string SkipButton = "sys_skip_btn";
    public const string LowOneButton = "sys_low_gacha_one_btn";
    public const string LowTenButton = "sys_low_gacha_ten_btn";
    public const string HighOneButton = "sys_high_gacha_one_btn";
    public const string HighTenButton = "sys_high_gacha_ten_btn";
    public const string LowQuantity = "sys_low_gacha_quantity";
    public const string HighQuantity = "sys_high_gacha_quantity";
    public const string ResultAudio = "audio/sfx/effect/hero_summon_result";

    private FrameWorker _worker = null!;
    private EngineStopwatch _stopwatch = new();
    private TimeSpan _delay;
    private int _index;
    /// <summary>
    /// Decides which list Pieces reads, so Lay sets it before it touches any piece; a stale value
    /// would fill the rows of the other list.
    /// </summary>
    private string _activeList = OneList;
    /// <summary>
    /// The step and end callbacks of the running phase; null between phases, when the worker's
    /// events do nothing.
    /// </summary>
    private Action? _doing;
    private Action? _end;

    /// <summary>The rows of the list the draw's pieces fill.</summary>
    public IReadOnlyList<GachaResultEntity> Pieces => List.GetAllEntries<GachaResultEntity>(_activeList);

    protected override void OnInitialize()
    {
        _worker = SceneObject.GetComponent<FrameWorker>()!;
        _worker.OnDoing += () => _doing?.Invoke();
        _worker.OnEnd += () => _end?.Invoke();
        _worker.OnCancel += Unhook;
        BackButtonIgnore = true;
        ParameterCenter.RewardRequired = true;
        ParameterCenter.MyUserRequired = true;
        AddButtonClickHandler(ResultButton, ResultAudio, StartOpening);
        AddButtonClickHandler(SkipButton, _worker.CompleteAsync);
        AddButtonClickHandler(LowOneButton, DrawAgain<GachaNormalOnce>);
        AddButtonClickHandler(LowTenButton, DrawAgain<GachaNormalTenTimes>);
        AddButtonClickHandler(HighOneButton, DrawAgain<GachaPremiumOnce>);
        AddButtonClickHandler(HighTenButton, DrawAgain<GachaPremiumTenTimes>);
        OnBack += () =>
        {
            UiSystem.Required.Open<GachaSelect>();
            return true;
        };
        OnUpdate += Lay;
    }

    /// <summary>Sets every piece to its opened state at once.</summary>
    public void OnResultButtonClick()
    {
        foreach (var piece in Pieces)
        {
            piece.OpenImmediately();
        }

        SetActive(ResultButton, false);
    }

    private static UserStackableCenter? Items => My.User?.StackableCenter;

    private static string Count(long quantity) => quantity.ToString(CultureInfo.InvariantCulture);

    private void Lay()
    {
        if (UiParameterContainer.Reward is not { } reward)
        {
            return;
        }

        var results = reward.RewardResultManipulatorCenter.Values.ToList();
        // No result or one result uses the single list; two or more use the ten list.
        var ten = results.Count > 1;
        _activeList = ten ? TenList : OneList;
        SetActive(TenList, ten);
        SetActive(OneList, !ten);
        // Zip stops at the shorter side: ten rows with eight results bind the first eight only.
        // The result is set before Open because the piece draws itself from it.
        foreach (var (piece, result) in Pieces.Zip(results))
        {
            piece.RewardResultManipulator = result;
            piece.Open();
        }

        SetAnimationTrigger(Frame, ten ? "ten" : "one");
        // Starts only after the results are bound, since Place takes each pause from the piece's
        // rarity.
        Run(BeginPlacing, Place, EndPlacing);
        SetActive(ButtonLayer, false);
        SetActive(AgainLayer, false);
        SetActive(SkipButton, true);
        var low = UiParameterContainer.SelectedGachaType is GachaModuleType.NormalOne or GachaModuleType.NormalTen;
        SetActive(LowQuantity, low);
        SetActive(HighQuantity, !low);
        SetLabelText("sys_low_gacha_quantity_txt", Count(Items?.LowGachaItemCount ?? 0));
        SetLabelText("sys_high_gacha_quantity_txt", Count(Items?.HighGachaItemCount ?? 0));
    }

    private void Run(Action begin, Action doing, Action end)
    {
        // The cancel comes before the new callbacks are assigned: Unhook runs on cancel and would
        // clear them if it came later.
        _worker.CancelAsync();
        begin();
        _doing = doing;
        _end = end;
        _worker.RunAsync();
    }

    private void Unhook()
    {
        _doing = null;
        _end = null;
    }

    private void BeginPlacing()
    {
        foreach (var piece in Pieces)
        {
            piece.SceneObject.SetActive(false);
        }

        _delay = TimeSpan.Zero;
        _index = 0;
        _stopwatch = EngineStopwatch.StartNew();
    }

    /// <summary>
    /// Shows at most one piece per call and then waits that piece's own Delay. With a common, a
    /// legendary and a common piece, the second follows the first after more than 83 ms and the
    /// third follows the second after more than 600 ms. Once the index passes the last piece and
    /// its pause is over, the worker is completed.
    /// </summary>
    private void Place()
    {
        if (!Due())
        {
            return;
        }

        var pieces = Pieces;
        if (_index < pieces.Count)
        {
            pieces[_index].SceneObject.SetActive(true);
            _delay = pieces[_index].Delay;
        }
        else
        {
            _worker.CompleteAsync();
        }

        _index++;
    }

    private void EndPlacing()
    {
        Unhook();
        SetActive(ButtonLayer, true);
        SetActive(ResultButton, true);
        SetActive(SkipButton, false);
        // The skip button can complete the worker before Place has reached every piece, so the
        // remaining ones are shown here.
        foreach (var piece in Pieces)
        {
            piece.SceneObject.SetActive(true);
        }
    }

    private void StartOpening()
    {
        SetActive(ResultButton, false);
        Run(BeginOpening, Open, EndOpening);
    }

    private void BeginOpening()
    {
        // Opening keeps this one pause for every piece, whatever its rarity, and also waits it
        // before the first. Ten pieces therefore need at least 10 x 83 = 830 ms until the last one
        // starts to open.
        _delay = GachaResultEntity.NormalDelay;
        _index = 0;
        _stopwatch = EngineStopwatch.StartNew();
    }

    private void Open()
    {
        if (!Due())
        {
            return;
        }

        var pieces = Pieces;
        if (_index < pieces.Count)
        {
            pieces[_index].OpenWithAnimation();
        }
        else
        {
            _worker.CompleteAsync();
        }

        _index++;
    }

    private void EndOpening()
    {
        Unhook();
        SetActive(ButtonLayer, false);
        SetActive(AgainLayer, true);
        // At most one button shows: the one for the kind just drawn, and only if the held items
        // cover it. A free draw carries the kind of the single draw, so the paid single is offered
        // after it. Without a user no button shows.
        var kind = UiParameterContainer.SelectedGachaType;
        var items = Items;
        SetActive(LowOneButton, kind == GachaModuleType.NormalOne && items is { LowOneGachaAvailable: true });
        SetActive(LowTenButton, kind == GachaModuleType.NormalTen && items is { LowTenGachaAvailable: true });
        SetActive(HighOneButton, kind == GachaModuleType.PremiumOne && items is { HighOneGachaAvailable: true });
        SetActive(HighTenButton, kind == GachaModuleType.PremiumTen && items is { HighTenGachaAvailable: true });
        SetLabelText("sys_low_gacha_one_num", Price(TempGlobalData.NormalGachaOneDataKey));
        SetLabelText("sys_low_gacha_ten_num", Price(TempGlobalData.NormalGachaTenDataKey));
        SetLabelText("sys_high_gacha_one_num", Price(TempGlobalData.PremiumGachaOneDataKey));
        SetLabelText("sys_high_gacha_ten_num", Price(TempGlobalData.PremiumGachaTenDataKey));
    }

    private string Price(long key) => Count(DataCaches?.GachaModule.Find(key)?.PurchasePrice ?? 0);

    /// <summary>
    /// Tells whether the pause is over and, if so, restarts the watch, so a true answer must be
    /// followed by exactly one step. The next pause counts from this moment, and a late frame is
    /// not caught up.
    /// </summary>
    private bool Due()
    {
        if (_stopwatch.Elapsed <= _delay)
        {
            return false;
        }

        _stopwatch = EngineStopwatch.StartNew();
        return true;
    }

    private void DrawAgain<T>()
        where T : GachaDraw
    {
        // Start gives null while another command runs; the window then stays open so that the
        // player can press again.
        if (GachaDraw.Start<T>() is not null)
        {
            Shutdown();
        }
    }
}
