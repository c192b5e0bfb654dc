/*
 * Builds two noise pictures and searches them for square blocks whose grey lies in given ranges.
 * BuildLargeNoisemap, BuildLargeChunks, BuildRealNoiseMap and BuildRealChunkPreview form the main
 * chain: coarse previews are stamped into the fine picture, which the fine definitions and the
 * custom one from CreateChunkInfo then search. Previews are filled by routines started here, and
 * Show makes one of them current for the viewer, the count label and the chunk export. Start
 * supplies the coarse definitions and restores the stored settings, so it has to come before the
 * chain; Update handles only zoom and the label.
 */
using System.Globalization;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.Preferences;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Utility.NoiseMap;

/// <summary>
/// The designers' tool for placing the map's sites: a coarse noise picture whose large candidate blocks are stamped
/// into a finer one, candidate blocks marked on that for each kind of site, and both exported as PNG files. The
/// operations are meant in that working order; one whose picture is not built yet does nothing.
/// </summary>
public sealed class NoiseMapGenerator : Behaviour
{
    public const string CustomChunkKey = "Custom";
    public const float MapZoomSpeed = 1f;
    public const float MaxMapScale = 5f;
    public const float MinMapScale = 0.75f;
    /// <summary>
    /// Passed as the minimum when the fine picture is built. The stamp values 1/255 and 3/255 lie
    /// below it, and the lowest preset range meant for plain noise begins just above it, at level
    /// 10.5. Raising a stamp value past 10 would put it among the noise levels.
    /// </summary>
    public const float RealMapMinimum = 10f / 255f;
    public const string NotCreatedText = "Chunk Not Created yet";

    /// <summary>
    /// These strings are the keys under which the settings are stored, so renaming one drops the
    /// value a designer saved earlier and brings back the default given in Start.
    /// </summary>
    public const string XKey = "NoiseMapGenerator_x";
    public const string YKey = "NoiseMapGenerator_y";
    public const string XStepKey = "NoiseMapGenerator_xstep";
    public const string YStepKey = "NoiseMapGenerator_ystep";
    public const string ChunkMinKey = "NoiseMapGenerator_chunkMin";
    public const string ChunkMaxKey = "NoiseMapGenerator_chunkMax";

    /// <summary>
    /// Empty until Start adds the two coarse definitions; before that BuildLargeChunks makes no
    /// previews and BuildRealNoiseMap stamps nothing.
    /// </summary>
    private readonly List<LargeChunkPreprocessData> m_LargeChunks = [];
    /// <summary>
    /// The order matters: the dropdown captions and the fine previews both follow it, and
    /// OnPresetValueChanged matches them by index.
    /// </summary>
    private readonly List<ChunkProcessData> m_RealChunks = [.. Presets()];
    private readonly List<ChunkPreview> m_LargeChunkPreviews = [];
    private readonly List<ChunkPreview> m_RealChunkPreviews = [];
    /// <summary>
    /// The step is noise distance per pixel, so 100 pixels span 9.47 units of noise here and 14.7
    /// in the fine picture below. Both start at the noise origin.
    /// </summary>
    private NoiseMapBuilderData m_LargeChunkNoiseData = new(0f, 0f, 0.0947f, 0.0947f);
    private NoiseMapBuilderData m_RealChunkNoiseData = new(0f, 0f, 0.147f, 0.147f);
    private Texture2D _mapPicture = NoiseMapBuilder.Blank("map_panel");
    private Texture2D _chunkViewerPicture = NoiseMapBuilder.Blank("chunk_viewer");
    /// <summary>
    /// Remembers the toggle only while no viewer image is assigned; with an image, the active flag
    /// of its scene object is the state.
    /// </summary>
    private bool _chunkViewerShown = true;
    private Texture2D? m_TerrainMapTexture;
    private TextLabel? m_ChunkCountText;
    private Image? m_RawImage;
    private Image? m_ChunkViewerImage;
    private Dropdown? m_PresetDropdowns;
    private InputField? m_xInput;
    private InputField? m_yInput;
    private InputField? m_xStepInput;
    private InputField? m_yStepInput;
    private InputField? m_ChunkRangeMinInput;
    private InputField? m_ChunkRangeMaxInput;
    private InputField? m_ChunkSizeInput;
    private float m_MapScaleValue = 1f;
    private ChunkPreview? m_CurrentPreview;
    private NoiseMapBuilder? m_LargeNoiseMap;
    private NoiseMapBuilder? m_RealNoiseMap;
    private float m_X;
    private float m_Y;
    private float m_Xstep;
    private float m_Ystep;
    private float m_ChunkRangeMin;
    private float m_ChunkRangeMax;
    /// <summary>
    /// A side of 0 means that the last text was rejected by CreateChunkInfo; otherwise it is at
    /// least 1.
    /// </summary>
    private int m_ChunkSize = 1;
    private ChunkPreview? m_CustomChunkPreview;

