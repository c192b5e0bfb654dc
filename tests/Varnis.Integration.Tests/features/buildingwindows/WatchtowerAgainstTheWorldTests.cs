using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.BuildingWindows;

/// <summary>
/// The watchtower window of a whole booted game when the stand-in world sends an attack at the sample castle, opened
/// from the red alert button: the attack gets its row once its owner's profile has come, unfolds into its troops as far as the sample's watchtower
/// reads them, and muting it silences the alarm.
/// </summary>
public sealed class WatchtowerAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Window<LobbyOutButton>() is not null && Window<OpeningEndCover>() is null), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void An_attack_on_the_castle_is_listed_with_its_owner_unfolds_into_its_troops_and_is_muted_from_its_row()
    {
        _game.Server.World.ScriptRaidOnSamplePlayer();
        Assert.True(_game.RunUntil(() => Window<WarningAlert>() is not null), "no warning");
        _game.Enter();
        var raid = Assert.Single(LoginInfoSystem.Instance!.Watcher!.WatchingHostileHeroSquadsForMe);

        // The red alert button counts down to the attack's arrival and opens the watchtower.
        Assert.True(_game.RunUntil(() => Window<AlertButton>() is { } alert && Shown(alert, AlertButton.RedButton) && Shown(alert, AlertButton.AttackImage) && Text(alert, AlertButton.RedTimeText).Length > 0), "no red alert button");
        Assert.False(Shown(Window<AlertButton>()!, AlertButton.BlueButton));
        Assert.Matches("^[0-9]{2}:[0-9]{2}$", Text(Window<AlertButton>()!, AlertButton.RedTimeText));
        _pointer.Tap(Window<AlertButton>()!, AlertButton.RedButton);
        Assert.True(_game.RunUntil(() => Window<Watchtower>() is { Rows.Count: 1 }), "the attack got no row");
        var window = Window<Watchtower>()!;
        var row = window.Rows[0];
        _game.RunFrames(2);

        _game.Enter();
        Assert.Same(raid, row.HeroSquad);
        Assert.Contains(raid.Record.UserInstanceId, _game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<UserProfileAndGuardianInformation>().Last().UserInstanceIds!);
        Assert.Equal(UiHelper.GeneratePositionLink(raid.UserCenter.Active!.Name.NickNameWithAllianceCode!), Text(row, WatchtowerEntry.UserNameText));
        Assert.Equal(WatchtowerEntry.UnknownLevel, Text(row, WatchtowerEntry.LevelText));
        Assert.StartsWith(LocaleStringSystem.Text("$str_ui_until_arrival") + " : ", Text(row, WatchtowerEntry.RemainTimeText), StringComparison.Ordinal);
        Assert.False(Shown(window, Watchtower.NoTroopText));
        Assert.True(Shown(window, Watchtower.MuteAllButton));

        _pointer.Tap(row, WatchtowerEntry.EntryToggle);
        Assert.True(_game.RunUntil(() => Shown(row, WatchtowerEntry.ExpandInfo)), "the row did not unfold");
        _game.Enter();
        var troops = Assert.Single(row.List.GetAllEntries<WatchtowerTroopInfoEntry>(WatchtowerEntry.ExpandInfo));
        // The sample's watchtower reads no troops: the count is withheld, no tier is listed and the aides are hidden.
        Assert.Equal(LocaleStringSystem.Text(TroopInfoEntry.UnreadKey), Text(troops, TroopInfoEntry.TroopInfoText));
        Assert.Empty(troops.List.GetAllEntries<TroopByTierEntry>(TroopInfoEntry.TroopList));
        Assert.True(Shown(troops, WatchtowerTroopInfoEntry.Aide1NoneArea));

        _pointer.Tap(row, WatchtowerEntry.IgnoreToggle);
        Assert.True(_game.RunUntil(() => Window<WarningAlert>() is null), "the alarm went on");
        _game.Enter();
        Assert.True(row.Ignore);
        Assert.Contains(raid, LoginInfoSystem.Instance.Watcher.Ignores);
    }

    private static string Text(Engine.Objects.Component owner, string name) =>
        owner.SceneObject.FindControl<TextLabel>(name)?.Text ?? throw new InvalidOperationException($"no label \"{name}\"");

    private bool Shown(Engine.Objects.Component owner, string name)
    {
        _game.Enter();
        return owner.SceneObject.FindControl<RectTransform>(name)?.SceneObject is { ActiveInHierarchy: true };
    }

    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }
}
