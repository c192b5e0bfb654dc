/*
 * Checks purchases made through LocalGamePlatform, from the question on the payment sheet to the
 * payment kept in the StoreLedger. SignedIn prepares a platform, Buy makes one purchase and
 * returns its answer, and Unconsumed lists what was charged but not yet consumed. The tests
 * compare the answer given to the game with the payments left behind, because the two can differ.
 * Everything runs on one ManualScheduler, so nothing is answered until a helper or a test advances
 * it.
 */
using Varnis.Platform.Tests.Support;

namespace Varnis.Platform.Tests.Store;

public sealed class LocalStoreTests
{
    private static readonly LaunchInformation InService = new(200, "IN SERVICE", "http://127.0.0.1:5000/", "https://terms.example/", "https://privacy.example/");

    private readonly ManualScheduler _loop = new();
    /// <summary>
    /// Shared by the platforms of a test, so payments from several devices meet here, and a test
    /// can consume them directly.
    /// </summary>
    private readonly StoreLedger _ledger = new();
    private readonly Sheet _sheet = new();

    /// <summary>
    /// Attaches the sheet, initializes and signs in, in that order. The check on the user id stops
    /// a test early if sign-in failed, instead of letting it fail later for an unclear reason.
    /// </summary>
    private LocalGamePlatform SignedIn(string deviceId)
    {
        var platform = new LocalGamePlatform(_loop, deviceId, InService, _ledger);
        platform.Store.Sheet = _sheet;
        platform.Initialize(new PlatformConfiguration("app", "1.0.0", "en", false, "GG", false), (_, _) => { });
        _loop.Advance(100);
        platform.SignIn(AuthProviders.Guest, (_, _) => { });
        _loop.Advance(100);
        Assert.NotEmpty(platform.UserId);
        return platform;
    }

    /// <summary>
    /// Also checks that the purchase isn't answered inside the call itself. If no answer comes
    /// within 100 ms, reading Value throws and the test fails.
    /// </summary>
    private (StoreReceipt? Receipt, PlatformError Error) Buy(LocalGamePlatform platform, string productId)
    {
        (StoreReceipt?, PlatformError)? answer = null;
        platform.RequestPurchase(productId, (receipt, error) => answer = (receipt, error));
        Assert.Null(answer);
        _loop.Advance(100);
        return answer!.Value;
    }

    private IReadOnlyList<StoreReceipt> Unconsumed(LocalGamePlatform platform)
    {
        IReadOnlyList<StoreReceipt>? list = null;
        platform.RequestUnconsumedPurchases((receipts, _) => list = receipts);
        _loop.Advance(100);
        return list!;
    }

