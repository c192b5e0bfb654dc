using System.Numerics;
using Engine.Events;
using Engine.Inputs;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using StrongholdInfo = Varnis.Client.UI.StrongholdInfo;

namespace Varnis.Integration.Tests.Features.MapWindows;

/// <summary>The booted game's kingdom map used by mouse: a place looked at and tapped, its panel, the march window's send and what reached the world.</summary>
internal sealed class MapScreen(BootedGame game)
{
    private const long Footman = 1001;

    public ScreenPointer Pointer { get; } = new(game);

    /// <summary>
    /// Waits for the purchase recommendation the city offers once a day to a player past the starter hours (as the
    /// worlds on a date of their own make the sample player) and closes it by its X.
    /// </summary>
    public void CloseTheDaysRecommendation()
    {
        static UiBehaviour? Shown() => UiSystem.Instance!.All.FirstOrDefault(static w => w.IsOpen && w is CashRecommandPopupBuildequip or CashRecommandPopupHero);
        Assert.True(game.RunUntil(() => Shown() is not null), "the city recommended nothing");
        var popup = Shown()!;
        Pointer.Tap(popup, "close_button");
        Assert.True(game.RunUntil(() => !popup.IsOpen), "the recommendation stayed");
    }

    /// <summary>Looks at the place, taps it and waits for its window, a panel with its buttons shown.</summary>
    public T Open<T>(Vector3 world)
        where T : UiBehaviour
    {
        LookAt(world);
        TapOn(world);
        Assert.True(game.RunUntil(() => Window<T>() is { IsOpen: true } window && (window is not MapSiteInfoWindow panel || panel.ShownButtons.Count > 0)), "no " + typeof(T).Name);
        return Window<T>()!;
    }

    /// <summary>Waits for the march window, chooses a hundred footmen when none are chosen and presses its send.</summary>
    public void SendFromMarchWindow()
    {
        Assert.True(game.RunUntil(() => Window<HeroSquadBuilderPopup>() is { } window && window.AllTroopItems.Any()), "no march window");
        game.Enter();
        if (My.User!.HeroSquadBuilderCenter.TotalCurrentTroopCount < 1)
        {
            var builder = My.User.HeroSquadBuilderCenter;
            builder.UpdateHaveCount();
            builder.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 100 }]);
        }

        Pointer.Tap(Window<HeroSquadBuilderPopup>()!, HeroSquadBuilderPopup.AttackButton);
    }

    /// <summary>
    /// Opens the stronghold's panel, taps its Attack and the rally popup's OK, sends the march window's troops and waits
    /// for the world's march of the rally.
    /// </summary>
    public void RallyAgainst(Stronghold stronghold)
    {
        Pointer.Tap(Open<StrongholdInfo>(stronghold.CenterPosition), StrongholdInfo.AttackButton);
        Assert.True(game.RunUntil(() => Window<StrongholdRallyPopup>() is not null), "no stronghold rally popup");
        Pointer.Tap(Window<StrongholdRallyPopup>()!, RallyStartPopup.OkButton);
        SendFromMarchWindow();
        Assert.True(game.RunUntil(() => ServerMarch(SchedulePlayPurposeType.RallyStrongholdBattle, stronghold.Hex)), "the world sent no rally march");
    }

    /// <summary>The world's march of the player with this purpose heading for the tile has come back.</summary>
    public bool ServerMarch(SchedulePlayPurposeType purpose, Hex to)
    {
        game.Enter();
        return My.User!.HeroSquadCenter.All.Any(squad => !squad.Record.Serverless && squad.Record.HeroSquadPurpose == purpose && squad.Record.TargetEventHex == to);
    }

    public T? Window<T>()
        where T : UiBehaviour
    {
        game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }

    public T? Sent<T>()
        where T : Packet => game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<T>().LastOrDefault();

    /// <summary>Moves the camera over the place and checks that nothing covers it.</summary>
    public void LookAt(Vector3 world)
    {
        game.Enter();
        FieldCameraBehaviour.MoveImmediately(world);
        game.RunFrames(2);
        Assert.True(OnTheMap(world), "the place is covered");
    }

    /// <summary>The map itself, not a window, is under the place on screen.</summary>
    public bool OnTheMap(Vector3 world)
    {
        game.Enter();
        var screen = FieldCameraBehaviour.GetWorldToScreenPosition(world);
        var hits = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new Vector2(screen.X, screen.Y), hits);
        return hits.Count > 0 && hits[0].Target?.GetComponent<InputSystem>() is not null;
    }

    /// <summary>Presses and releases the mouse over the place.</summary>
    public void TapOn(Vector3 world)
    {
        game.Enter();
        var screen = FieldCameraBehaviour.GetWorldToScreenPosition(world);
        InputState.Current.MoveMouse(new Vector2(screen.X, screen.Y));
        InputState.Current.PressMouseButton();
        game.Host.Step();
        InputState.Current.ReleaseMouseButton();
        game.Host.Step();
    }
}
