/*
 * Follows the gem window through a lack of materials and through a successful craft. The shortfall
 * test holds too few materials, takes one of three roads to the popup and checks where confirming
 * or declining leads. The craft test answers the forge request with a new gem, then closes the
 * result popup by equipping or by confirming. In both, recipes, materials, gems and any shown gear
 * are set up before the window opens.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gems.Windows.Armory;

/// <summary>
/// The gem window's shortfalls and its craft result. Recipe 4101 (triangle, unlocked) makes the ruby 400001 for 3 gem
/// materials; recipe 4102 (square, locked) unlocks for 5.
/// </summary>
public sealed partial class ArmoryGemTabTests
{
    private const long Ruby = 400001;
    /// <summary>
    /// Differs from the id of the ruby already held (1), so the crafted gem can be told from one of
    /// the same kind.
    /// </summary>
    private const long NewGem = 70;

    /// <summary>
    /// Names the action that runs short; the switch in the test below turns each value into its own
    /// clicks.
    /// </summary>
    public enum Shortfall
    {
        Unlock,
        Craft,
        Evolve,
    }

    // Each shortfall names what is missing; confirming leads to the cash shop (unlock) or to the dismantle window.
    [Theory]
    [InlineData(Shortfall.Unlock, 2, 3, false)]
    [InlineData(Shortfall.Unlock, 2, 3, true)]
    [InlineData(Shortfall.Craft, 1, 2, true)]
    [InlineData(Shortfall.Evolve, 4, 1, true)]
    [InlineData(Shortfall.Evolve, 4, 1, false)]
    public void AShortfall_ShowsWhatIsMissing_AndConfirmingLeadsToWhereMoreIsGot(Shortfall road, int held, long missing, bool confirm)
    {
        // The missing amount is cost minus held: unlocking costs 5 with 2 held, so 3; crafting
        // costs 3 with 1 held, so 2; evolving lacks 1 with 4 held, which makes its cost 5.
        CityWindowsHost.Sample(CityWindowsHost.Tables.GemRecipe, "GemRecipeList.xml");
        // The record for 4101 is what unlocks that recipe; 4102 gets none and stays locked.
        _city.Managers.GemRecipeManager.Upsert([new GemRecipeDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me, Key = 4101 }]);
        _city.Hold("553001:" + held.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Give((1, Ruby, 0));
        var window = OpenGemUse();
        switch (road)
        {
            case Shortfall.Unlock:
                // The second shape toggle brings up the square recipe, the locked one, before the
                // unlock button is pressed.
                window.Find<Engine.UI.Controls.Toggle>(ArmoryGemUse.ShapeToggles[1].Toggle)!.IsOn = true;
                _city.Step(2);
                window.Click(ArmoryGemUse.FloorPlanButton);
                break;
            case Shortfall.Craft:
                window.RecipeRows.Single().Select = true;
                _city.Step();
                window.Click(ArmoryGemUse.CraftButton);
                break;
            case Shortfall.Evolve:
                // Evolving has a step between: the level-up button opens the enhance popup, and
                // only its evolution button meets the shortage.
                window.Rows.Single().Select = true;
                _city.Step();
                window.Click(ArmoryGemUse.LevelUpButton);
                _city.Step(2);
                Windows.All.OfType<GemEnhancePopup>().Single().Click(GemEnhancePopup.EvolutionButton);
                break;
        }

        _city.Step(2);
        // Filters on active popups, so exactly one shortfall popup may be on screen.
        var popup = Windows.All.OfType<GemCraftDeficientMaterialPopup>().Single(static p => p.SceneObject.ActiveInHierarchy);
        Assert.Equal(missing.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Label(popup, GemCraftDeficientMaterialPopup.QuantityText));

        popup.Click(confirm ? GemCraftDeficientMaterialPopup.ActionButton : GemCraftDeficientMaterialPopup.ClosingButton);
        _city.Step(4);
        Assert.Equal(confirm && road == Shortfall.Unlock, Windows.IsVisible<CashShopWindow>());
        Assert.Equal(confirm && road != Shortfall.Unlock, Windows.IsVisible<ArmoryGemDismantle>());
        // Declined, the evolution question stays open as it was.
        Assert.Equal(road == Shortfall.Evolve && !confirm, Windows.IsVisible<GemEnhancePopup>());
        // The shortage is met before any request goes out, whether the player confirms or
        // declines.
        Assert.Empty(_city.Sent(nameof(GemRecipeForge), nameof(GemForge), nameof(GemEvolution)));
        if (confirm && road != Shortfall.Unlock)
        {
            // Going back from the dismantle window has to bring the gem window up again, not close
            // everything.
            Windows.All.OfType<ArmoryGemDismantle>().Single().Back();
            _city.Step(3);
            Assert.True(Windows.IsVisible<ArmoryGemUse>());
        }
    }

    // The result shows the gem the reply added, not one of the same kind held before; equip sets it into the shown slot.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACraftedGem_IsShownFromTheReply_AndSetIntoTheShownGearOnlyWhenOneIsShown(bool gear)
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.GemRecipe, "GemRecipeList.xml");
        _city.Managers.GemRecipeManager.Upsert([new GemRecipeDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me, Key = 4101 }]);
        // Exactly the recipe's cost of 3, so the craft goes through at the limit.
        _city.Hold("553001:3");
        if (gear)
        {
            WearBlade();
            // The shown gear is handed over through this static field, so it must be set before
            // OpenGemUse.
            UiParameterContainer.LordGearUsedOpenGemUI = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single();
        }

        // A ruby of the same kind held beforehand: picking the result by kind could find gem 1
        // instead of gem 70.
        Give((1, Ruby, 0));

        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/GemForge", StringComparison.Ordinal)
            ? new MyGameDataReply { GemDataRecords = [new GemDataRecord { InstanceId = NewGem, UserInstanceId = CityWindowsHost.Me, DataKey = Ruby }] }
            : new NoReply()));
        var window = OpenGemUse();
        window.RecipeRows.Single().Select = true;
        _city.Step();

        window.Click(ArmoryGemUse.CraftButton);
        Assert.True(_city.Game.RunUntil(() => Windows.IsVisible<GemCraftResultPopup>()));
        var result = Windows.All.OfType<GemCraftResultPopup>().Single();
        // Compared by instance id, which only the reply's record has; the window's selection below
        // is compared by kind.
        Assert.Equal(NewGem, result.Gem!.Record.InstanceId);
        Assert.Equal(Ruby, window.SelectedGem!.Gem!.Record.DataKey);
        Assert.Equal(gear, Shown(result, GemCraftResultPopup.EquipButton));
        Assert.NotEmpty(result.OptionRows);

        result.Click(gear ? GemCraftResultPopup.EquipButton : GemCraftResultPopup.ConfirmButton);
        _city.Step(2);
        Assert.False(Windows.IsVisible<GemCraftResultPopup>());
        if (gear)
        {
            // The popup closes before the equip request needs to have reached the server, so the
            // game is stepped until it shows up.
            Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Slot1GemEquip)).Count > 0));
            var equip = Assert.IsType<Slot1GemEquip>(Assert.Single(_city.Sent(nameof(Slot1GemEquip))));
            Assert.Equal((NewGem, Blade), (equip.GemInstanceId, equip.LordGearInstanceId));
        }
        else
        {
            // The extra steps give an unwanted equip request time to go out before its absence is
            // checked.
            _city.Step(4);
            Assert.Empty(_city.Sent(nameof(Slot1GemEquip), nameof(Slot2GemEquip), nameof(Slot3GemEquip)));
        }
    }
}
