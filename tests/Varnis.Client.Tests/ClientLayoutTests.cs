using System.Reflection;
using System.Text.RegularExpressions;

namespace Varnis.Client.Tests;

/// <summary>
/// The client's folders as the README lays them out, read from the source tree: inside every feature home the windows
/// and their rows under windows/, the commands under commands/, the behaviours on scene objects under scene/; every
/// sub-scene under app/; no folder named after the engine, whose layer is a project of its own; and the tests' folders
/// mirror the client's.
/// </summary>
public sealed partial class ClientLayoutTests
{
    private static readonly Lazy<IReadOnlyList<Declared>> Declarations = new(ReadDeclarations);

    private static readonly string[] SceneBehaviourFolders = ["scene", "windows", "steps", "legacy"];

    // The tests' own hosts, fixtures and helpers, which stand for no one folder of the client.
    private const string TestSupportFolder = "support";

    public static TheoryData<string> Rules => [.. RuleSet.Keys];

    private static Dictionary<string, (Func<Type, bool> Kind, Func<string, bool> Place)> RuleSet => new()
    {
        ["a window or row of a feature lies under its home's windows/"] =
            (static type => type.IsSubclassOf(typeof(UiControlBehaviour)), static path => !InFeature(path) || Folders(path).Contains("windows")),
        ["a command of a feature lies under its home's commands/"] =
            (static type => type.IsSubclassOf(typeof(Command)), static path => !InFeature(path) || Folders(path).Contains("commands")),
        // The behaviours that serve a window (a guide's pointer, the overview's picture) stand with the windows, and the
        // tutorials' steps and the older tutorial's runner with the steps.
        ["a scene behaviour of a feature lies under its home's scene/"] =
            (static type => type.IsSubclassOf(typeof(Engine.Objects.Behaviour)) && !type.IsSubclassOf(typeof(UiControlBehaviour)) && !type.IsSubclassOf(typeof(Command)),
                static path => !InFeature(path) || Folders(path).Intersect(SceneBehaviourFolders).Any()),
        ["a sub-scene lies under app/"] =
            (static type => type.IsSubclassOf(typeof(SubScene)), static path => Folders(path).FirstOrDefault() == "app"),
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void EveryTypeOfTheKind_LiesWhereTheLayoutPutsIt(string rule)
    {
        var (kind, place) = RuleSet[rule];

        var misplaced = Declarations.Value.Where(d => kind(d.Type) && !place(d.Path)).Select(static d => d.Path + ": " + d.Type.Name).ToList();

        Assert.True(misplaced.Count == 0, rule + ", but: " + string.Join(", ", misplaced));
    }

    // Look-ups that rightly find none at times, of a service the game always has, by the file that makes them: the
    // developer tools' texts serve with and without a game, and give the game's own while one runs; a run's goal is
    // asked from the first frame, before the catalogue has started the game it waits for.
    private static readonly (string File, string Service)[] SilentLookUpsOnPurpose =
    [
        ("client/devtools/locale/LocaleStringSystemForEditor.cs", "LocaleStringSystem"),
        ("app/GameRunGoal.cs", "SceneSystem"),
        ("app/GameRunGoal.cs", "UiSystem"),
    ];

    /// <summary>Every client service: a component type answering its own <c>Instance</c>.</summary>
    public static TheoryData<string> Services => [.. ServiceTypes.Value.Keys.Order(StringComparer.Ordinal)];

    private static readonly Lazy<Dictionary<string, Type>> ServiceTypes = new(static () => typeof(UiBehaviourList).Assembly.GetTypes()
        .Where(static type => type.IsSubclassOf(typeof(Engine.Objects.Component)) && type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)?.PropertyType == type)
        .ToDictionary(static type => type.Name));

