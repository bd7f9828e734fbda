using System.Diagnostics;
using Gorvan.ContentGen;

// Usage: ContentGen <output folder> [--only <bundle name>] [--sheet <contact sheet .png>]
string? output = null, only = null, sheet = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
    else if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
    else output ??= args[i];
}

if (sheet != null)
{
    File.WriteAllBytes(sheet, ContactSheet.Render().EncodePng());
    Console.WriteLine($"contact sheet written to {sheet}");
}
if (output == null)
{
    if (sheet == null) Console.Error.WriteLine("usage: ContentGen <output folder> [--only <bundle>] [--sheet <file.png>]");
    return sheet == null ? 2 : 0;
}

var watch = Stopwatch.StartNew();
Directory.CreateDirectory(output);
var names = only != null ? [only] : ContentGenerator.BundleNames;
foreach (var name in names)
{
    var path = Path.Combine(output, name + ".zip");
    BundleBuilder.WriteAtomically(path, ContentGenerator.Build(name));
    Console.WriteLine($"{name}.zip  {new FileInfo(path).Length / 1024} KB");
}
Console.WriteLine($"content generated in {watch.Elapsed.TotalSeconds:0.0} s");
return 0;
