using System.Collections.Frozen;
using System.Reflection;

namespace Varnis.StandInServer;

/// <summary>
/// Every answer of the server by the short name of its request class, found once over the assembly.
/// Two answers to one request class, or an answer that cannot be made, fail the first look-up loudly.
/// </summary>
internal static class AnswerCatalogue
{
    private static readonly Lazy<FrozenDictionary<string, RequestAnswer>> ByRequestName = new(FindAll);

    /// <summary>The answer to requests of that packet name, or null when the server has none.</summary>
    public static RequestAnswer? Find(string requestName) => ByRequestName.Value.GetValueOrDefault(requestName);

    public static IEnumerable<Type> AnsweredRequestTypes => ByRequestName.Value.Values.Select(a => a.RequestType);

    private static FrozenDictionary<string, RequestAnswer> FindAll()
    {
        var found = new Dictionary<string, RequestAnswer>(StringComparer.Ordinal);
        var families = new List<AnswerFamily>();
        foreach (var type in typeof(RequestAnswer).Assembly.GetTypes())
        {
            if (!type.IsAbstract && type.IsSubclassOf(typeof(AnswerFamily)))
            {
                families.Add((AnswerFamily)Activator.CreateInstance(type, nonPublic: true)!);
                continue;
            }

            // A family makes its own answers.
            if (type.IsAbstract || !typeof(RequestAnswer).IsAssignableFrom(type) || type.DeclaringType?.IsSubclassOf(typeof(AnswerFamily)) == true)
            {
                continue;
            }
            var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"The answer {type.Name} has no parameterless constructor.");
            var answer = (RequestAnswer)constructor.Invoke(null);
            if (!found.TryAdd(answer.RequestType.Name, answer))
            {
                throw new InvalidOperationException($"{answer.RequestType.Name} is answered twice: by {found[answer.RequestType.Name].GetType().Name} and by {type.Name}.");
            }
        }
        var answered = found.Keys.ToHashSet(StringComparer.Ordinal);
        foreach (var answer in families.SelectMany(family => family.AnswersBesides(answered)))
        {
            found.TryAdd(answer.RequestType.Name, answer);
        }
        return found.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
