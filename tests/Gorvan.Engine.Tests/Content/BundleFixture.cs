/*
 * Builds asset bundles for tests as zip bytes, with no files on disk. The asset methods write an
 * entry into the JSON manifest, add file bytes where the kind needs them, and return the same
 * fixture so calls can be chained. Zip then packs the manifest and the collected files, and can be
 * called again after further additions. Names are dictionary keys, so adding an asset under a used
 * name replaces the earlier one.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Gorvan.Engine.Tests.Content;

/// <summary>Small bundles built in memory: a manifest plus files.</summary>
public sealed class BundleFixture
{
    public BundleFixture(string name, int version = 0)
    {
        Manifest = new JsonObject { ["name"] = name, ["version"] = version, ["assets"] = new JsonObject() };
    }

    public JsonObject Manifest { get; }
    public Dictionary<string, byte[]> Files { get; } = new();
    public JsonObject Assets => Manifest["assets"]!.AsObject();

    /// <summary>PNG signature and header; enough for the engine, which only reads the size.</summary>
    public static byte[] Png(int width, int height)
    {
        // The length is 8 signature bytes plus the IHDR chunk: 4 for its length, 4 for its type,
        // 13 of data and 4 for a checksum, which stays zero. A full PNG decoder would reject the
        // result.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        // Bit depth 8 and colour type 6, which is RGBA in the PNG format.
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    public BundleFixture Sprite(string name, int width = 4, int height = 2, float ppu = 100)
    {
        Files[name + ".png"] = Png(width, height);
        Assets[name] = new JsonObject
        {
            ["kind"] = "sprite", ["file"] = name + ".png", ["pivot"] = new JsonArray(0.5, 0f), ["pixelsPerUnit"] = ppu,
        };
        return this;
    }

    public BundleFixture Sheet(string name, params string[] regions)
    {
        // Regions lie side by side in one row of 16 pixel squares: three names make a 48 by 16
        // image, with the third region at x 32.
        Files[name + ".png"] = Png(16 * regions.Length, 16);
        var r = new JsonObject();
        for (var i = 0; i < regions.Length; i++)
            r[regions[i]] = new JsonObject { ["x"] = 16 * i, ["y"] = 0, ["width"] = 16, ["height"] = 16 };
        Assets[name] = new JsonObject { ["kind"] = "spriteSheet", ["file"] = name + ".png", ["regions"] = r };
        return this;
    }

    public BundleFixture Sound(string name, string file)
    {
        // Only the text of the header marks is present, so the bytes cannot be played as sound.
        Files[file] = Encoding.ASCII.GetBytes("RIFF....WAVE");
        Assets[name] = new JsonObject { ["kind"] = "sound", ["file"] = file };
        return this;
    }

    /// <summary>
    /// Adds no file: a template holds a code path and a map from role to sprite name. The names are
    /// not checked here, so tests can refer to sprites that do not exist.
    /// </summary>
    public BundleFixture Template(string name, string codePath, params (string Role, string Sprite)[] sprites)
    {
        var roles = new JsonObject();
        foreach (var (role, sprite) in sprites) roles[role] = sprite;
        Assets[name] = new JsonObject { ["kind"] = "template", ["code"] = codePath, ["sprites"] = roles };
        return this;
    }

    /// <summary>
    /// Passing false leaves out manifest.json, which gives a valid zip that is not a usable bundle.
    /// </summary>
    public byte[] Zip(bool withManifest = true)
    {
        var buffer = new MemoryStream();
        // The archive must be disposed before the buffer is read, since that writes the zip's
        // central directory; leaveOpen keeps the buffer usable afterwards.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            if (withManifest) Add(zip, "manifest.json", Encoding.UTF8.GetBytes(Manifest.ToJsonString()));
            foreach (var (path, data) in Files) Add(zip, path, data);
        }
        return buffer.ToArray();
    }

    private static void Add(ZipArchive zip, string path, byte[] data)
    {
        // An archive in create mode allows one open entry at a time, so this stream has to close
        // before the next Add.
        using var stream = zip.CreateEntry(path).Open();
        stream.Write(data);
    }

    /// <summary>A bundle with one sprite, for fetch tests.</summary>
    public static byte[] Simple(string name, int version = 0) => new BundleFixture(name, version).Sprite("pic").Zip();
}
