/*
 * Turns the bytes of a bundle zip into a ContentBundle. Read unpacks the entries into memory by
 * path and parses the manifest; Build then checks name and version and makes a sprite, sheet,
 * sound or template from each asset, with small helpers for the shared fields. Template roles are
 * checked last, when the sprites and sheets are all known, so the order of assets in the manifest
 * does not matter. ContentCache catches BundleFormatException to drop a cached file and download
 * it again, so the exception type matters to callers.
 */
using System.Drawing;
using System.IO.Compression;
using System.Numerics;
using System.Text.Json;
using Gorvan.Engine.Audio;
using Gorvan.Engine.Graphics;

namespace Gorvan.Engine.Content;

/// <summary>
/// Reads our bundle format: a zip with "manifest.json" naming the bundle, its version and its assets.
/// <code>
/// { "name": "enemy-bundle", "version": 0, "assets": {
///     "bg001":    { "kind": "sprite", "file": "bg001.png", "pivot": [0.5, 0.5], "pixelsPerUnit": 100 },
///     "icons":    { "kind": "spriteSheet", "file": "icons.png",
///                   "regions": { "gem": { "x": 0, "y": 0, "width": 32, "height": 32, "pivot": [0.5, 0.5] } } },
///     "hit":      { "kind": "sound", "file": "hit.wav" },
///     "Enemy_001":{ "kind": "template", "code": "Monster/Enemy", "sprites": { "body": "enemy001_body" } } } }
/// </code>
/// Sheet regions are in image pixels from the top-left corner.
/// </summary>
public static class BundleReader
{
    public const string ManifestEntry = "manifest.json";
    /// <summary>
    /// Limits the sum over the files of one bundle, not each file: 536,870,912 bytes.
    /// </summary>
    private const long MaxUnpackedBytes = 512L * 1024 * 1024;

