using Varnis.IconSheet;

// Regenerates the sample pictures: every line of the mapping becomes one PNG under the pictures folder.
// Run from the repository root after `npm install --prefix tools/iconsheet`.
var mapping = Argument(args, "--mapping", "tools/iconsheet/icons.tsv");
var icons = Argument(args, "--icons", "tools/iconsheet/node_modules/@iconify-json/game-icons/icons.json");
var output = Argument(args, "--out", "resources/ui/dynamic");

if (!File.Exists(icons))
{
    Console.Error.WriteLine($"no icon set at {icons}: run `npm install --prefix tools/iconsheet` first");
    return 1;
}

var set = IconSet.Load(icons);
var entries = IconMapping.Read(mapping);
var painter = new IconPainter(set);
foreach (var entry in entries)
{
    var file = Path.Combine(output, entry.Path + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, painter.Paint(entry));
}

Console.WriteLine($"{entries.Count} pictures written under {output}");
return 0;

static string Argument(string[] args, string name, string fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
}
