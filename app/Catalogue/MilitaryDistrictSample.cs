using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Varnis.Client;
using Varnis.Client.LockedDistrict.SubScenes;
using Varnis.Platform;
using Varnis.StandInServer;

namespace Varnis.App.Catalogue;

/// <summary>
/// The military district as the game shows it: a district is a part of the kingdom scene, so the entry starts the
/// game in the catalogue's place, against a stand-in server embedded for the run, counts the tutorial as done, and
/// enters the district once the city shows; the district's way back leads into that city.
/// </summary>
public static class MilitaryDistrictSample
{
    public const string EntryName = "Military district";

    private static readonly StoreLedger Ledger = new();
    private static Task<StandInGameServer>? _embedded;

    [CatalogueEntry(EntryName, Order = 240, ShowsWorld = true)]
    public static SceneObject Create(RectTransform area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var root = new SceneObject("military_district_sample");
        _embedded ??= GameBoot.StartEmbedded(Ledger);
        root.AddComponent<Starter>();
        UiFactory.CreateLabel("status_txt", area.SceneObject, "The game starts for the military district…", System.Numerics.Vector2.Zero, fontSize: 20f);
        return root;
    }

    /// <summary>Stops the server the entry started, if it did; the program calls it when the window has closed.</summary>
    public static void Stop()
    {
        if (_embedded is { } embedded)
        {
            _embedded = null;
            GameBoot.Stop(embedded, awaited: true);
        }
    }

    // Starts the game once the server listens; the game's first scene replaces the catalogue.
    private sealed class Starter : Behaviour
    {
        protected override void Update()
        {
            if (_embedded is not { IsCompleted: true } embedded)
            {
                return;
            }

            Enabled = false;
            GameBoot.Start(Ledger, embedded, gameServer: null, skipTutorial: true);
            GameManager.Required.SceneObject.AddComponent<EnterOnceInCity>();
        }
    }

    // The city's first showing enters the district, once.
    private sealed class EnterOnceInCity : Behaviour
    {
        protected override void Update()
        {
            if (SceneSystem.Required is { Current: KingdomScene kingdom, Changing: false } && kingdom.ActiveSubScene is LobbySubScene)
            {
                kingdom.Active<MilitaryDistrictSubScene>();
                Destroy();
            }
        }
    }
}