    public Texture2D? TerrainMapTexture { get => m_TerrainMapTexture; set => m_TerrainMapTexture = value; }

    public TextLabel? ChunkCountText { get => m_ChunkCountText; set => m_ChunkCountText = value; }

    /// <summary>The map panel: it shows <see cref="MapPicture"/> and zooms with the mouse wheel.</summary>
    public Image? RawImage { get => m_RawImage; set => m_RawImage = value; }

    /// <summary>The candidate viewer: it shows <see cref="ChunkViewerPicture"/>, over the map panel.</summary>
    public Image? ChunkViewerImage { get => m_ChunkViewerImage; set => m_ChunkViewerImage = value; }

    /// <summary>The presets: the custom definition first, then the six fine definitions' names, appended at start.</summary>
    public Dropdown? PresetDropdowns { get => m_PresetDropdowns; set => m_PresetDropdowns = value; }

    public InputField? XInput { get => m_xInput; set => m_xInput = value; }

    public InputField? YInput { get => m_yInput; set => m_yInput = value; }

    public InputField? XStepInput { get => m_xStepInput; set => m_xStepInput = value; }

    public InputField? YStepInput { get => m_yStepInput; set => m_yStepInput = value; }

    public InputField? ChunkRangeMinInput { get => m_ChunkRangeMinInput; set => m_ChunkRangeMinInput = value; }

    public InputField? ChunkRangeMaxInput { get => m_ChunkRangeMaxInput; set => m_ChunkRangeMaxInput = value; }

    public InputField? ChunkSizeInput { get => m_ChunkSizeInput; set => m_ChunkSizeInput = value; }

    public float MapScaleValue { get => m_MapScaleValue; private set => m_MapScaleValue = value; }

    public ChunkPreview? CurrentPreview { get => m_CurrentPreview; private set => m_CurrentPreview = value; }

    public NoiseMapBuilder? LargeNoiseMap { get => m_LargeNoiseMap; private set => m_LargeNoiseMap = value; }

    public NoiseMapBuilder? RealNoiseMap { get => m_RealNoiseMap; private set => m_RealNoiseMap = value; }

    /// <summary>The picture of the map panel and that of the candidate viewer, and whether the viewer shows.</summary>
    public Texture2D MapPicture
    {
        get => _mapPicture;
        // Keeps the picture even when no panel is assigned, and hands it to the panel when there
        // is one. Assigning a panel later does not push the current picture to it; the next change
        // of picture does.
        private set
        {
            _mapPicture = value;
            if (RawImage is not null)
            {
                RawImage.Texture = value;
            }
        }
    }

    public Texture2D ChunkViewerPicture
    {
        get => _chunkViewerPicture;
        private set
        {
            _chunkViewerPicture = value;
            if (ChunkViewerImage is not null)
            {
                ChunkViewerImage.Texture = value;
            }
        }
    }

    public bool ChunkViewerShown => ChunkViewerImage?.SceneObject.ActiveSelf ?? _chunkViewerShown;

    public float X { get => m_X; private set => m_X = value; }

    public float Y { get => m_Y; private set => m_Y = value; }

    public float XStep { get => m_Xstep; private set => m_Xstep = value; }

    public float YStep { get => m_Ystep; private set => m_Ystep = value; }

    public float ChunkRangeMin { get => m_ChunkRangeMin; private set => m_ChunkRangeMin = value; }

    public float ChunkRangeMax { get => m_ChunkRangeMax; private set => m_ChunkRangeMax = value; }

    public int ChunkSize { get => m_ChunkSize; private set => m_ChunkSize = value; }

    public IReadOnlyList<ChunkProcessData> RealChunks => m_RealChunks;

