using System.Collections.Concurrent;
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Client.UI.Components;

/// <summary>
/// A hero portrait: rarity background, thumbnail, frame, rarity effect, stars, level and category icon. The sizes
/// share the paths and differ in which controls they fill.
/// </summary>
/// <remarks>
/// A portrait finds each of its controls once and keeps it: its template never changes, and the rows of a long list
/// fill theirs again for every hero that scrolls into view.
/// </remarks>
public abstract class BaseHeroSlot : BaseBlock
{
    public const string Background = "sys_background_img";
    public const string Thumbnail = "sys_hero_thumbnail_img";
    public const string Frame = "sys_frame";
    public const string LevelText = "sys_level";
    public const string CategoryIcon = "sys_category_icon_img";
    public const string StarPrefix = "sys_item_grade_star_";
    public const string RarityEffectPrefix = "fx_sprite_";
    public const int Stars = 5;

    private static readonly string[] StarNames = [.. Enumerable.Range(0, Stars).Select(static i => StarPrefix + i.ToString(CultureInfo.InvariantCulture))];
    private static readonly RarityType[] Rarities = Enum.GetValues<RarityType>();
    private static readonly string[] RarityEffectNames = [.. Rarities.Select(static r => RarityEffectPrefix + r.ToString().ToLowerInvariant())];

    private readonly Dictionary<(string Name, Type Kind), object> _controls = [];
    private string? _resourceKey;
    private string? _thumbnail;

    /// <summary>The hero's unit row and record; a hero without a row shows nothing new.</summary>
    public virtual void Set(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        if (hero.Data is { } unit)
        {
            Set(unit.Rarity, unit.TroopCategory, unit.ResourceKey, hero.Record.Level, hero.Record.StarClass);
        }
    }

    public void Set(RarityType Rarity, TroopCategory troopCategory, string ResourceKey, int Level, int StarClass) =>
        SetPicture(Rarity, troopCategory, ThumbnailPath(ResourceKey), Level, StarClass);

    /// <summary>The portrait with a finished picture path in the thumbnail, for a face that is no hero's (a monster's, say).</summary>
    public abstract void SetPicture(RarityType rarity, TroopCategory troopCategory, string? thumbnailPath, int level, int starClass);

    /// <summary>The thumbnail of this size for a hero's resource key.</summary>
    protected abstract string ThumbnailOf(string resourceKey);

    public static string StarName(int index) => index >= 0 && index < Stars ? StarNames[index] : StarPrefix + index.ToString(CultureInfo.InvariantCulture);

    public static string RarityEffectName(RarityType rarity) => Array.IndexOf(Rarities, rarity) is var at and >= 0 ? RarityEffectNames[at] : RarityEffectPrefix + rarity.ToString().ToLowerInvariant();

    protected void SetRarityEffect(RarityType rarity)
    {
        for (var i = 0; i < Rarities.Length; i++)
        {
            First(RarityEffectNames[i])?.SetActive(Rarities[i] == rarity);
        }

        // The effect is drawn as the rarity's name, in the player's language.
        SetLabels(RarityEffectName(rarity), LocaleStringSystem.Text(EnumHelper.GetDescriptionKey(rarity)));
    }

    protected void SetStars(int starClass)
    {
        for (var i = 0; i < Stars; i++)
        {
            First(StarNames[i])?.SetActive(i < starClass);
        }
    }

    protected void SetLevel(int level)
    {
        SetLabels(LevelText, LevelTexts.Of(level));
        foreach (var shown in Named(LevelText))
        {
            shown.SetActive(level > 0);
        }
    }

    protected void SetCategoryIcon(TroopCategory category) => SetFirstPicture(CategoryIcon, HeroPathData.GetHeroCategoryIcon(category));

    /// <summary>Background, thumbnail and frame into every control of each name.</summary>
    protected void SetPortrait(RarityType rarity, string? thumbnailPath)
    {
        SetPictures(Background, HeroPathData.GetHeroRarityBackGroundImage_Large(rarity));
        SetPictures(Thumbnail, thumbnailPath);
        SetPictures(Frame, HeroPathData.GetHeroFrame_Large(rarity));
    }

    /// <summary>The first image of the name only; the template must hold one.</summary>
    protected void SetFirstPicture(string name, string? path)
    {
        var images = Controls<Image>(name);
        if (images.Count == 0)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' has no {nameof(Image)} named '{name}'.");
        }

        Show(images[0], path);
    }

    private void SetPictures(string name, string? path)
    {
        var images = Controls<Image>(name);
        for (var i = 0; i < images.Count; i++)
        {
            Show(images[i], path);
        }
    }

    private static void Show(Image image, string? path) => ImageLoader.Required.SetImage(path, [image]);

    private void SetLabels(string name, string text)
    {
        var labels = Controls<TextLabel>(name);
        for (var i = 0; i < labels.Count; i++)
        {
            labels[i].Text = text;
        }
    }

    // The thumbnail's path is made anew only for another hero.
    private string ThumbnailPath(string resourceKey)
    {
        if (_thumbnail is null || !string.Equals(_resourceKey, resourceKey, StringComparison.Ordinal))
        {
            _resourceKey = resourceKey;
            _thumbnail = ThumbnailOf(resourceKey);
        }

        return _thumbnail;
    }

    private List<T> Controls<T>(string name)
        where T : Component
    {
        if (!_controls.TryGetValue((name, typeof(T)), out var found))
        {
            found = FindAll<T>(name);
            _controls[(name, typeof(T))] = found;
        }

        return (List<T>)found;
    }

    private List<SceneObject> Named(string name)
    {
        if (!_controls.TryGetValue((name, typeof(SceneObject)), out var found))
        {
            found = SceneObject.FindChildrenRecursively(name).ToList();
            _controls[(name, typeof(SceneObject))] = found;
        }

        return (List<SceneObject>)found;
    }

    private SceneObject? First(string name) => Named(name) is [var first, ..] ? first : null;

    /// <summary>"Lv. N" in the player's culture, made once a level and culture; games in one process share it.</summary>
    private static class LevelTexts
    {
        private static readonly ConcurrentDictionary<(string Culture, int Level), string> Made = new();

        public static string Of(int level)
        {
            var culture = CultureInfo.CurrentCulture;
            if (Made.TryGetValue((culture.Name, level), out var text))
            {
                return text;
            }

            text = string.Format(culture, "Lv. {0}", level);
            if (Made.Count < 1024)
            {
                Made.TryAdd((culture.Name, level), text);
            }

            return text;
        }
    }
}
