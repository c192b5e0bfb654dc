/*
 * Measures the cost of one print of the story box by typing a whole line and dividing by its
 * prints. The set-up builds the box from its template and types the line once to check the print
 * count. Each benchmark call then starts the line again on the same box and prints until the
 * prompt shows.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Templates;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Tutorial;

/// <summary>
/// The story box typing a 300-character line with 6 colour passages, print by print, from its start to its prompt.
/// Goal: at most 0.05 ms a print, one string a print.
/// </summary>
[MemoryDiagnoser]
public class DialogTypingBenchmarks
{
    private const int Prints = 97;

    private const string Color = "<color=#D4AD59FF>";
    private const string End = "</color>";

    /// <summary>
    /// The six pairs of tags take 150 of the 300 characters. The cut drops only the last four
    /// characters of the text, after the last closing tag, so no tag is split; a text shorter than
    /// 300 would throw here.
    /// </summary>
    private static readonly string Line = ("The " + Color + "castle" + End + " stands. We gather " + Color + "wood" + End + " and " + Color + "food" + End
        + ", cut " + Color + "stone" + End + ", mine " + Color + "iron" + End + ". Train " + Color + "troops" + End + " and guard the road, my lord."
        + " Raiders camp in the east; our gate holds firm.")[..300];

    private HeadlessHost _host = null!;
    private DialogUi _box = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        NamedTutorialUiTemplate.Register();
        var registry = TemplateRegistry.Instantiate(NamedTutorialUiTemplate.Path)!.GetComponent<NamedTutorialUi>()!;
        _box = (DialogUi)registry.Find(DialogUi.WindowName)!;
        _box.SetActive(true);
        // The benchmark divides its time by this constant, so a different real count would make
        // the figures per print wrong.
        if (TypeLine() != Prints)
        {
            throw new InvalidOperationException("The line no longer types in " + Prints + " prints.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Prints)]
    public int TypeLine()
    {
        _box.SetData(false, "npc", Line, string.Empty);
        var prompt = _box.Find(DialogUi.PassIcon)!;
        // The previous run ended with the prompt active, which is also what ends the loop below.
        prompt.SetActive(false);
        var prints = 0;
        while (!prompt.ActiveSelf)
        {
            _box.Print();
            prints++;
        }

        return prints;
    }
}
