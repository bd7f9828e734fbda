/*
 * Command-line entry that renders an optional contact sheet, then builds content bundles as zip
 * files in the output folder. The first positional argument becomes that folder; without one the
 * run ends after the sheet with code 0, or prints the usage and returns 2 if no sheet was asked
 * for either.
 */
using System.Diagnostics;
using Gorvan.ContentGen;

// Usage: ContentGen <output folder> [--only <bundle name>] [--sheet <contact sheet .png> [--sample <name>]]
string? output = null, only = null, sheet = null;
var sample = "overview";
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
    else if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
    else if (args[i] == "--sample" && i + 1 < args.Length) sample = args[++i];
    else output ??= args[i];
}

if (sheet != null)
{
    File.WriteAllBytes(sheet, ContactSheet.Render(sample).EncodePng());
    Console.WriteLine($"contact sheet written to {sheet}");
}
if (output == null)
{
    if (sheet == null)
        Console.Error.WriteLine($"usage: ContentGen <output folder> [--only <bundle>] [--sheet <file.png> [--sample {string.Join("|", ContactSheet.Samples)}]]");
    return sheet == null ? 2 : 0;
}

var watch = Stopwatch.StartNew();
Directory.CreateDirectory(output);
var names = only != null ? [only] : ContentGenerator.BundleNames;
// Blocks until all bundles are written, so the sizes read below are final. Each name has its own
// zip path.
Parallel.ForEach(names, name => BundleBuilder.WriteAtomically(Path.Combine(output, name + ".zip"), ContentGenerator.Build(name)));
foreach (var name in names) Console.WriteLine($"{name}.zip  {new FileInfo(Path.Combine(output, name + ".zip")).Length / 1024} KB");
Console.WriteLine($"content generated in {watch.Elapsed.TotalSeconds:0.0} s");
return 0;
