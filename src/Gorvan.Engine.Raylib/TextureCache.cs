/*
 * Get hands out the GPU copy of an engine texture, calling Upload the first time and storing the
 * result on the texture in an Uploaded record that names this cache. The list keeps the uploads so
 * that Dispose can release them.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineTexture = Gorvan.Engine.Graphics.Texture;

namespace Gorvan.Engine.Raylib;

/// <summary>Uploads each engine texture once, on first draw, and keeps the GPU copy in its backend handle.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly List<Texture2D> _loaded = new();

    private sealed record Uploaded(Texture2D Texture, TextureCache Owner);

    public int Count => _loaded.Count;

    public Texture2D Get(EngineTexture texture)
    {
        // A handle made by another cache does not match, so the texture is uploaded again and the
        // handle replaced.
        if (texture.BackendHandle is Uploaded up && up.Owner == this) return up.Texture;
        var gpu = Upload(texture);
        _loaded.Add(gpu);
        texture.BackendHandle = new Uploaded(gpu, this);
        return gpu;
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        if (texture.EncodedPng is { } png)
        {
            var image = RL.LoadImageFromMemory(".png", png);
            if (image.Width == 0) Diagnostics.Log.Warning($"Texture \"{texture.Name}\" could not be decoded.");
            gpu = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
        }
        else
        {
            // With neither PNG nor pixels, a zeroed, transparent buffer is used: 2 by 3 pixels
            // take 24 bytes.
            var pixels = texture.RgbaPixels ?? new byte[texture.Width * texture.Height * 4];
            fixed (byte* data = pixels)
            {
                // Borrows the pinned managed array, so unlike the decoded image it must not be
                // unloaded.
                var image = new Image
                {
                    Data = data,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = RL.LoadTextureFromImage(image);
            }
        }
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        if (RL.IsWindowReady())
            foreach (var t in _loaded) RL.UnloadTexture(t);
        _loaded.Clear();
    }
}