    /// <summary>Reads and checks a whole bundle; throws <see cref="BundleFormatException"/> on any fault.</summary>
    public static ContentBundle Read(byte[] zipBytes, string expectedName, int expectedVersion)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(zipBytes, writable: false), ZipArchiveMode.Read);
            var files = ReadEntries(zip);
            if (!files.TryGetValue(ManifestEntry, out var manifestBytes))
                throw new BundleFormatException($"bundle \"{expectedName}\" has no {ManifestEntry}");
            using var manifest = JsonDocument.Parse(manifestBytes);
            return Build(manifest.RootElement, files, expectedName, expectedVersion);
        }
        catch (BundleFormatException) { throw; }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException
                                      or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            // Missing properties arrive here as KeyNotFoundException, values of the wrong JSON
            // kind as InvalidOperationException and entries that end early as IOException.
            // Wrapping them gives callers one type to catch and keeps the cause as the inner
            // exception.
            throw new BundleFormatException($"bundle \"{expectedName}\" is damaged: {e.Message}", e);
        }
    }

    private static Dictionary<string, byte[]> ReadEntries(ZipArchive zip)
    {
        // Ordinal keys make paths case-sensitive, so a manifest that says "Hit.png" does not find
        // "hit.png".
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long total = 0;
        foreach (var entry in zip.Entries)
        {
            // Zip folders appear as entries ending in a slash and hold no data.
            if (entry.FullName.EndsWith('/')) continue;
            if (!ContentNames.IsValidEntryPath(entry.FullName))
                throw new BundleFormatException($"bundle file name \"{entry.FullName}\" is not allowed");
            // The announced length is added and checked before the buffer is allocated, so two
            // entries of 300 MB fail at the second one without reserving its memory.
            total += entry.Length;
            if (total > MaxUnpackedBytes) throw new BundleFormatException("bundle unpacks to more than allowed");
            using var stream = entry.Open();
            var data = new byte[entry.Length];
            // Throws when the entry ends before its announced length; with the check for extra
            // bytes below, the data must match the header exactly.
            stream.ReadExactly(data);
            // Anything after the announced length means the entry header lies.
            if (stream.ReadByte() != -1) throw new BundleFormatException($"bundle file \"{entry.FullName}\" is longer than its header says");
            files[entry.FullName] = data;
        }
        return files;
    }

    private static ContentBundle Build(JsonElement root, Dictionary<string, byte[]> files, string expectedName, int expectedVersion)
    {
        var name = root.GetProperty("name").GetString();
        var version = root.GetProperty("version").GetInt32();
        // ContentCache files the result under the name and version it asked for, so a bundle that
        // states others must not get through.
        if (name != expectedName)
            throw new BundleFormatException($"bundle \"{expectedName}\" names itself \"{name}\"");
        if (version != expectedVersion)
            throw new BundleFormatException($"bundle \"{expectedName}\" is version {version}, not {expectedVersion}");

        // Each kind has its own dictionary, so a sprite and a sound may share a name. Within one
        // kind, a later entry with the same name replaces the earlier one.
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var sheets = new Dictionary<string, SpriteSheet>(StringComparer.Ordinal);
        var sounds = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var templates = new Dictionary<string, BundleTemplate>(StringComparer.Ordinal);

        foreach (var asset in root.GetProperty("assets").EnumerateObject())
        {
            var assetName = ContentNames.Require(asset.Name, "asset");
            var body = asset.Value;
            var kind = body.GetProperty("kind").GetString();
            switch (kind)
            {
                case "sprite":
                {
                    var texture = Texture.FromPng(assetName, File(files, body, assetName));
                    // A single sprite covers its whole image, so it needs no region check.
                    sprites[assetName] = new Sprite(assetName, texture,
                        new RectangleF(0, 0, texture.Width, texture.Height), Pivot(body), PixelsPerUnit(body));
                    break;
                }
                case "spriteSheet":
                {
                    var texture = Texture.FromPng(assetName, File(files, body, assetName));
                    // Read once from the sheet and shared by its regions; the pivot is read from
                    // each region instead.
                    var ppu = PixelsPerUnit(body);
                    var regions = new List<Sprite>();
                    foreach (var region in body.GetProperty("regions").EnumerateObject())
                    {
                        var r = region.Value;
                        var rect = new RectangleF(r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(),
                            r.GetProperty("width").GetSingle(), r.GetProperty("height").GetSingle());
                        // A region may touch the image edge but not cross it: in an image 64 wide,
                        // x 32 with width 32 ends at 64 and passes, while x 33 ends at 65 and is
                        // refused.
                        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0
                            || rect.Right > texture.Width || rect.Bottom > texture.Height)
                            throw new BundleFormatException($"region \"{region.Name}\" of \"{assetName}\" lies outside its image");
                        regions.Add(new Sprite(ContentNames.Require(region.Name, "region"), texture, rect, Pivot(r), ppu));
                    }
                    sheets[assetName] = new SpriteSheet(assetName, regions);
                    break;
                }
                case "sound":
                {
                    var file = body.GetProperty("file").GetString()!;
                    // FormatOf throws InvalidDataException for an extension it does not know,
                    // which Read reports as a damaged bundle. The sound is not decoded here, so
                    // bad audio data shows up only when a backend uses the clip.
                    sounds[assetName] = new AudioClip(assetName, AudioClip.FormatOf(file), File(files, body, assetName));
                    break;
                }
                case "template":
                {
                    var code = body.GetProperty("code").GetString();
                    if (string.IsNullOrWhiteSpace(code))
                        throw new BundleFormatException($"template \"{assetName}\" names no code template");
                    // The "sprites" object is optional; without it the template has no roles and
                    // the final check has nothing to look up.
                    var roles = new Dictionary<string, string>(StringComparer.Ordinal);
                    if (body.TryGetProperty("sprites", out var spriteRoles))
                        foreach (var role in spriteRoles.EnumerateObject())
                            roles[role.Name] = role.Value.GetString() ?? "";
                    templates[assetName] = new BundleTemplate(assetName, code, roles);
                    break;
                }
                default:
                    throw new BundleFormatException($"asset \"{assetName}\" has unknown kind \"{kind}\"");
            }
        }

        var bundle = new ContentBundle(name, version, sprites, sheets, sounds, templates);
        // ContentCache.FindTemplate takes each role's sprite as non-null and relies on this check.
        // A role may name a sheet region too, since FindSprite searches both. The code path is not
        // checked here but looked up when the template is requested.
        foreach (var template in templates.Values)
        foreach (var (role, spriteName) in template.SpritesByRole)
            if (bundle.FindSprite(spriteName) == null)
                throw new BundleFormatException($"template \"{template.Name}\" wants sprite \"{spriteName}\" for \"{role}\", which the bundle lacks");
        return bundle;
    }

    /// <summary>
    /// Looks only among the entries already unpacked and does not touch the disk. Inside this class
    /// the name File means this method, not System.IO.File.
    /// </summary>
    private static byte[] File(Dictionary<string, byte[]> files, JsonElement body, string assetName)
    {
        var path = body.GetProperty("file").GetString();
        if (!ContentNames.IsValidEntryPath(path))
            throw new BundleFormatException($"asset \"{assetName}\" names the file \"{path}\", which is not allowed");
        return files.TryGetValue(path!, out var data)
            ? data
            : throw new BundleFormatException($"asset \"{assetName}\" names the missing file \"{path}\"");
    }

    private static Vector2 Pivot(JsonElement body)
    {
        // An asset or region without a pivot gets the centre; a given one is read as x, then y.
        if (!body.TryGetProperty("pivot", out var pivot)) return new Vector2(0.5f, 0.5f);
        return new Vector2(pivot[0].GetSingle(), pivot[1].GetSingle());
    }

    private static float PixelsPerUnit(JsonElement body)
    {
        // Only a missing value falls back to 100; a stated 0 or negative one is refused, not
        // replaced.
        if (!body.TryGetProperty("pixelsPerUnit", out var ppu)) return 100f;
        var value = ppu.GetSingle();
        return value > 0 ? value : throw new BundleFormatException("pixelsPerUnit must be above 0");
    }
}
