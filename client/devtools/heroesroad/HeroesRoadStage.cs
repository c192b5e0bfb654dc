using System.Globalization;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.Prototype;

/// <summary>One stage button of the prototype: its "chapter-stage" number, up to three stars, and the stage it opens when pressed.</summary>
public sealed class HeroesRoadStage : PrototypeBase
{
    public const string NumberName = "sys_stage_1_number_txt";

    /// <summary>For each star, its animated mark and its still mark.</summary>
    public static readonly (string Animated, string Still)[] Stars =
    [
        ("star_1_eff_ani", "star_1_eff"),
        ("star_2_eff_ani", "star_2_eff"),
        ("star_3_eff_ani", "star_3_eff"),
    ];

    public event Action<HeroesRoadStageData>? ClickEvent;

    public HeroesRoadStageData? HeroesRoadStageData { get; private set; }

    public static string StageNumber(HeroesRoadStageData stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        return string.Format(CultureInfo.InvariantCulture, "{0}-{1}", stage.ChapterIndex, stage.StageIndex);
    }

    /// <summary>Takes the stage and makes <paramref name="onClick"/> the only handler of a press.</summary>
    public void Init(HeroesRoadStageData stage, Action<HeroesRoadStageData> onClick)
    {
        HeroesRoadStageData = stage;
        ClickEvent = onClick;
        if (Find<TextLabel>(NumberName) is { } label)
        {
            label.Text = StageNumber(stage);
        }

        SetStarClass(0);
    }

    public void SetStarClass(int starCount)
    {
        for (var i = 0; i < Stars.Length; i++)
        {
            Find(Stars[i].Animated)?.SetActive(starCount > i);
            Find(Stars[i].Still)?.SetActive(starCount > i);
        }
    }

    public void OnClick()
    {
        if (HeroesRoadStageData is { } stage)
        {
            ClickEvent?.Invoke(stage);
        }
    }
}
