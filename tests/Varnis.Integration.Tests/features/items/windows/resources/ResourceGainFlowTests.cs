/*
 * Drives the resource gain window from the request for a resource to the packet the server
 * receives. InitializeAsync first loads texts and data tables, then signs in, and starts the
 * window layer last. Each test leaves its request in the static UiParameterContainer, which the
 * window works from: the stack of windows to return to, the selected resource type and the needed
 * amounts. The two small window classes at the end play the asking side, one that is reopened on
 * close and one that is not.
 */
using Engine.Objects;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.UI.Resources;

/// <summary>The sample player, signed in over the built-in data, gaining food in the resource gain window.</summary>
public sealed class ResourceGainFlowTests : IAsyncLifetime
{
    private const long FoodPack = 200101;
    private const long BigFoodPack = 200102;
    private const long FoodPackInstance = 6001;

    private Harness _harness = null!;
    private UiSystem _registry = null!;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        var client = _harness.Client.Enter();
        StartUpServices.Add<DataManager>();
        var localePath = global::EngineHelper.PathHelper.GetLocalePath("en-US");
        Directory.CreateDirectory(Path.GetDirectoryName(localePath)!);
        // The locale file is copied to the path the engine helper gives before Import is called,
        // and its folder is created first because File.Copy does not create folders.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "resources", "locale", "en-US.xml"), localePath, overwrite: true);
        Configuration.LocaleName = "en-US";
        var texts = StartUpServices.Add<LocaleStringSystem>();
        texts.Import();
        Assert.True(_harness.RunUntil(() => texts.Loaded));
        var loaded = false;
        // The handler is attached before the build starts, so a load that ends quickly still sets
        // the flag.
        GameStateHelper.OnDataLoaded += () => loaded = true;
        DataBuilder.StartNew(Log.Instance!);
        Assert.True(_harness.RunUntil(() => loaded));
        var command = (SignInAndLoad)client.Commands.Play<SignInAndLoad>()!;
        var ended = false;
        // Only OnOk sets the flag, so a sign-in that is cancelled leaves it false and the
        // assertion below fails.
        command.OnOk += _ => ended = true;
        Assert.True(_harness.RunUntil(() => ended));
        _harness.Client.Enter();
        GameManager.Instance!.UpdateDataRecords();
        _registry = WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public void UsingOwnedFoodPacks_SendsTheUse_RedrawsTheRows_AndReopensTheWindowThatAsked()
    {
        var asking = Ask(need: 150_000);
        var window = _registry.Open<ResourceGainPopup>()!;
        _harness.StepAll();

        Assert.True(window.Find<Toggle>("sys_food_btn")!.IsOn);
        // Both food packs are listed, in this order, which is why the first row can be clicked
        // below as the plain food pack.
        Assert.Equal([FoodPack, BigFoodPack], ShownRows(window).Select(row => row.StackableDataKey));
        // The need is 150,000 and 50,000 of it is lacking, so the player holds 100,000, shown as
        // 100K inside a colour tag.
        Assert.Contains("<color=#AB0002>100K</color>", Text(window, "sys_food_quantity_txt"), StringComparison.Ordinal);

        ShownRows(window)[0].Click(ResourceGainEntity.UseButton);
        // 50,000 food is lacking, 50 packs of 1,000; the player owns 10.
        Assert.Equal((10L, "10/10"), (window.RequireItemUseQuantity, Text(window, ResourceGainPopup.CountText)));
        window.Click(ResourceGainPopup.UseButton);

        Assert.True(_harness.RunUntil(() => _harness.Server.Requests.Snapshot().Any(r => r.PacketName == nameof(ResourceGain))));
        var sent = (ResourceGain)_harness.Server.Requests.Snapshot().Single(r => r.PacketName == nameof(ResourceGain)).Packet!;
        // The use names the owned stack by its instance id, not by its data key, and carries the
        // ten packs the window had capped the 50 to.
        Assert.Equal((FoodPackInstance, 10), (sent.StackableInstanceId, sent.UseStackableQuantity));
        Assert.True(_registry.IsVisible<NoticeMessage>());
        Assert.False(window.IsActive<Engine.UI.RectTransform>(ResourceGainPopup.UsePanel));

        // Closing is what triggers the return. The asking window is then visible again as the same
        // object, and both the return stack and the needed amounts have been emptied.
        window.Close();
        _harness.StepAll();

        Assert.True(_registry.IsVisible<TroopTrainingPopup>());
        Assert.Same(asking, _registry.All.OfType<TroopTrainingPopup>().Single());
        Assert.Empty(UiParameterContainer.PreviousUI);
        Assert.Empty(UiParameterContainer.NeedResources);
    }