    public IReadOnlyList<LargeChunkPreprocessData> LargeChunks => m_LargeChunks;

    public IReadOnlyList<ChunkPreview> LargeChunkPreviews => m_LargeChunkPreviews;

    public IReadOnlyList<ChunkPreview> RealChunkPreviews => m_RealChunkPreviews;

    public ChunkPreview? CustomChunkPreview { get => m_CustomChunkPreview; private set => m_CustomChunkPreview = value; }

    /// <summary>The six definitions of the fine picture, in their order; grey ranges in levels.</summary>
    public static IEnumerable<ChunkProcessData> Presets()
    {
        // Bounds sit on half levels so that a whole grey level never equals one: 40 falls to the
        // castle range and 41 to the monster range. The last four definitions together cover 10.5
        // to 255.5 without gap or overlap, so moving one bound means moving its neighbour's. The
        // first two catch only the stamped levels 1 and 3, with the same block sides, 10 and 4, as
        // the coarse definitions that produce them.
        yield return Definition("거미", SpawnAreaType.BossMonsterA, 10, (0.5f, 1.5f));
        yield return Definition("종족신전", SpawnAreaType.Rampart, 4, (2.5f, 3.5f));
        yield return Definition("주성", SpawnAreaType.Castle, 2, (10.5f, 40.5f), (110.5f, 140.5f), (225.5f, 255.5f));
        yield return Definition("오크요새", SpawnAreaType.Stronghold, 2, (65.5f, 95.5f), (165.5f, 195.5f));
        yield return Definition("몬스터", SpawnAreaType.Monster, 1, (40.5f, 50.5f), (100.5f, 110.5f), (140.5f, 150.5f), (215.5f, 225.5f));
        yield return Definition("채집지", SpawnAreaType.Treasure, 1, (50.5f, 65.5f), (95.5f, 100.5f), (150.5f, 165.5f), (195.5f, 200.5f), (200.5f, 215.5f));
    }

    /// <summary>An export's file name: the prefix, the local time to the ten-thousandth of a second, ".png".</summary>
    public static string ExportName(string prefix, DateTime localTime) =>
        prefix + localTime.ToString("yyyyMMddHHmmssffff", CultureInfo.InvariantCulture) + ".png";

    public void BuildLargeNoisemap()
    {
        // The minimum is 0 here, since nothing is stamped into the coarse picture and no low
        // levels need to be kept free.
        LargeNoiseMap = NoiseMapBuilder.Build(m_LargeChunkNoiseData, TerrainMapTexture, 0f);
        MapPicture = LargeNoiseMap.NoiseMapTexture;
    }

    public void BuildLargeChunks()
    {
        if (LargeNoiseMap is not { } map)
        {
            return;
        }

        // Each preview joins the list as soon as its routine is started, so the list keeps the
        // order of the definitions however far the routines have come.
        foreach (var definition in m_LargeChunks)
        {
            var preview = new ChunkPreview(definition);
            StartRoutine(preview.Build(map.NoiseMapTexture));
            m_LargeChunkPreviews.Add(preview);
        }
    }

    /// <summary>
    /// The index goes straight into the coarse previews, with no custom entry in front as in the
    /// fine dropdown. An index outside the list leaves the viewer as it was.
    /// </summary>
    public void LargeDropdownValueChanged(int value)
    {
        if (value >= 0 && value < m_LargeChunkPreviews.Count)
        {
            Show(m_LargeChunkPreviews[value]);
        }
    }

    public void BuildRealNoiseMap()
    {
        RealNoiseMap = NoiseMapBuilder.Build(m_RealChunkNoiseData, TerrainMapTexture, RealMapMinimum);
        // Coarse previews are matched by display name, and the first match is used. A definition
        // without a preview is skipped, so the fine picture can be built without the coarse steps
        // and then carries no stamp for that site.
        foreach (var definition in m_LargeChunks)
        {
            if (m_LargeChunkPreviews.Find(p => p.Name == definition.DisplayName) is { } preview)
            {
                RealNoiseMap.Stencil(preview.ChunkTexture, definition.PostValue);
            }
        }

        // The panel gets the picture only after the stamping, so what it shows includes the marked
        // blocks.
        MapPicture = RealNoiseMap.NoiseMapTexture;
    }

