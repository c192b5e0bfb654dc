/*
 * Supplies the hero-coin side of a barter stand whose selection and buying flow lives in the
 * generic base popup. The overrides answer the base's questions about an offer from the signed-in
 * player's data: whether it is open, what balance pays for it, and why it is closed. Without a
 * player the stock list is empty and the coins and chapter number read as zero. The rows do their
 * own drawing, using the same open rule and coin balance, so a change to either must be made in
 * both places.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The hero-road barter stand: offers priced in hero coins, each opening once the chapter it names is cleared; the
/// player's coins on top. A selected offer that lost its stock closes the stand.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroRoadBarterPopup : BarterPopup<HeroRoadBarterSlotItem>
{
    public const string HeroCoinText = "sys_hero_road_point";
    public const string HeroCoinImage = "sys_hero_coin_img";
    public const string InsufficientKey = "$str_ui_heroroad_insufficient_hero_coin";

    private static readonly Type[] SubSceneTypes = [typeof(LobbySubScene)];

    public HeroRoadBarterSlotItem? ActiveHeroRoadBarterSlotItem => ActiveItem;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;

    protected override BarterStandType Stand => BarterStandType.HeroRoad;

    protected override IEnumerable<BarterStock> Stocks => My.User?.HeroRoadBarterCenter.All ?? [];

    private static long HeroCoins => My.User?.PointCenter.HeroCoin ?? 0;

    protected override void OnInitialize()
    {
        // Rows depend on stock and the header on points, so the stand listens to both reports.
        Listener.BarterStockListening = true;
        Listener.PointListening = true;
        base.OnInitialize();
    }

    /// <summary>
    /// With no current chapter the rule is asked with chapter number 0.
    /// </summary>
    protected override bool OfferOpen(BarterRestockData offer) =>
        HeroRoadBarterRules.IsOpen(offer, My.User?.HeroRoadChapterCenter.CurrentChapterData?.ChapterNumber ?? 0);

    protected override long Balance(BarterRestockData offer) => HeroCoins;

    protected override string? PriceIconPath(HeroRoadBarterSlotItem row) => My.User?.HeroRoadChapterCenter.HeroCoinData?.IconPath;

    /// <summary>
    /// The key takes the chapter number the offer names as its value, the same pair the row writes
    /// on its lock label.
    /// </summary>
    protected override (string Key, long Value) ClosedReason(BarterRestockData offer) => (HeroRoadBarterSlotItem.NeedClearKey, offer.AccessConditionValue);

    protected override bool ReadyToPay(HeroRoadBarterSlotItem row, BarterRestockData offer, long cost)
    {
        // A balance equal to the cost is enough: 50 coins pay a cost of 50, while 49 show the
        // message and return false.
        if (HeroCoins >= cost)
        {
            return true;
        }

        UiSystem.Required.ShowMessage(InsufficientKey);
        return false;
    }

    protected override void DrawHeader()
    {
        SetLabelQuantity(HeroCoinText, HeroCoins);
        SetImage(HeroCoinImage, My.User?.HeroRoadChapterCenter.HeroCoinData?.IconPath);
    }

    protected override void OnStockLost() => Close();

    protected override void SubscribeRow(HeroRoadBarterSlotItem row) => row.OnToggled += HeroRoadBarterSlotItem_OnToggled;

    private void HeroRoadBarterSlotItem_OnToggled(SubUiBehaviour sender, string name, bool isOn) => OnRowToggled(sender, isOn);
}