    [Fact]
    public void AWindowThatDoesNotComeBack_StaysOnTheReturnPath()
    {
        _harness.Client.Enter();
        var other = _registry.Open<UnlistedAskingWindow>()!;
        UiParameterContainer.PreviousUI.Push(other);
        // The window is pushed and then closed, the same order as in Ask, so only its kind differs
        // from the training window's case.
        other.Close();
        UiParameterContainer.SelectResourceType = ResourceType.Food;

        _registry.Open<ResourceGainPopup>()!.Close();
        _harness.StepAll();

        Assert.False(_registry.IsVisible<UnlistedAskingWindow>());
        // The entry is still on the stack after the close, which shows that the resource window
        // neither reopened it nor dropped it.
        Assert.Single(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void BuyingMore_PaysForAsManyAsTheGoldAllows_AndSendsTheBuyAndUse()
    {
        Ask(need: 0);
        var window = _registry.Open<ResourceGainPopup>()!;
        // Ask selected food, so the wood toggle has to be switched on and a step run before the
        // rows are read.
        window.Find<Toggle>("sys_wood_btn")!.IsOn = true;
        _harness.StepAll();
        var wood = ShownRows(window).Single();
        Assert.Equal(200201, wood.StackableDataKey);

        // Gold pays for 500 / 40 packs; buying works for owned packs too.
        wood.Click(ResourceGainEntity.BuyAndUseButton);
        // 500 / 40 is 12.5, and only whole packs count, so the limit is 12.
        Assert.Equal(12L, window.MaxQuantity);
        window.Click(ResourceGainPopup.BuyAndUseButton);

        Assert.True(_harness.RunUntil(() => _harness.Server.Requests.Snapshot().Any(r => r.PacketName == nameof(ResourceGainImmediately))));
        var sent = (ResourceGainImmediately)_harness.Server.Requests.Snapshot().Single(r => r.PacketName == nameof(ResourceGainImmediately)).Packet!;
        // The limit of 12 is not the amount sent: the test never changes the chosen quantity, and
        // a single pack goes out. Buying names the data key.
        Assert.Equal((200201L, 1), (sent.StackableDataKey, sent.UseStackableQuantity));
    }

    private static List<ResourceGainEntity> ShownRows(ResourceGainPopup window) =>
        window.List.GetAllEntries<ResourceGainEntity>(ResourceGainPopup.ResourceList).Where(static row => row.SceneObject.ActiveSelf).ToList();

    private static string Text(ResourceGainPopup window, string name) => window.Find<Engine.UI.TextLabel>(name)!.Text;

    /// <summary>
    /// Leaves the state an asking window would: itself on the return stack, food selected and the
    /// needed amount recorded. It has to run before the resource window is opened. Older needs are
    /// cleared first, as the container is static and would keep them.
    /// </summary>
    private TroopTrainingPopup Ask(int need)
    {
        _harness.Client.Enter();
        var asking = _registry.Open<TroopTrainingPopup>()!;
        UiParameterContainer.PreviousUI.Push(asking);
        asking.Close();
        UiParameterContainer.SelectResourceType = ResourceType.Food;
        UiParameterContainer.NeedResources.Clear();
        UiParameterContainer.NeedResources[ResourceType.Food] = need;
        return asking;
    }

    private sealed class SignInAndLoad : Command
    {
        /// <summary>
        /// The steps are chained: the first game data is requested only from the login's success
        /// callback, and Ok ends the command after the second reply.
        /// </summary>
        protected override void OnStart() => Step(new Varnis.Packets.Login { MemberId = Configuration.MemberId }, () => Step(new FirstGameData(), Ok));

        /// <summary>
        /// Both failure callbacks cancel the command, so a failed step never reaches the next one.
        /// </summary>
        private void Step<T>(T packet, Action next)
            where T : Packet => SendAndWait(packet, next, CancelWithFailMessage, _ => CancelWithFailMessage());
    }
}

/// <summary>Stands for the troop training window, which asks for resources and comes back after the resource gain window.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class TroopTrainingPopup : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}

/// <summary>A window that asks for resources but is not one that comes back.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class UnlistedAskingWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
