using Gorvan;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Storage;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

var dataDir = DataFolder.Resolve(options.DataDir);
Directory.CreateDirectory(dataDir);
Log.AttachFile(Path.Combine(dataDir, "gorvan.log"));
Log.Info($"Data folder: {dataDir}");

var host = new HeadlessHost(randomSeed: null);
var frames = options.Frames ?? 600;
host.StepFrames(frames);
host.Quit();
Log.DetachFile();
return 0;
