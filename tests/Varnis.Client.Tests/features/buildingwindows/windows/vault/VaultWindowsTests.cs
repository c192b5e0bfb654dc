/*
 * Checks the vault's interest arithmetic, then plays the vault window and its deposit dialogs in a
 * hosted city and looks at the requests that reach the loopback server. Deposit writes the vault
 * record that decides the state, OpenVault opens the product list over it, and OpenDialog presses
 * a product and returns the dialog that state calls for. The calls must come in that order, since
 * the window does not open without a vault record. Requests travel over the connection, so the
 * tests run the game until one arrives before inspecting it.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Packets = Varnis.Packets;

namespace Varnis.Client.Tests.Features.BuildingWindows.Vault;

/// <summary>The vault window and its dialogs over the sample products (1, 3, 7 and 15 days), against a loopback server.</summary>
public sealed class VaultWindowsTests : IDisposable
{
    /// <summary>
    /// Every deposit is written under this id, and the cancel request has to name it.
    /// </summary>
    private const long VaultId = 4602;

    private readonly CityWindowsHost _city = new();

    public VaultWindowsTests() => CityWindowsHost.Sample(CityWindowsHost.Tables.Vault, "VaultList.xml");

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// The rate is in percent: 999 at 5 % earns 49.95, of which 49 is kept, giving 1048. In the
    /// last row the interest alone is three times the amount, so the sum exceeds the 64-bit range
    /// and is held at its top.
    /// </summary>
    [Theory]
    [InlineData(1000L, 5L, 1050L)]
    [InlineData(999L, 5L, 1048L)]
    [InlineData(0L, 30L, 0L)]
    // Beyond the 32-bit range the return still counts every gold piece.
    [InlineData(3_000_000_000L, 10L, 3_300_000_000L)]
    // A product of absurd terms stops at the 64-bit top rather than wrapping round to a loss.
    [InlineData(long.MaxValue / 2, 300L, long.MaxValue)]
    public void TheReturn_IsTheAmountWithItsInterest_TruncatedAndNeverWrapped(long amount, long rate, long expected) =>
        Assert.Equal(expected, VaultReturn.Of(amount, rate));

    /// <summary>
    /// Negative minutes put the end in the past, which makes the deposit a finished one; product 0
    /// stands for an empty vault, whose minutes are ignored.
    /// </summary>
    public static TheoryData<string, long, int, long, string> Presses => new()
    {
        // case, deposited product (0 none), minutes left, pressed product: the window then open
        { "an empty vault", 0, 0, 2, nameof(VaultDepositSettingPopup) },
        { "the running product", 2, 90, 2, nameof(VaultDepositProgressPopup) },
        { "the finished product", 2, -1, 2, nameof(VaultDepositCompletePopup) },
        { "another product while one runs", 3, 90, 2, nameof(VaultDepositAlreadyInUsePopup) },
        { "another product while one waits to be taken", 3, -1, 4, nameof(VaultDepositAlreadyInUsePopup) },
        // Without the bank privilege the one-day product explains its lock and offers no deposit.
        { "the locked one-day product", 0, 0, 1, nameof(OkMessage) },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void PressingAProduct_OpensTheDialogOfTheVaultsState(string state, long deposited, int minutesLeft, long pressed, string opened)
    {
        // The state is written before the window opens, because the press is answered according to
        // the record.
        Deposit(deposited, 1_000, TimeSpan.FromMinutes(minutesLeft));
        var window = OpenVault();

        window.Click(VaultProduct.Of(pressed)!.Button);
        _city.Step(2);

        Assert.True(_city.Windows.All.Any(w => w.IsOpen && w.GetType().Name == opened), state + ": " + opened);
        // No other deposit dialog may be open beside the expected one. The locked product expects
        // an OkMessage, which is not a deposit dialog, so there this demands that none is open.
        Assert.False(_city.Windows.All.Any(w => w.IsOpen && w is VaultDepositDialog && w.GetType().Name != opened), state);
    }

    [Theory]
    // deposited product, minutes left: the marks each product shows (R ready, D depositing, C complete, A another in use,
    // - none); the one-day product lies under its lock and shows none
    [InlineData(0L, 0, "-RRR")]
    [InlineData(3L, 90, "-ADA")]
    [InlineData(4L, -1, "-AAC")]
    public void EachProduct_ShowsTheMarkOfItsState(long deposited, int minutesLeft, string marks)
    {
        Deposit(deposited, 1_000, TimeSpan.FromMinutes(minutesLeft));
        var window = OpenVault();

        // One letter per product in the order of VaultProduct.All. With product 3 running the
        // result is -ADA: the lock hides the first, the third is depositing, and the second and
        // fourth report another in use.
        Assert.Equal(marks, string.Concat(VaultProduct.All.Select(p => Mark(window, p))));
        Assert.True(window.IsActive<Button>(VaultPopup.LockButton));
    }

    [Fact]
    public void AProductTheTablesLack_StaysBlank_AndItsPressOpensNothing()
    {
        // The table now holds product 2 alone, while VaultProduct still knows product 3 and its
        // button, so a press on a product without a row can be tried.
        CityWindowsHost.Tables.Vault.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOfVaultData><VaultData><Key>2</Key><Period>3</Period><InterestRate>5</InterestRate><MinDeposit>200</MinDeposit><MaxDeposit>20000</MaxDeposit></VaultData></ArrayOfVaultData>"));
        // An empty vault is still a record, and the window needs one to open.
        Deposit(0, 0, TimeSpan.Zero);
        var window = OpenVault();

        var third = VaultProduct.Of(3)!;
        Assert.Equal(string.Empty, window.Find<TextLabel>(third.Title)!.Text);
        Assert.Equal('-', Mark(window, third));
        window.Click(third.Button);
        _city.Step(2);
        Assert.DoesNotContain(_city.Windows.All, static w => w.IsOpen && w is VaultDepositDialog);
    }

    [Fact]
    public void WithoutAVault_TheWindowDoesNotOpen()
    {
        // No Deposit call comes before this, so the player has no vault record and the open
        // request must come to nothing.
        _city.Windows.Open<VaultPopup>();
        _city.Step();

        Assert.DoesNotContain(_city.Windows.All, static w => w.IsOpen && w is VaultPopup);
    }

    /// <summary>
    /// A slider value of -1 leaves the slider where the dialog put it. The return follows from the
    /// amount: 700 gold at 5 % gives 735, after 20,000 was cut down to the gold held.
    /// </summary>
    public static TheoryData<string, long, long, long, string, string> Deposits => new()
    {
        // case, gold held, slider value: the amount chosen, its return at 5 %, the request sent ("" for the gold shortage question)
        { "the minimum to start with", 5_000, -1, 200, "210", nameof(Packets.VaultDeposit) },
        { "a slider value rounds, halves to even", 5_000, 1_000, 1_000, "1,050", nameof(Packets.VaultDeposit) },
        { "no more than the gold held", 700, 20_000, 700, "735", nameof(Packets.VaultDeposit) },
        { "less gold than the minimum", 150, -1, 200, "210", "" },
    };

    [Theory]
    [MemberData(nameof(Deposits))]
    public void Depositing_SendsTheChosenAmount_OrAsksForGoldBelowTheMinimum(string state, long gold, long slider, long amount, string returned, string sent)
    {
        _city.Points(gold: gold, resources: 100_000);
        Deposit(0, 0, TimeSpan.Zero);
        var setting = OpenDialog<VaultDepositSettingPopup>(2);
        // Skipped for negative values, so the first and last cases check the amount the dialog
        // starts with.
        if (slider >= 0)
        {
            setting.Quantity!.Quantity = slider;
        }

        // Amount and return are read before the click, because the deposit button closes the
        // dialog whether it sends or asks for gold.
        Assert.Equal(amount, setting.Temporary);
        Assert.Equal(returned, setting.Find<TextLabel>(VaultDepositDialog.ReturnText)!.Text);
        setting.Click(VaultDepositSettingPopup.DepositButton);
        _city.Step(2);
        if (sent.Length > 0)
        {
            Assert.True(_city.Game.RunUntil(() => _city.Sent(sent).Count > 0), state);
        }

        var deposits = _city.Sent(nameof(Packets.VaultDeposit)).Cast<Packets.VaultDeposit>().ToList();
        // One request for product 2 with the chosen amount, or none when gold is short; the
        // shortage popup must show in exactly the cases that send nothing.
        Assert.Equal(sent.Length == 0 ? [] : [(2L, amount)], deposits.Select(static d => (d.DataKey, d.Gold)));
        Assert.Equal(sent.Length == 0, _city.Windows.IsVisible<GoldShortagePopup>());
        Assert.False(setting.IsOpen, state);
    }

    /// <summary>
    /// Rounding comes with halves going to the even neighbour: 2,500.5 becomes 2,500 and 2,501.5
    /// becomes 2,502. The limits hold as well: 1.4 is lifted to the minimum of 200, and 30,000
    /// stops at the maximum of 20,000 although 50,000 gold is held.
    /// </summary>
    [Theory]
    [InlineData(1.4, 200, 20_000, 5_000, 200)]
    [InlineData(2_500.5, 200, 20_000, 5_000, 2_500)]
    [InlineData(2_501.5, 200, 20_000, 5_000, 2_502)]
    [InlineData(30_000, 200, 20_000, 50_000, 20_000)]
    public void TheChosenAmount_StaysWithinTheProductAndTheGold(double value, long min, long max, long gold, long chosen) =>
        Assert.Equal(chosen, VaultDepositSettingPopup.Choose(value, new VaultData { MinDeposit = min, MaxDeposit = max }, gold));

    [Fact]
    public void WithLessGoldThanTheMinimum_TheSliderHoldsTheMinimum_InTheLackingColour()
    {
        _city.Points(gold: 150, resources: 100_000);
        Deposit(0, 0, TimeSpan.Zero);
        var setting = OpenDialog<VaultDepositSettingPopup>(2);

        // With 150 gold the upper end would fall below the minimum of 200; both ends are held at
        // 200, so the range stays valid and the slider has nowhere to move.
        Assert.Equal((200L, 200L), (setting.Quantity!.Min, setting.Quantity.Max));
        Assert.Contains("200", setting.Find<TextLabel>(VaultDepositSettingPopup.MinText)!.Text, StringComparison.Ordinal);
        // The lacking colour is wrapped around the number as a colour tag, built from the same
        // named colour code the window uses.
        Assert.Equal("<" + new ColorCode("lacked").ColorHex + ">200</color>", setting.Find<TextLabel>(VaultDepositSettingPopup.MinText)!.Text);
    }

    [Fact]
    public void TheAlreadyInUseDialog_ShowsThePressedProductsTerms_WithTheRunningDepositsAmount()
    {
        Deposit(3, 4_000, TimeSpan.FromHours(5));
        var dialog = OpenDialog<VaultDepositAlreadyInUsePopup>(2);

        // Period 3 and 5 % belong to the pressed product 2, while 4,000 is the gold lying in
        // product 3. The return joins the two: 4,000 plus 5 % is 4,200.
        Assert.Equal(("3", "5%", "4,000", "4,200"), (Text(dialog, VaultDepositDialog.PeriodText), Text(dialog, VaultDepositDialog.RateText), Text(dialog, VaultDepositDialog.AmountText), Text(dialog, VaultDepositDialog.ReturnText)));
    }

    [Fact]
    public void TheProgressDialog_EmptiesItsBarAsTheEndComes_AndCancelsAfterTheQuestion()
    {
        // Product 2 runs three days, so a day and a half left is half a bar. The record itself
        // starts now and spans only that day and a half, so the bar has to be measured against the
        // product's period and not against the record's own length.
        Deposit(2, 1_000, TimeSpan.FromDays(1.5));
        var dialog = OpenDialog<VaultDepositProgressPopup>(2);

        Assert.Equal(0.5f, dialog.Find<Image>(VaultDepositProgressPopup.RemainBar)!.FillAmount, 3);
        // The prefix stops after the first digit of the hours, because the clock moves on and 12
        // hours may already read as 11.
        Assert.StartsWith("01d 1", Text(dialog, VaultDepositProgressPopup.RemainText), StringComparison.Ordinal);
        dialog.Click(VaultDepositProgressPopup.CancelButton);
        _city.Step();
        // The cancel button only raises the question; nothing may be sent until its ok button is
        // invoked.
        Assert.Empty(_city.Sent(nameof(Packets.VaultCancel)));
        _city.Windows.Find<OkMessage>(null)!.Find<Button>("ok_button")!.OnClick.Invoke();
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.VaultCancel)).Count > 0));

        Assert.Equal([VaultId], _city.Sent(nameof(Packets.VaultCancel)).Cast<Packets.VaultCancel>().Select(static c => c.InstanceId));
    }

    [Fact]
    public void TakingAFinishedDeposit_IsSentOnce_HoweverOftenTheButtonIsPressed()
    {
        Deposit(2, 1_000, -TimeSpan.FromMinutes(1));
        var dialog = OpenDialog<VaultDepositCompletePopup>(2);

        // Both presses fall before the next step, so the second must be ignored without waiting
        // for the server's answer.
        dialog.Click(VaultDepositCompletePopup.CompleteButton);
        dialog.Click(VaultDepositCompletePopup.CompleteButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.VaultTaking)).Count > 0));
        // The game runs on after the first request, so that a second one would be counted too.
        _city.Settle();

        Assert.Single(_city.Sent(nameof(Packets.VaultTaking)));
    }

    /// <summary>
    /// The first active mark decides the letter, and a product with none of the four gives a dash,
    /// as the locked and the missing product do.
    /// </summary>
    private static char Mark(VaultPopup window, VaultProduct product) =>
        window.IsActive<TextLabel>(product.ReadyMark) ? 'R'
        : window.IsActive<TextLabel>(product.DepositingMark) ? 'D'
        : window.IsActive<TextLabel>(product.CompleteMark) ? 'C'
        : window.IsActive<TextLabel>(product.AlreadyMark) ? 'A'
        : '-';

    private static string Text(UiBehaviour window, string label) => window.Find<TextLabel>(label)!.Text;

    /// <summary>
    /// Writes the player's vault as it stands now. Key 0 means no deposit and leaves the end time
    /// at its default; a negative time left sets the end before now, which is a finished deposit.
    /// Writing it again reuses the same id.
    /// </summary>
    private void Deposit(long key, long gold, TimeSpan left)
    {
        var now = CityWindowsHost.Now;
        _city.Managers.VaultManager.Upsert([new VaultDataRecord { InstanceId = VaultId, UserInstanceId = CityWindowsHost.Me, DataKey = key, Gold = gold, StartTime = now, EndTime = key == 0 ? default : now + left }]);
        _city.Publish();
    }

    /// <summary>
    /// Needs a vault record written beforehand; Single throws if the window did not open.
    /// </summary>
    private VaultPopup OpenVault()
    {
        _city.Windows.Open<VaultPopup>();
        _city.Step();
        return _city.Windows.All.OfType<VaultPopup>().Single(static w => w.IsOpen);
    }

    /// <summary>
    /// The caller picks the dialog type that fits the state set by Deposit. Any other state opens a
    /// different dialog, and Single then throws.
    /// </summary>
    private T OpenDialog<T>(long product)
        where T : VaultDepositDialog
    {
        OpenVault().Click(VaultProduct.Of(product)!.Button);
        _city.Step(2);
        return _city.Windows.All.OfType<T>().Single(static w => w.IsOpen);
    }
}
