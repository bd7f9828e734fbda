/*
 * Checks that BundleReader turns a zip with a manifest into sprites, sheets, sounds and templates,
 * and that it refuses faulty input with a BundleFormatException naming the cause. BundleFixture
 * builds a good bundle in memory, and the private helpers then spoil one thing, either in its
 * Assets or Files or in the finished bytes. The table of faults holds factories, so a zip is built
 * inside the test that reads it. The rule for names is tested apart, on ContentNames alone.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gorvan.Engine.Audio;
using Gorvan.Engine.Content;

namespace Gorvan.Engine.Tests.Content;

public sealed class BundleReaderTests
{
    [Fact]
    public void Every_kind_of_asset_is_read_into_engine_data()
    {
        var zip = new BundleFixture("enemy-bundle")
            .Sprite("bg001", 64, 32, ppu: 50)
            .Sheet("icons", "gem", "key")
            .Sound("hit", "sounds/hit.wav")
            .Template("Enemy_001", "Monster/Enemy", ("body", "bg001"), ("badge", "key"))
            .Zip();

        var bundle = BundleReader.Read(zip, "enemy-bundle", 0);

        var sprite = bundle.FindSprite("bg001")!;
        Assert.Equal((64, 32), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        // World size is pixels divided by pixels per unit: 64 / 50 = 1.28 wide and 32 / 50 = 0.64
        // high.
        Assert.Equal(new Vector2(64 / 50f, 32 / 50f), sprite.WorldSize);
        var key = bundle.FindSprite("key")!;
        // Regions are 16 pixels wide and lie side by side in the order given, so "key", the
        // second, starts at x = 16.
        Assert.Equal(new System.Drawing.RectangleF(16, 0, 16, 16), key.Region);
        Assert.Same(bundle.FindSheet("icons")!.Find("key"), key);
        Assert.Equal(AudioFormat.Wav, bundle.FindSound("hit")!.Format);
        var template = bundle.FindTemplate("Enemy_001")!;
        Assert.Equal("Monster/Enemy", template.CodePath);
        Assert.Equal("key", template.SpritesByRole["badge"]);
        // Lookups go by kind: the name of a template must not be found as a sprite.
        Assert.Null(bundle.FindSprite("Enemy_001"));
    }

    /// <summary>
    /// Columns are the case's name, the factory and a fragment the error message must contain. The
    /// reader is asked for bundle "b" in version 0, so a bundle named "other" or one of version 3
    /// is well formed and still refused.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Faulty => new()
    {
        { "no manifest", () => new BundleFixture("b").Sprite("pic").Zip(withManifest: false), "manifest" },
        { "other name", () => BundleFixture.Simple("other"), "names itself" },
        { "other version", () => BundleFixture.Simple("b", version: 3), "version 3" },
        { "not a zip", () => "this is an error page"u8.ToArray(), "damaged" },
        { "truncated zip", () => BundleFixture.Simple("b")[..^30], "damaged" },
        { "flipped byte", () => FlipFirstEntryByte(BundleFixture.Simple("b")), "damaged" },
        { "missing file", () => WithAsset(new JsonObject { ["kind"] = "sprite", ["file"] = "gone.png" }), "missing file" },
        { "climbing file", () => WithAsset(new JsonObject { ["kind"] = "sprite", ["file"] = "../pic.png" }), "not allowed" },
        { "unknown kind", () => WithAsset(new JsonObject { ["kind"] = "model", ["file"] = "pic.png" }), "unknown kind" },
        { "sprite not a png", () => WithAsset(new JsonObject { ["kind"] = "sprite", ["file"] = "manifest.json" }), "PNG" },
        { "template sprite missing", () => new BundleFixture("b").Template("T", "Code/T", ("body", "nope")).Zip(), "lacks" },
        { "template without code", () => new BundleFixture("b").Template("T", "").Zip(), "no code" },
        { "region outside", () => WithRegion(30), "outside" },
        { "bad asset name", () => WithAsset(new JsonObject { ["kind"] = "sound", ["file"] = "pic.png" }, "../evil"), "invalid asset" },
        { "bad zip entry", () => WithEntry("../../escape.png"), "not allowed" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_faulty_bundle_is_refused_with_a_clear_reason(string fault, Func<byte[]> make, string reason)
    {
        var error = Assert.Throws<BundleFormatException>(() => BundleReader.Read(make(), "b", 0));
        // The message names the case and the actual text, because the test runs once per row.
        Assert.True(error.Message.Contains(reason), $"{fault}: \"{error.Message}\" should mention \"{reason}\"");
    }

    /// <summary>
    /// Writes the entry straight into the manifest's JSON beside a good sprite, so that entry alone
    /// can cause the refusal.
    /// </summary>
    private static byte[] WithAsset(JsonObject asset, string name = "extra")
    {
        var fixture = new BundleFixture("b").Sprite("pic");
        fixture.Assets[name] = asset;
        return fixture.Zip();
    }

    /// <summary>
    /// Shifts the sheet's one region sideways after the fixture has laid it out, so that it sticks
    /// out of the texture.
    /// </summary>
    private static byte[] WithRegion(int x)
    {
        var fixture = new BundleFixture("b").Sheet("s", "a");
        fixture.Assets["s"]!["regions"]!["a"]!["x"] = x;
        return fixture.Zip();
    }

    private static byte[] FlipFirstEntryByte(byte[] zip)
    {
        // The first entry's data starts after its 30-byte local header, its name and its extra field.
        var start = 30 + BitConverter.ToUInt16(zip, 26) + BitConverter.ToUInt16(zip, 28);
        // XOR with a non-zero value is sure to change the byte. Headers and directory stay intact,
        // so the damage lies in the entry's data alone. The array is changed in place.
        zip[start + 2] ^= 0x5A;
        return zip;
    }

    /// <summary>
    /// Adds a file without touching Assets, so the refusal has to come from the zip entry's own
    /// path.
    /// </summary>
    private static byte[] WithEntry(string path)
    {
        var fixture = new BundleFixture("b").Sprite("pic");
        fixture.Files[path] = BundleFixture.Png(1, 1);
        return fixture.Zip();
    }

    /// <summary>
    /// A single dot inside a name is fine, as in "sy_001_thm.loc", but a leading dot, two dots in a
    /// row, a slash of either kind or a space is not.
    /// </summary>
    [Theory]
    [InlineData("enemy-bundle", true)]
    [InlineData("Enemy_001", true)]
    [InlineData("sy_001_thm.loc", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData(".hidden", false)]
    [InlineData("x..y", false)]
    [InlineData("name with space", false)]
    [InlineData("/etc", false)]
    public void Only_plain_names_are_valid(string name, bool valid) => Assert.Equal(valid, ContentNames.IsValid(name));
}