    /// <summary>
    /// Columns are the scripted outcome, the expected error code, whether a receipt is given, and
    /// how many payments stay unconsumed. In the ChargedReplyLost row the game gets a connection
    /// error and no receipt, yet one payment remains to be found in the unconsumed list.
    /// </summary>
    public static TheoryData<StoreOutcome, int, bool, int> Outcomes => new()
    {
        { StoreOutcome.Charged, 0, true, 1 },
        { StoreOutcome.Cancelled, LocalStore.UserCancelled, false, 0 },
        { StoreOutcome.SocketError, PlatformErrorCodes.ConnectionError, false, 0 },
        { StoreOutcome.Failed, LocalStore.StoreRefused, false, 0 },
        { StoreOutcome.ChargedReplyLost, PlatformErrorCodes.ConnectionError, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void APurchase_AnswersAsScripted_AndOnlyACharge_LeavesAnUnconsumedPayment(StoreOutcome outcome, int code, bool receipt, int unconsumed)
    {
        var platform = SignedIn("device-1");
        platform.Store.Script(outcome);

        var (given, error) = Buy(platform, "gold_pack_1");

        Assert.Equal((code, receipt), (error.Code, given is not null));
        Assert.Equal(unconsumed, Unconsumed(platform).Count);
        // Assert.All passes on an empty list, which suits the rows without a charge; the count
        // above covers how many there should be.
        Assert.All(Unconsumed(platform), r => Assert.Equal(("gold_pack_1", 0.99f, platform.UserId), (r.ProductId, r.Price, r.UserId)));
    }

    [Fact]
    public void APurchase_AsksThePlayerFirst_WithTheProductAndItsPrice_AndChargesOnlyWhenConfirmed()
    {
        var platform = SignedIn("device-1");
        _sheet.Confirms = false;
        (StoreReceipt? Receipt, PlatformError Error)? answer = null;
        platform.RequestPurchase("bundle_hero_1", (receipt, error) => answer = (receipt, error));
        _loop.Advance(100);

        // The sheet is given the product with its price as display text, and it is asked even
        // though the player then declines.
        Assert.Equal([("bundle_hero_1", "$19.99")], _sheet.Asked.Select(static p => (p.ProductId, p.LocalizedPrice)));
        Assert.Equal((LocalStore.UserCancelled, false), (answer!.Value.Error.Code, answer.Value.Receipt is not null));
        Assert.Empty(Unconsumed(platform));

        _sheet.Confirms = true;
        Assert.NotNull(Buy(platform, "bundle_hero_1").Receipt);
        // One question for the declined purchase and one for the confirmed: an earlier answer
        // isn't reused.
        Assert.Equal(2, _sheet.Asked.Count);
        Assert.Single(Unconsumed(platform));
    }

    [Fact]
    public void WithoutAPaymentSheet_NothingIsCharged()
    {
        var platform = SignedIn("device-1");
        // With nobody to ask, the store must refuse instead of taking silence as consent.
        platform.Store.Sheet = null;

        var (receipt, error) = Buy(platform, "gold_pack_1");

        Assert.Equal((LocalStore.StoreRefused, false), (error.Code, receipt is not null));
        Assert.Empty(Unconsumed(platform));
    }

    [Fact]
    public void ARefusal_NamesTheCauseUnderIt()
    {
        var platform = SignedIn("device-1");
        platform.Store.Script(StoreOutcome.Failed);

        var (_, error) = Buy(platform, "gold_pack_1");

        Assert.NotNull(error.Inner);
    }

    [Fact]
    public void EachPayment_HasItsOwnTokenAndSequence_AndIsConsumedOnce()
    {
        var platform = SignedIn("device-1");
        // The same product is bought twice, so the tokens and sequences can't differ merely
        // because the products do.
        var first = Buy(platform, "gold_pack_1").Receipt!;
        var second = Buy(platform, "gold_pack_1").Receipt!;

        Assert.NotEqual(first.PurchaseToken, second.PurchaseToken);
        Assert.NotEqual(first.PaymentSeq, second.PaymentSeq);
        // Looking a payment up doesn't consume it, as the Consume on the next line still succeeds.
        Assert.Equal(first, _ledger.FindUnconsumed(first.PurchaseToken));
        Assert.True(_ledger.Consume(first.PurchaseToken));
        // Consuming a spent token returns false, and so does an unknown one below; neither throws.
        Assert.False(_ledger.Consume(first.PurchaseToken));
        Assert.Null(_ledger.FindUnconsumed(first.PurchaseToken));
        Assert.False(_ledger.Consume("not a token"));
        Assert.Equal([second], Unconsumed(platform));
    }

    [Fact]
    public void TheUnconsumedList_HoldsOnlyTheSignedInUsersPayments()
    {
        // Both platforms write to the same ledger, so each list is right only if it is filtered by
        // user.
        var mine = SignedIn("device-1");
        var theirs = SignedIn("device-2");
        Buy(mine, "gold_pack_1");
        Buy(theirs, "gold_pack_2");

        Assert.Equal(["gold_pack_1"], Unconsumed(mine).Select(static r => r.ProductId));
        Assert.Equal(["gold_pack_2"], Unconsumed(theirs).Select(static r => r.ProductId));
    }

    [Fact]
    public void BeforeInitialization_NothingIsCharged()
    {
        // Built without SignedIn, so the platform is neither initialized nor signed in. Buy still
        // requires an answer, so the refusal must reach the callback.
        var platform = new LocalGamePlatform(_loop, "device-1", InService, _ledger);

        var (receipt, error) = Buy(platform, "gold_pack_1");

        Assert.Null(receipt);
        Assert.False(error.IsSuccess);
        Assert.Empty(_ledger.Unconsumed(string.Empty));
    }

    // A faulty sheet answers the store a second time: the store holds to the first answer, and answers the game once.
    [Theory]
    [InlineData(true, true, 0, 1)]
    [InlineData(false, true, LocalStore.UserCancelled, 0)]
    [InlineData(true, false, 0, 1)]
    public void ASheetThatAnswersTwice_IsHeldToItsFirstAnswer(bool first, bool second, int code, int unconsumed)
    {
        var platform = SignedIn("device-1");
        _sheet.Confirms = first;
        _sheet.AnswersAgain = second;
        var answers = new List<PlatformError>();

        platform.RequestPurchase("gold_pack_1", (_, error) => answers.Add(error));
        _loop.Advance(100);

        // One element means the game was answered once. In the false-then-true row the code is
        // UserCancelled with no payment, although the second answer agreed; in the true-then-false
        // row the charge stands.
        Assert.Equal([code], answers.Select(static error => error.Code));
        Assert.Equal(unconsumed, Unconsumed(platform).Count);
    }

    /// <summary>The player at the payment sheet: confirms unless told otherwise, and keeps what it was asked.</summary>
    private sealed class Sheet : IPaymentSheet
    {
        public bool Confirms { get; set; } = true;

        /// <summary>A second answer the sheet gives after its first, as a faulty sheet would; none by default.</summary>
        public bool? AnswersAgain { get; set; }

        public List<StorePrice> Asked { get; } = [];

        /// <summary>
        /// Decides before returning, so both answers of a faulty sheet reach the store within one
        /// call.
        /// </summary>
        public void Ask(StorePrice product, Action<bool> decided)
        {
            Asked.Add(product);
            decided(Confirms);
            if (AnswersAgain is { } again)
            {
                decided(again);
            }
        }
    }
}
