/*
 * Sets up the shared ground for the resource window tests on top of an ItemsHost. The constructor
 * loads the texts and the five point rows, signs the player in at the given castle level,
 * publishes the starting balances and then takes the UiSystem as Registry. Tests change balances
 * or the castle level through the setters, which publish the change, and then call Step or
 * StepSeconds so that open windows can react. Disposing it disposes the ItemsHost beneath.
 */
using Engine.Inputs;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Resources;

/// <summary>A signed-in player with gold, food, wood, stone and iron, their point rows and a window registry.</summary>
internal sealed class ResourceBarHost : IDisposable
{
    public const long Gold = 10000;
    public const long Food = 10001;
    public const long Wood = 10002;
    public const long Iron = 10003;
    public const long Stone = 10004;

    // Without the image loader a block shows its built-in picture at once.
    private readonly ItemsHost _items = new(StartUpLayer.Windows, typeof(ImageLoader));

    public ResourceBarHost(int castleLevel = 1, params (string Key, string? Value)[] texts)
    {
        _items.WithTexts(texts);
        Import(
            _items.Tables.Point,
            Row<PointData>(("Key", Gold), ("Type", "Cash"), ("IconPath", "icon/point/gold")),
            Row<PointData>(("Key", Food), ("Type", "Resource"), ("IconPath", "icon/point/food")),
            Row<PointData>(("Key", Wood), ("Type", "Resource"), ("IconPath", "icon/point/wood")),
            Row<PointData>(("Key", Iron), ("Type", "Resource"), ("IconPath", "icon/point/iron")),
            Row<PointData>(("Key", Stone), ("Type", "Resource"), ("IconPath", "icon/point/stone")));
        _items.SignIn(castleLevel: castleLevel);
        SetBalances((Gold, 500), (Food, 10_000), (Wood, 8_000), (Iron, 3_000), (Stone, 4_000));
        Registry = UiSystem.Instance!;
    }

    public UiSystem Registry { get; }

    public ItemsHost Items => _items;

    public ClientDataCaches Tables => _items.Tables;

    public EngineLogLines Log => _items.Log;

    /// <summary>Sets the player's balances and publishes them.</summary>
    public void SetBalances(params (long Key, long Quantity)[] balances)
    {
        // Each key maps to a fixed record id, Food 10001 to 5001 and Stone 10004 to 5004, so a
        // later call updates the same balance. Keys not passed keep the quantity they had.
        _items.Managers.PointManager.Upsert(balances.Select(b => Balance(5000 + b.Key - Gold, b.Key, b.Quantity)).ToArray());
        _items.Model.Game.UpdateDataRecords();
    }

    public void SetCastleLevel(int level)
    {
        _items.SetCastleLevel(Me, level);
        // Without publishing, the new level would sit in the records unannounced; open bars are
        // expected to add rows when it arrives.
        _items.Model.Game.UpdateDataRecords();
    }

    /// <summary>
    /// Advances by whole frames, for letting windows and animations settle; StepSeconds advances by
    /// a length of time, for timeouts.
    /// </summary>
    public void Step(int frames = 1) => _items.Model.Client.Host.StepFrames(frames);

    public void StepSeconds(float seconds) => _items.Model.Client.Host.Step(seconds);

    /// <summary>Presses and releases the back key, a frame each.</summary>
    public void ReleaseEscape()
    {
        var input = InputState.Of(_items.Model.Client.Host.Instance);
        input.PressKey(Key.Escape);
        Step();
        input.ReleaseKey(Key.Escape);
        Step();
    }

    public void Dispose() => _items.Dispose();
}
