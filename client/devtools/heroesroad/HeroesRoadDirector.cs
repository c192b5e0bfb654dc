/*
 * Runs the hero-road scene once it is laid. Start hides the battle panel and makes a button for
 * each stage of the current chapter; a press comes back through OpenStage, which opens the panel
 * on that stage. The start and close handlers pass their press on to the same panel.
 * BattleUiObject, StageTemplate and StageRoot have to be set before Start runs.
 */
using Engine.Objects;
using Engine.Templates;
using Varnis.Data;

namespace Varnis.Client.Prototype;

/// <summary>The prototype scene's controller: one button per stage of the chapter, each opening the battle panel for its stage.</summary>
public sealed class HeroesRoadDirector : Behaviour
{
    private readonly List<HeroesRoadStage> _heroesRoadStages = [];
    private HeroesRoadBattleView? _battleUiObject;
    private int _currentChapterIndex = 1;
    private SceneObject? _stageRoot;

    public HeroesRoadBattleView? BattleUiObject { get => _battleUiObject; set => _battleUiObject = value; }

    /// <summary>
    /// Read once, in Start, so a later change makes no new buttons. The built-in stages all belong
    /// to chapter 1; another value gives an empty row.
    /// </summary>
    public int CurrentChapterIndex { get => _currentChapterIndex; set => _currentChapterIndex = value; }

    /// <summary>The template path of a stage button.</summary>
    public string? StageTemplate { get; set; }

    public SceneObject? StageRoot { get => _stageRoot; set => _stageRoot = value; }

    public IReadOnlyList<HeroesRoadStage> HeroesRoadStages => _heroesRoadStages;

    public void OpenStage(HeroesRoadStageData stage) => BattleUiObject?.Open(stage);

    public void OnClickStart() => BattleUiObject?.DoBattle();

    public void OnCloseBattle() => BattleUiObject?.Close();

    protected override void Start()
    {
        BattleUiObject?.SceneObject.SetActive(false);
        if (StageTemplate is null || StageRoot is null)
        {
            return;
        }

        foreach (var stage in TempHeroesRoadStageData.GetStageData(CurrentChapterIndex))
        {
            if (TemplateRegistry.Instantiate(StageTemplate, StageRoot)?.GetComponent<HeroesRoadStage>() is { } button)
            {
                _heroesRoadStages.Add(button);
                button.Init(stage, OpenStage);
            }
        }
    }
}