    // A service the game goes without at times says so once, on itself; any other is looked up with its Required, so
    // that a host or a game without it fails naming it instead of going quietly on.
    [Theory]
    [MemberData(nameof(Services))]
    public void AServiceIsLookedUpWithItsRequired_UnlessItIsMarkedOptional(string service)
    {
        var type = ServiceTypes.Value[service];
        var silent = SilentLookUps(service);
        var onPurpose = SilentLookUpsOnPurpose.Where(entry => entry.Service == service).Select(static entry => entry.File + ":").ToList();
        Assert.All(onPurpose, file => Assert.Contains(silent, place => place.StartsWith(file, StringComparison.Ordinal)));
        silent.RemoveAll(place => onPurpose.Exists(file => place.StartsWith(file, StringComparison.Ordinal)));

        if (type.GetCustomAttribute<OptionalServiceAttribute>() is { } optional)
        {
            Assert.False(string.IsNullOrWhiteSpace(optional.Absence), service + " is marked optional without saying when the game has none");
        }
        else
        {
            Assert.True(silent.Count == 0, service + " is there for as long as the game runs, but is looked up silently at: " + string.Join(", ", silent));
        }
    }

    [Fact]
    public void TheServicesAreFound_AndTheSilentSpellingsAreRead()
    {
        Assert.Contains("UiSystem", ServiceTypes.Value.Keys);
        Assert.Contains("NamedTutorialDirector", ServiceTypes.Value.Keys);
        Assert.DoesNotContain("StandIn", ServiceTypes.Value.Keys);
        Assert.Equal(
            ["A.Instance?.", "A.Instance?[", "A.Instance is {", "A.Instance is not {", "A.Instance!", "= A.Instance;", "=A.Instance;", "=> A.Instance;"],
            SilentLookUp("A").Matches("A.Instance?.Go(); A.Instance?[k]; A.Instance is { } a; A.Instance is not { } b; A.Instance!.Go(); var c = A.Instance; _d =A.Instance; "
                + "A? E => A.Instance; f = g == A.Instance; h = i != A.Instance; A.Required; var j = A.Required; var k = AB.Instance; AB.Instance?.Go()")
                .Select(static m => m.Value));
    }

    // Asking whether the service is there is as silent as a ?. on it; comparing it with an object is not asking.
    [Theory]
    [InlineData("if (A.Instance is null) return;", "A.Instance is null")]
    [InlineData("if (A.Instance is not null) Go();", "A.Instance is not null")]
    [InlineData("var b = A.Instance == null;", "A.Instance == null")]
    [InlineData("var b = A.Instance != null;", "A.Instance != null")]
    [InlineData("var b = A.Instance!=null;", "A.Instance!=null")]
    [InlineData("var b = null == A.Instance;", "null == A.Instance")]
    [InlineData("var b = null != A.Instance;", "null != A.Instance")]
    [InlineData("var a = A.Instance ?? B.Make();", "A.Instance ??")]
    [InlineData("var b = A.Instance == other;", null)]
    [InlineData("var b = this != A.Instance;", null)]
    [InlineData("var b = A.Instance is nullish;", null)]
    [InlineData("var b = AB.Instance is null;", null)]
    [InlineData("var b = null == AB.Instance;", null)]
    [InlineData("var b = null == A.InstanceCount;", null)]
    public void ACheckWhetherTheServiceIsThere_IsReadAsASilentLookUp(string code, string? silent) =>
        Assert.Equal(silent, SilentLookUp("A").Match(code) is { Success: true } found ? found.Value : null);

    private static List<string> SilentLookUps(string service)
    {
        var spelling = SilentLookUp(service);
        return [.. SourceFiles.Value.SelectMany(file => file.Lines.Select((line, i) => (line, i))
            .Where(l => spelling.IsMatch(l.line))
            .Select(l => file.Path + ":" + (l.i + 1)))];
    }

    // Asked silently where it is looked up (?., ?[, is {, !), asked whether it is there (is null, == null, ??) or kept
    // under another name (a local, a field, a property), whose every later use then asks or not out of sight of this test.
    private static Regex SilentLookUp(string service) => new(
        @"\b" + service + @"\.Instance(\?[.[]| is (not )?(\{|null\b)|\s*([!=]=\s*null\b|\?\?)|!(?!=))|\bnull\s*[!=]=\s*" + service + @"\.Instance\b"
            + @"|(?<![=!<>])=>?\s*\b" + service + @"\.Instance;", RegexOptions.CultureInvariant);