    public void BuildRealChunkPreview()
    {
        // Cleared before the check for a picture, so a call without a fine picture still empties
        // the list, and repeated calls do not pile up previews that would shift the dropdown's
        // indices.
        m_RealChunkPreviews.Clear();
        if (RealNoiseMap is not { } map)
        {
            return;
        }

        foreach (var definition in m_RealChunks)
        {
            var preview = new ChunkPreview(definition);
            StartRoutine(preview.Build(map.NoiseMapTexture));
            m_RealChunkPreviews.Add(preview);
        }
    }

    public void OnPresetValueChanged(int value)
    {
        // Entry 0 is the custom preview and entry n is fine preview n - 1: 3 gives index 2, the
        // castle definition. If that preview is not built yet the result is null and the viewer
        // keeps its picture.
        var preview = value == 0 ? CustomChunkPreview : value - 1 < m_RealChunkPreviews.Count ? m_RealChunkPreviews[value - 1] : null;
        if (preview is not null)
        {
            Show(preview);
        }
    }

    /// <summary>
    /// Each field is read on its own: one that parses is also stored under its key, while an empty
    /// or unassigned one sets its value to 0.
    /// </summary>
    public void Generate()
    {
        X = Parse(XInput, XKey);
        Y = Parse(YInput, YKey);
        XStep = Parse(XStepInput, XStepKey);
        YStep = Parse(YStepInput, YStepKey);
    }

    // A block side below 1 counts as one that does not parse: it would take empty blocks or read outside the picture.
    public void CreateChunkInfo()
    {
        // The range is read and stored before the side is checked, so it survives even when no
        // chunk can be built. It is in fractions of full grey, not levels: 0.2 corresponds to
        // level 51.
        ChunkRangeMin = Parse(ChunkRangeMinInput, ChunkMinKey);
        ChunkRangeMax = Parse(ChunkRangeMaxInput, ChunkMaxKey);
        var parsed = int.TryParse(ChunkSizeInput?.Text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var side) && side >= 1;
        ChunkSize = parsed ? side : 0;
        if (!parsed || RealNoiseMap is not { } map)
        {
            return;
        }

        EngineLog.Log("Building Custom Chunk");
        // The custom definition has a single range, unlike most presets. Its site type is only a
        // label and does not affect which blocks are searched for.
        var preview = new ChunkPreview(new ChunkProcessData(CustomChunkKey, SpawnAreaType.Monster, [new ChunkData(ChunkRangeMin, ChunkRangeMax, ChunkSize)]));
        CustomChunkPreview = preview;
        // The routine is started first and the preview is then shown at once, without waiting here
        // for the search to finish.
        StartRoutine(preview.Build(map.NoiseMapTexture));
        Show(preview);
    }

    public void OnChunkToggleChanged(bool value)
    {
        // Without an image the choice is only remembered. With one, the toggle takes effect only
        // once the image has a texture, which Start gives it as a blank picture.
        if (ChunkViewerImage is null)
        {
            _chunkViewerShown = value;
        }
        else if (ChunkViewerImage.Texture is not null)
        {
            ChunkViewerImage.SceneObject.SetActive(value);
        }
    }

    /// <summary>
    /// Returns the full path of the written file, or null when there is no fine picture; the coarse
    /// picture is not exported.
    /// </summary>
    public string? ExportPNG() => RealNoiseMap is { } map ? Export("NoiseMap_", map.NoiseMapTexture) : null;

    public string? ExportChunkPNG() => CurrentPreview is { } preview ? Export("ChunkMap_", preview.ChunkTexture) : null;

