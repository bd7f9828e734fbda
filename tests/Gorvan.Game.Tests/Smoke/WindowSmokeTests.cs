/*
 * Runs the built program through ProgramRunner and judges it from outside, by its exit code, its
 * output and the screenshot it writes. Screenshot starts the program, insists on success and
 * decodes the file with PngImage; the drawing tests then count colours or dark pixels in regions.
 * Screenshots go to a temporary folder that Dispose deletes.
 */
namespace Gorvan.Game.Tests.Smoke;

/// <summary>The real program in a real window (a virtual display when none is set), judged by its screenshot.</summary>
public class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gorvan-shot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PngImage Screenshot(string name, params string[] args)
    {
        var path = Path.Combine(_folder, name);
        // The frame limit makes the program end by itself; the caller's arguments come first.
        var run = ProgramRunner.RunProgram([.. args, "--frames", "30", "--screenshot", path]);
        Assert.True(run.ExitCode == 0, $"the program exited with {run.ExitCode}:\n{run.Output}");
        Assert.True(File.Exists(path), "no screenshot was written:\n" + run.Output);
        return PngImage.Read(path);
    }

    [Fact]
    public void The_window_shows_the_game_letterboxed_in_its_size()
    {
        var shot = Screenshot("sample.png", "--window", "600x900");
        Assert.Equal((600, 900), (shot.Width, shot.Height));
        // 9:16 content in a wider window leaves bars left and right of the canvas.
        var contentWidth = 900 * 720 / 1280;
        // In whole numbers the content is 900 * 720 / 1280 = 506 wide, which leaves a bar of (600
        // - 506) / 2 = 47 on each side.
        var bar = (600 - contentWidth) / 2;
        // Staying 2 pixels clear of the edge on both sides keeps rounding and blended edge pixels
        // out of the counts.
        Assert.Equal(1, shot.ColourVariety(0, 0, bar - 2, 900));
        Assert.True(shot.ColourVariety(bar + 2, 0, 600 - bar - 2, 900) >= 12, "the canvas shows hardly any colours");
    }

    [Fact]
    public void Every_script_of_the_sample_text_is_drawn_in_its_own_band()
    {
        var shot = Screenshot("text.png", "--sample-text");
        var lines = FontResourceTests.SampleLines().Count();
        // One band more than there are lines leaves half a band free at the top and bottom. With 7
        // lines in 1280 rows a band is 160, and the first starts at 80.
        var band = shot.Height / (lines + 1);
        for (var i = 0; i < lines; i++)
        {
            var top = band / 2 + i * band;
            Assert.True(InkPixels(shot, top, top + band) > 200, $"line {i + 1} of the sample text is blank");
        }
    }

    /// <summary>Dark pixels in a band of rows: the sample text is dark on a light plate.</summary>
    private static int InkPixels(PngImage image, int top, int bottom)
    {
        var count = 0;
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, image.Height); y++)
        for (var x = 0; x < image.Width; x++)
        {
            var (r, g, b, _) = image[x, y];
            // The channel sum runs from 0 to 765, so only quite dark pixels count.
            if (r + g + b < 200) count++;
        }
        return count;
    }

    [Theory]
    [InlineData(2, "--frames", "0")]
    [InlineData(2, "--screenshot", "x.png")]
    [InlineData(2, "--bogus")]
    [InlineData(0, "--headless", "--frames", "5")]
    [InlineData(0, "--headless", "--frames", "5", "--language", "th-TH")]
    [InlineData(2, "--language", "xx-XX")]
    [InlineData(2, "--language")]
    [InlineData(2, "--message-popup", "--sample-text")]
    [InlineData(1, "--headless", "--frames", "5", "--message-popup")] // too early for the loading page: no popup
    public void The_program_exits_with_a_code_that_tells_what_happened(int code, params string[] args)
    {
        var run = ProgramRunner.RunProgram(args);
        Assert.True(run.ExitCode == code, $"exit code {run.ExitCode}, not {code}:\n{run.Output}");
    }

    [Theory]
    [InlineData("")]
    [InlineData(":1999")]
    public void Without_a_reachable_display_the_program_says_so_and_exits(string display)
    {
        // RunProgramOnDisplay passes the value on as DISPLAY and bypasses xvfb-run, so the program
        // itself has to meet the failure.
        var run = ProgramRunner.RunProgramOnDisplay(display, "--frames", "3", "--screenshot", Path.Combine(_folder, "none.png"));
        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}, not 1:\n{run.Output}");
        // The message must point to the option that works without a display; Output holds both
        // standard output and standard error.
        Assert.Contains("--headless", run.Output);
    }
}
