/*
 * Turns registered assets into the bytes of one zip: a JSON manifest followed by PNG files.
 * Sprite, Sheet and Template only claim a name and store data, so the drawing functions first run
 * inside Build. Build renders them on several threads, then writes the archive on the calling
 * thread in registration order. Because of the threads, a drawing function must not change state
 * that another one uses. WriteAtomically stands apart and puts finished bytes on disk.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text.Json;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>Collects a bundle's assets as drawing functions, renders them in parallel and writes the zip.</summary>
public sealed class BundleBuilder(string name)
{
    /// <summary>
    /// Zip entries carry a time stamp, which would otherwise be the current time and make the bytes
    /// differ between runs.
    /// </summary>
    private static readonly DateTimeOffset FixedTime = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<(string Name, Func<Canvas> Draw, Vector2 Pivot, float PixelsPerUnit)> _sprites = [];
    private readonly List<(string Name, int Cell, int Columns, IReadOnlyList<(string Region, Func<Canvas> Draw)> Regions)> _sheets = [];
    private readonly List<(string Name, string Code, IReadOnlyList<(string Role, string Sprite)> Roles)> _templates = [];
    /// <summary>
    /// Shared by sprites, sheets and templates, because all three become keys of the one assets
    /// object in the manifest. The comparison is ordinal, so names that differ in case count as
    /// different.
    /// </summary>
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public void Sprite(string asset, Func<Canvas> draw, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Claim(asset);
        _sprites.Add((asset, draw, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit));
    }

    /// <summary>A grid of equal square cells, each region named.</summary>
    public void Sheet(string asset, int cell, int columns, IReadOnlyList<(string Region, Func<Canvas> Draw)> regions)
    {
        Claim(asset);
        _sheets.Add((asset, cell, columns, regions));
    }

    public void Template(string asset, string code, params (string Role, string Sprite)[] roles)
    {
        Claim(asset);
        _templates.Add((asset, code, roles));
    }

    private void Claim(string asset)
    {
        // Callers claim before they add to their list, so a duplicate throws and leaves the list
        // as it was.
        if (!_names.Add(asset)) throw new InvalidOperationException($"{Name}: asset {asset} twice");
    }

    /// <summary>Renders everything and returns the zip bytes; the same builder calls give the same bytes.</summary>
    public byte[] Build()
    {
        // A job writes only to its own index, so no lock is needed and the order in which jobs
        // finish has no effect on the output.
        var spritePngs = new byte[_sprites.Count][];
        var sheetPngs = new byte[_sheets.Count][];
        var jobs = new List<Action>();
        for (var i = 0; i < _sprites.Count; i++)
        {
            // A for loop has a single i shared by the lambdas, and the jobs run after the loop has
            // ended, so each job needs its own copy of the index.
            var k = i;
            jobs.Add(() => spritePngs[k] = _sprites[k].Draw().EncodePng());
        }
        for (var i = 0; i < _sheets.Count; i++)
        {
            var k = i;
            jobs.Add(() => sheetPngs[k] = RenderSheet(_sheets[k].Cell, _sheets[k].Columns, _sheets[k].Regions).EncodePng());
        }
        // Returns once the jobs have finished, so the arrays are full below. An exception from a
        // drawing function arrives wrapped in an AggregateException.
        Parallel.ForEach(jobs, job => job());

        using var buffer = new MemoryStream();
        // Disposing the archive writes its central directory, so this block must close before
        // ToArray reads the buffer.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, "manifest.json", Manifest(), CompressionLevel.Optimal);
            // PNG data is already deflated, so compressing it again would cost time for next to no
            // gain.
            for (var i = 0; i < _sprites.Count; i++) Add(zip, _sprites[i].Name + ".png", spritePngs[i], CompressionLevel.NoCompression);
            for (var i = 0; i < _sheets.Count; i++) Add(zip, _sheets[i].Name + ".png", sheetPngs[i], CompressionLevel.NoCompression);
        }
        return buffer.ToArray();
    }

    private static Canvas RenderSheet(int cell, int columns, IReadOnlyList<(string Region, Func<Canvas> Draw)> regions)
    {
        // Rounds up so that a part-filled last row gets its height: 10 regions in 4 columns give
        // (10 + 3) / 4 = 3 rows. The column count must be above zero.
        var rows = (regions.Count + columns - 1) / columns;
        var sheet = new Canvas(cell * columns, cell * rows);
        // Fills cells left to right, then down: with 4 columns, region 6 lands in column 2, row 1.
        // Manifest repeats this arithmetic for x and y, so the two must change together.
        for (var i = 0; i < regions.Count; i++)
            sheet.Draw(regions[i].Draw(), i % columns * cell, i / columns * cell);
        return sheet;
    }

    private static void Add(ZipArchive zip, string entryName, byte[] data, CompressionLevel level)
    {
        var entry = zip.CreateEntry(entryName, level);
        // Must be set before the entry is opened; in Create mode the archive refuses the change
        // once writing has begun.
        entry.LastWriteTime = FixedTime;
        using var stream = entry.Open();
        stream.Write(data);
    }

    private byte[] Manifest()
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and disposing it flushes the rest, so the stream is read
        // only after this block.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("name", Name);
            json.WriteNumber("version", 0);
            json.WriteStartObject("assets");
            foreach (var s in _sprites)
            {
                json.WriteStartObject(s.Name);
                json.WriteString("kind", "sprite");
                json.WriteString("file", s.Name + ".png");
                WritePivot(json, s.Pivot);
                json.WriteNumber("pixelsPerUnit", s.PixelsPerUnit);
                json.WriteEndObject();
            }
            foreach (var sheet in _sheets)
            {
                json.WriteStartObject(sheet.Name);
                json.WriteString("kind", "spriteSheet");
                json.WriteString("file", sheet.Name + ".png");
                json.WriteStartObject("regions");
                for (var i = 0; i < sheet.Regions.Count; i++)
                {
                    json.WriteStartObject(sheet.Regions[i].Region);
                    json.WriteNumber("x", i % sheet.Columns * sheet.Cell);
                    json.WriteNumber("y", i / sheet.Columns * sheet.Cell);
                    json.WriteNumber("width", sheet.Cell);
                    json.WriteNumber("height", sheet.Cell);
                    WritePivot(json, new Vector2(0.5f, 0.5f));
                    json.WriteEndObject();
                }
                json.WriteEndObject();
                json.WriteEndObject();
            }
            foreach (var t in _templates)
            {
                json.WriteStartObject(t.Name);
                json.WriteString("kind", "template");
                json.WriteString("code", t.Code);
                json.WriteStartObject("sprites");
                foreach (var (role, sprite) in t.Roles) json.WriteString(role, sprite);
                json.WriteEndObject();
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static void WritePivot(Utf8JsonWriter json, Vector2 pivot)
    {
        json.WriteStartArray("pivot");
        json.WriteNumberValue(pivot.X);
        json.WriteNumberValue(pivot.Y);
        json.WriteEndArray();
    }

    /// <summary>Writes the zip through a temporary file, so that a reader (or a second writer) never sees half a file.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        // The temporary file sits beside the target, so the move is a rename within one directory.
        // The process id and random digits keep two writers from sharing a file.
        var temp = path + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