    protected override void Start()
    {
        // Coarse ranges are fractions of full grey, here 0.45 to 1 in blocks of 10. The last
        // argument is the grey stamped into the fine picture: 1/255 lies within the first preset's
        // 0.5 to 1.5 levels, and 3/255 below within the second's 2.5 to 3.5. Change a stamp and
        // its preset range together.
        m_LargeChunks.Add(new LargeChunkPreprocessData("거미", SpawnAreaType.BossMonsterA, [new ChunkData(0.45f, 1f, 10)], 1f / 255f));
        m_LargeChunks.Add(new LargeChunkPreprocessData("종족신전", SpawnAreaType.Rampart, [new ChunkData(0.11f, 0.25f, 4)], 3f / 255f));
        // Set through the properties although the fields already hold blanks, because only the
        // setters pass the texture on to images assigned before Start.
        MapPicture = NoiseMapBuilder.Blank("map_panel");
        ChunkViewerPicture = NoiseMapBuilder.Blank("chunk_viewer");
        // Appended after the options already in the dropdown; OnPresetValueChanged counts on
        // exactly one standing there, the custom entry.
        PresetDropdowns?.AddOptions(m_RealChunks.Select(static chunk => chunk.DisplayName));
        X = Prefs.GetFloat(XKey, 0f);
        Y = Prefs.GetFloat(YKey, 0f);
        XStep = Prefs.GetFloat(XStepKey, 0.3f);
        YStep = Prefs.GetFloat(YStepKey, 0.3f);
        ChunkRangeMin = Prefs.GetFloat(ChunkMinKey, 0f);
        ChunkRangeMax = Prefs.GetFloat(ChunkMaxKey, 0.2f);
        // Fields are written in the current culture because Parse reads them in it; with another
        // culture a decimal comma could make a restored value unreadable.
        Fill(XInput, X);
        Fill(YInput, Y);
        Fill(XStepInput, XStep);
        Fill(YStepInput, YStep);
        Fill(ChunkRangeMinInput, ChunkRangeMin);
        Fill(ChunkRangeMaxInput, ChunkRangeMax);
        if (ChunkSizeInput is not null)
        {
            ChunkSizeInput.Text = ChunkSize.ToString(CultureInfo.CurrentCulture);
        }
    }

    protected override void Update()
    {
        // The wheel is scaled by frame time: one notch in a 0.02 second frame moves the scale from
        // 1 to 1.02. Clamping the stored value, not just the shown one, lets the opposite
        // direction respond at once at either limit.
        MapScaleValue = Math.Clamp(MapScaleValue + (Input.MouseScrollDelta.Y * EngineTime.DeltaTime * MapZoomSpeed), MinMapScale, MaxMapScale);
        if (RawImage is not null)
        {
            RawImage.SceneObject.LocalScale = new System.Numerics.Vector3(MapScaleValue, MapScaleValue, 1f);
        }

        if (ChunkCountText is not null)
        {
            // Read again every frame, so the label follows the current preview's count and any
            // change of preview without being told.
            ChunkCountText.Text = CurrentPreview is { } preview
                ? string.Format(CultureInfo.InvariantCulture, "{0} Candidate : {1}", preview.Name, preview.ChunkCounts)
                : NotCreatedText;
        }
    }

    /// <summary>
    /// Converts grey levels to fractions: 0.5 to 1.5 becomes about 0.00196 to 0.00588, with level 1
    /// at about 0.00392 between them. The ranges of one definition share one block side.
    /// </summary>
    private static ChunkProcessData Definition(string name, SpawnAreaType type, int side, params (float Min, float Max)[] levels) =>
        new(name, type, [.. levels.Select(l => new ChunkData(l.Min / 255f, l.Max / 255f, side))]);

    private static void Fill(InputField? field, float value)
    {
        if (field is not null)
        {
            field.Text = value.ToString(CultureInfo.CurrentCulture);
        }
    }

    // A field that does not parse gives 0 and leaves its stored setting alone.
    private static float Parse(InputField? field, string key)
    {
        if (float.TryParse(field?.Text, NumberStyles.Float, CultureInfo.CurrentCulture, out var value))
        {
            Prefs.SetFloat(key, value);
            return value;
        }

        return 0f;
    }

    /// <summary>
    /// Sets the current preview and the viewer's picture together, so the label, the viewer and
    /// ExportChunkPNG refer to the same preview.
    /// </summary>
    private void Show(ChunkPreview preview)
    {
        CurrentPreview = preview;
        ChunkViewerPicture = preview.ChunkTexture;
    }

    private static string Export(string prefix, Texture2D picture)
    {
        // GetFullPath resolves the "..", so the files land in the parent of the persistent data
        // folder. The folder is created if needed, as WriteAllBytes does not create it.
        var folder = Path.GetFullPath(Application.PersistentDataPath + "/../");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, ExportName(prefix, DateTime.Now));
        File.WriteAllBytes(file, picture.EncodeToPng());
        return file;
    }
}
