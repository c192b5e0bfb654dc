using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The deck window with its three revealed slots and the stage panel, the barter stand with its offer rows, and the
/// developers' fixed hero-coin shop.
/// </summary>
[TemplateSet]
public static class HeroRoadShopTemplates
{
    private static readonly Vector2 TopLeft = HeroRoadTemplates.TopLeft;

    public static void Register()
    {
        TemplateRegistry.Register(HeroRoadTemplates.WindowPath("hero_road_hero_set"), b => SettingsTemplates.Window(b, "$str_ui_heroroad_deck", new Vector2(1000f, 640f), HeroSet));
        TemplateRegistry.Register(HeroRoadTemplates.WindowPath("hero_road_barter_popup"), b => SettingsTemplates.Window(b, "$str_ui_heroroad_shop", new Vector2(1100f, 660f), Barter));
        TemplateRegistry.Register(BlockTemplates.Path<HeroRoadBarterSlotItem>(), Offer);
#if !RELEASE_FLAVOUR
        TemplateRegistry.Register(HeroRoadTemplates.WindowPath("hero_road_shop_popup"), b => SettingsTemplates.Window(b, "$str_ui_heroroad_shop", new Vector2(760f, 640f), FixedShop));
#endif
    }

    private static void HeroSet(ObjectBuilder p)
    {
        for (var slot = 1; slot <= 3; slot++)
        {
            var x = 40f + ((slot - 1) * 150f);
            var number = slot;
            p.Box(HeroRoadMain.GetBgString(number), x, 90f, 130f, 170f, UiLook.Header, s => s
                .Box(HeroRoadMain.GetGlowString(number), -4f, 4f, 138f, 178f, UiLook.Primary with { A = 0.25f }, g => g.With<Image>(HeroRoadTemplates.Passive).Inactive())
                .LoadedPicture(HeroRoadMain.GetHeroImgString(number), build: i => i.Stretch(10f).With<Image>(HeroRoadTemplates.Passive).Inactive(), color: UiLook.Placeholder)
                .LoadedPicture(HeroRoadMain.GetFrameString(number), build: i => i.Stretch().With<Image>(HeroRoadTemplates.Passive).Inactive(), color: UiLook.Edge with { A = 0.3f })
                .Box(HeroRoadMain.GetEffString(number), 0f, 0f, 130f, 8f, UiLook.Increase, e => e.With<Image>(HeroRoadTemplates.Passive).Inactive())
                .Text(HeroRoadMain.GetLevelString(number), string.Empty, 0f, 140f, 130f, 28f, 16f, anchor: TextAnchor.MiddleCenter)
                .Row("sys_stars_" + number, r =>
                {
                    r.Anchor(TopLeft).Pivot(TopLeft).Size(120f, 18f).Position(5f, -120f).RowLayout(2f, adjust: g =>
                    {
                        g.ChildForceExpandWidth = false;
                        g.ChildControlWidth = false;
                    });
                    for (var star = 0; star < 5; star++)
                    {
                        r.Image(HeroRoadMain.GetStarString(number, star), build: st => st.Size(18f, 18f).Layout(18f, 18f).With<Image>(HeroRoadTemplates.Passive).Inactive(), color: UiLook.Primary);
                    }
                }));
        }

        p.Text("sys_dps_title", "$str_ui_heroroad_dps", 40f, 280f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(HeroRoadHeroSet.DpsText, string.Empty, 240f, 280f, 220f, 32f, color: UiLook.Increase)
            .LoadedPicture(HeroRoadHeroSet.MonsterImage, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 140f).Position(540f, -90f).With<Image>(HeroRoadTemplates.Passive), color: UiLook.Placeholder)
            .Text(HeroRoadHeroSet.MonsterNameText, string.Empty, 700f, 90f, 280f, 32f, color: UiLook.Danger)
            .Text("sys_hp_title", "HP", 700f, 130f, 60f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(HeroRoadHeroSet.HpText, string.Empty, 760f, 130f, 200f, 32f)
            .Text("sys_def_title", "DEF", 700f, 170f, 60f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(HeroRoadHeroSet.DefText, string.Empty, 760f, 170f, 200f, 32f)
            .Row(HeroRoadHeroSet.RewardList, r => HeroRoadTemplates.RewardRow(r, 320f))
            .ButtonRow(r => r
                .Element(HeroRoadHeroSet.OkControl, o => o.Size(240f, UiLook.ButtonHeight).Layout(240f, UiLook.ButtonHeight)
                    .ActionButton(HeroRoadHeroSet.OkButtonName, "sys_ok_txt", "$str_ui_heroroad_auto_deck", UiLook.PrimaryButton, 240f, x => x.GuideMark(HeroRoadHeroSet.Indicator1)))
                .ActionButton(HeroRoadHeroSet.StartButton, "sys_start_txt", "$str_ui_heroroad_start", UiLook.SecondaryButton, 240f, x => x.With<MultiImageButton>().GuideMark(HeroRoadHeroSet.Indicator2)));
    }

    private static void Barter(ObjectBuilder p)
    {
        p.LoadedPicture("sys_hero_coin_img", build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(36f, 36f).Position(UiLook.Padding, -76f).With<Image>(HeroRoadTemplates.Passive), color: UiLook.Placeholder)
            .Text(HeroRoadBarterPopup.HeroCoinText, string.Empty, UiLook.Padding + 44f, 74f, 200f, 40f);
        BarterTemplates.OfferList(p, UiLook.Padding, 124f, 500f);
        BarterTemplates.Detail(p, 610f, 124f, 500f);
    }

#if !RELEASE_FLAVOUR
    private static void FixedShop(ObjectBuilder p)
    {
        p.LoadedPicture("sys_hero_coin_img", build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(36f, 36f).Position(UiLook.Padding, -76f).With<Image>(HeroRoadTemplates.Passive), color: UiLook.Placeholder)
            .Text(HeroRoadShopPopup.HeroCoinText, string.Empty, UiLook.Padding + 44f, 74f, 200f, 40f);
        for (var entry = 1; entry <= HeroRoadShopPopup.Catalog.Count; entry++)
        {
            var number = entry;
            p.Box("sys_entry" + number, UiLook.Padding, 124f + ((number - 1) * 96f), 760f - (2f * UiLook.Padding), 88f, UiLook.Panel, r => r
                .LoadedPicture(HeroRoadShopPopup.IconImage(number), build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(72f, 72f).Position(8f, -8f).With<Image>(HeroRoadTemplates.Passive), color: UiLook.Placeholder)
                .Text(HeroRoadShopPopup.NameText(number), string.Empty, 92f, 8f, 330f, 36f, UiLook.SmallSize)
                .Text(HeroRoadShopPopup.CountText(number), string.Empty, 92f, 46f, 200f, 32f, 16f, UiLook.MutedText)
                .Text(HeroRoadShopPopup.PriceText(number), string.Empty, 430f, 24f, 120f, 40f, color: UiLook.Primary)
                .ActionButton(HeroRoadShopPopup.UseButton(number), "sys_use" + number + "_txt", "$str_ui_buy", UiLook.PrimaryButton, 140f, x => x.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-8f, 0f)));
        }
    }

#endif

    private static void Offer(ObjectBuilder b) => BarterTemplates.Offer<HeroRoadBarterSlotItem>(b, HeroRoadBarterSlotItem.LockedText);
}
