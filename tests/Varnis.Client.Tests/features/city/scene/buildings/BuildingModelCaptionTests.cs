/*
 * Checks the captions shown on building models against the building table and the texts of the
 * current language. The constructor imports the table before a test enters the city, so the rows
 * are there when the models first need them. Each test then loads texts through Speak, which waits
 * for them, and reads captions from the child object named model.
 */
using Engine.Objects;
using Engine.World;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City.Scene.Buildings;

public sealed class BuildingModelCaptionTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly LocaleTables _texts = new();

    public BuildingModelCaptionTests() =>
        ItemsHost.Import(
            DataManager.Instance!.DataCaches.Building,
            ItemsHost.Row<BuildingData>(("Key", 1), ("BuildingLevelType", "Hall"), ("DisplayName", "$str_lobby_castle")),
            ItemsHost.Row<BuildingData>(("Key", 2), ("BuildingLevelType", "CityWall"), ("DisplayName", "$str_lobby_wall")),
            ItemsHost.Row<BuildingData>(("Key", 3), ("BuildingLevelType", "Blacksmith"), ("DisplayName", "$str_lobby_forge")),
            ItemsHost.Row<BuildingData>(("Key", 4), ("BuildingLevelType", "InfantryBarracks"), ("DisplayName", "$str_lobby_inf_barracks")),
            ItemsHost.Row<BuildingData>(("Key", 5), ("BuildingLevelType", "ArcherBarracks"), ("DisplayName", "$str_lobby_arc_barracks")));

    public void Dispose()
    {
        _texts.Dispose();
        _game.Dispose();
    }

    private Varnis.Client.Scene Kingdom => _game.Scenes.Current!;

    [Fact]
    public void A_buildings_model_is_captioned_with_its_table_name_in_the_players_language()
    {
        _game.EnterCity();
        _game.Game.Managers.BuildingManager.Upsert(
        [
            new BuildingDataRecord { InstanceId = 901, UserInstanceId = GameHost.LocalUser, BuildingLevelType = BuildingLevelType.Hall, Level = 1 },
            new BuildingDataRecord { InstanceId = 902, UserInstanceId = GameHost.LocalUser, BuildingLevelType = BuildingLevelType.CityWall, Level = 1 },
        ]);

        // Makes the field and then the lobby the active sub-scene before the captions are read.
        Kingdom.Active<FieldSubScene>();
        Kingdom.Active<LobbySubScene>();
        // Speak has not run yet, so each caption is still the raw key from the row's DisplayName.
        Assert.Equal(("$str_lobby_castle", "$str_lobby_wall"), (Caption<HallBehaviour>(), Caption<CityWallBehaviour>()));

        // The city is not entered again after this, so the captions have to follow the change of
        // language by themselves.
        Speak("ko-KR", ("$str_lobby_castle", "성"), ("$str_lobby_wall", "성벽"));

        Assert.Equal(("성", "성벽"), (Caption<HallBehaviour>(), Caption<CityWallBehaviour>()));
    }

    [Fact]
    public void A_building_the_player_lacks_is_named_after_its_kinds_one_row_a_barracks_after_its_own_kinds_and_a_kind_without_a_row_keeps_its_models_name()
    {
        // No building records are added here, so the names can only come from the table rows of
        // each kind.
        _game.EnterCity();
        Speak("en-US", ("$str_lobby_forge", "Blacksmith"), ("$str_lobby_inf_barracks", "Footman Barracks"), ("$str_lobby_arc_barracks", "Ranger Barracks"));

        // The imported table has no row for the guardian temple, which is why its caption is
        // empty.
        Assert.Equal(("Blacksmith", string.Empty), (Caption<BlacksmithBehaviour>(), Caption<GuardianTempleBehaviour>()));
        Assert.Equal(("Footman Barracks", "Ranger Barracks"), (BarracksCaption(BarracksType.Infantry), BarracksCaption(BarracksType.Archer)));
    }

    /// <summary>
    /// Barracks of several types share one component class, so the type has to pick the object;
    /// Caption would just take the first one found.
    /// </summary>
    private static string BarracksCaption(BarracksType type) =>
        SceneObject.FindAllOfType<BarracksBehaviour>().Single(b => b.BarracksType == type).SceneObject.Find("model")!.GetComponent<ShapeRenderer>()!.Caption;

    /// <summary>
    /// The texts and the locale name must be in place before Reimport, which reads them. Loading
    /// may take several frames, so the host runs until Loaded is set.
    /// </summary>
    private void Speak(string locale, params (string Key, string? Value)[] texts)
    {
        _texts.Embed(locale, texts);
        Configuration.LocaleName = locale;
        var service = LocaleStringSystem.Instance!;
        service.Reimport();
        Assert.True(_game.RunUntil(() => service.Loaded));
    }

    private static string Caption<TKind>()
        where TKind : BuildingKindBehaviour =>
        SceneObject.FindFirstOfType<TKind>()!.SceneObject.Find("model")!.GetComponent<ShapeRenderer>()!.Caption;
}
