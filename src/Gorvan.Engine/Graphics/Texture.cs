using System.Buffers.Binary;

namespace Gorvan.Engine.Graphics;

/// <summary>
/// Image data as the game knows it. The engine never decodes pixels; the drawing backend does,
/// and keeps its own handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private Texture(string name, int width, int height, byte[]? encodedPng, byte[]? rgbaPixels)
    {
        Name = name;
        Width = width;
        Height = height;
        EncodedPng = encodedPng;
        RgbaPixels = rgbaPixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>PNG file bytes, when the texture came from a file or bundle.</summary>
    public byte[]? EncodedPng { get; }

    /// <summary>Raw RGBA rows, when the texture was made in code.</summary>
    public byte[]? RgbaPixels { get; }

    public object? BackendHandle { get; set; }

    /// <summary>Reads the size from the PNG header; refuses anything that is not a PNG.</summary>
    public static Texture FromPng(string name, byte[] png)
    {
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(PngSignature))
            throw new InvalidDataException($"Texture \"{name}\" is not a PNG image");
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"Texture \"{name}\" has no size");
        return new Texture(name, width, height, png, null);
    }

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture \"{name}\": {rgba.Length} bytes do not make {width}x{height} RGBA pixels");
        return new Texture(name, width, height, null, rgba);
    }
}
