using Core;

namespace Varnis.Client;

/// <summary>
/// Windows that may be open anywhere: messages, notices, busy indicators, common dialogs, video players, covers and
/// developer tools. The lists hold every concrete scene and sub-scene class of the client, so a class added later
/// joins them by itself.
/// </summary>
public abstract class WholeGameUiBehaviour : UiBehaviour
{
    private static readonly Type[] _targetSceneTypes = ConcreteClassesOf(typeof(Scene));
    private static readonly Type[] _targetSubSceneTypes = ConcreteClassesOf(typeof(SubScene));

    public override IReadOnlyCollection<Type> TargetSceneTypes => _targetSceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => _targetSubSceneTypes;

    private static Type[] ConcreteClassesOf(Type root) =>
        [.. MetadataTypes.Deriving(typeof(WholeGameUiBehaviour).Assembly, root).Where(t => t is { IsClass: true, IsAbstract: false })];
}