    // The game's code: the client and the app that starts it.
    private static readonly Lazy<IReadOnlyList<(string Path, string[] Lines)>> SourceFiles = new(static () =>
        [.. new[] { "client", "app" }.SelectMany(static root => Directory.EnumerateFiles(Path.Combine(SourceRoot, root), "*.cs", SearchOption.AllDirectories))
            .Select(static file => Path.GetRelativePath(SourceRoot, file).Replace('\\', '/'))
            .Where(static path => !IsBuildOutput(string.Join('/', path.Split('/')[1..])))
            .Select(static path => (path, File.ReadAllLines(Path.Combine(SourceRoot, path))))]);

    [Fact]
    public void TheSourceTreeIsRead_AndItsDeclarationsAreFoundInTheClient()
    {
        Assert.Contains(Declarations.Value, static d => d.Type == typeof(UiBehaviourList) && d.Path == "ui/rows/UiBehaviourList.cs");
        Assert.Contains(Declarations.Value, static d => d.Type == typeof(FieldSubScene));
    }

    [Fact]
    public void NoClientFolder_IsNamedAfterTheEngine()
    {
        var named = Directory.EnumerateDirectories(ClientRoot, "*", SearchOption.AllDirectories)
            .Select(static folder => Path.GetRelativePath(ClientRoot, folder).Replace('\\', '/'))
            .Where(static folder => !IsBuildOutput(folder) && folder.Split('/').Any(static name => name.Equals("engine", StringComparison.OrdinalIgnoreCase)))
            .ToList();

        Assert.Empty(named);
    }

    [Fact]
    public void EveryTestFolder_NamesAClientFolder()
    {
        var tests = Path.Combine(SourceRoot, "tests", "Varnis.Client.Tests");

        var astray = Directory.EnumerateDirectories(tests, "*", SearchOption.AllDirectories)
            .Select(folder => Path.GetRelativePath(tests, folder).Replace('\\', '/'))
            .Where(folder => !IsBuildOutput(folder) && folder.Split('/')[0] != TestSupportFolder && HoldsFiles(Path.Combine(tests, folder))
                && !Directory.Exists(Path.Combine(ClientRoot, folder)))
            .ToList();

        Assert.True(astray.Count == 0, "test folders that name no folder of the client: " + string.Join(", ", astray));
    }

    private static string ClientRoot => Path.Combine(SourceRoot, "client");

    // A folder emptied by a move stays on disk until removed by hand, but is no part of the tree git keeps.
    private static bool HoldsFiles(string folder) => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Any();

    private static string SourceRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Varnis.slnx")))
                {
                    return folder.FullName;
                }
            }

            throw new InvalidOperationException("No source tree above " + AppContext.BaseDirectory);
        }
    }

    private static bool InFeature(string path) => Folders(path).FirstOrDefault() == "features";

    private static string[] Folders(string path) => path.Split('/')[..^1];

    private static bool IsBuildOutput(string relative) => relative.Split('/')[0] is "bin" or "obj";

    // The types each file declares at its top level, found in the client by the file's namespace and the type's arity.
    private static IReadOnlyList<Declared> ReadDeclarations()
    {
        var client = typeof(UiBehaviourList).Assembly;
        var found = new List<Declared>();
        foreach (var file in Directory.EnumerateFiles(ClientRoot, "*.cs", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(ClientRoot, file).Replace('\\', '/');
            if (IsBuildOutput(path))
            {
                continue;
            }

            var text = File.ReadAllText(file);
            if (NamespaceLine().Match(text) is not { Success: true } space)
            {
                continue;
            }

            foreach (Match declaration in TopLevelDeclaration().Matches(text))
            {
                var arity = declaration.Groups["parameters"].Success ? declaration.Groups["parameters"].Value.Count(static c => c == ',') + 1 : 0;
                var name = space.Groups["name"].Value + "." + declaration.Groups["name"].Value + (arity > 0 ? "`" + arity : string.Empty);
                if (client.GetType(name) is { } type)
                {
                    found.Add(new Declared(type, path));
                }
            }
        }

        return found;
    }

    [GeneratedRegex(@"^namespace (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^(?:public |internal )?(?:(?:sealed|abstract|static|partial|readonly) )*(?:class|record struct|record|struct|interface|enum) (?<name>\w+)(?:<(?<parameters>[^>]+)>)?", RegexOptions.Multiline)]
    private static partial Regex TopLevelDeclaration();

    private sealed record Declared(Type Type, string Path);
}
