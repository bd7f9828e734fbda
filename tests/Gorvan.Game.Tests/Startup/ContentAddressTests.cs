/*
 * Checks how ContentAddress.Resolve picks the address, using a settings file in a temporary folder
 * and a lookup function in place of the real environment. The variable wins over the file, a
 * missing end slash is added, and an ftp address, a bare path or unreadable JSON gives the
 * built-in address.
 */
using Brisel.VYX;

namespace Gorvan.Game.Tests.Startup;

public sealed class ContentAddressTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gorvan-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null, null, ContentAddress.BuiltIn)]
    [InlineData("https://media.example/Gorvan", null, "https://media.example/Gorvan/")]
    [InlineData(null, "{\"contentAddress\": \"http://127.0.0.1:8080/Gorvan/\"}", "http://127.0.0.1:8080/Gorvan/")]
    [InlineData("https://env.example/Gorvan/", "{\"contentAddress\": \"http://file.example/\"}", "https://env.example/Gorvan/")]
    [InlineData("ftp://media.example/Gorvan/", null, ContentAddress.BuiltIn)]
    [InlineData(null, "{\"contentAddress\": \"/etc/passwd\"}", ContentAddress.BuiltIn)]
    [InlineData(null, "not json", ContentAddress.BuiltIn)]
    public void The_address_is_the_setting_when_it_is_one_the_cache_can_fetch(string? variable, string? settings, string expected)
    {
        // A null case writes no file, so Resolve also meets a folder without settings.
        if (settings != null) File.WriteAllText(Path.Combine(_folder, ContentAddress.SettingsFileName), settings);

        var address = ContentAddress.Resolve(_folder, name => name == ContentAddress.EnvironmentVariable ? variable : null);

        Assert.Equal(expected, address);
    }
}
