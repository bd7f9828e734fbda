/*
 * Walks a frame's draw list in order and turns each command into batched vertices or Raylib calls.
 * Execute is the entry point: it sets the drawing state, hands each command to its method, then
 * flushes and restores the state. Sprites and rectangles share DrawQuad, fans go in as quads, and
 * text uses a font loaded once per face. The clip stack lasts for one list, while textures and
 * fonts are kept between frames until Dispose.
 */
using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Raylib.Text;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gorvan.Engine.Raylib;

/// <summary>Draws a frame's draw list as it stands: textured and solid quads, fans, glyph runs and nested clips.</summary>
public sealed class DrawListExecutor : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly List<RaylibFont> _fonts = new();
    private readonly Stack<RectangleF> _clips = new();

    public TextureCache Textures => _textures;

    public void Execute(DrawList list)
    {
        // Mirrored sprites turn their quads round; nothing here relies on winding.
        Rlgl.DisableBackfaceCulling();
        _clips.Clear();
        foreach (var command in list.Commands)
        {
            switch (command)
            {
                case SpriteCommand s: DrawSprite(s); break;
                // The default texture is a single white pixel, so the rectangle comes out in its
                // own colour.
                case RectCommand r: DrawQuad(Rlgl.GetTextureIdDefault(), r.Destination, new RectangleF(0, 0, 1, 1), r.Color); break;
                case FanCommand f: DrawFan(f); break;
                case TextCommand t: DrawText(t); break;
                case PushClipCommand p: PushClip(p.Rect); break;
                case PopClipCommand: PopClip(); break;
            }
        }
        // Clips still open at the end of the list would otherwise cut off whatever is drawn next.
        if (_clips.Count > 0) RL.EndScissorMode();
        _clips.Clear();
        // Vertices are only collected until a flush, so this must come before culling is turned on
        // again, or mirrored quads could vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSprite(SpriteCommand s)
    {
        var texture = _textures.Get(s.Texture);
        // Turns pixels of the source into fractions of the texture: x 32 in a texture 128 wide
        // gives 0.25.
        var uv = new RectangleF(s.Source.X / texture.Width, s.Source.Y / texture.Height,
            s.Source.Width / texture.Width, s.Source.Height / texture.Height);
        DrawQuad(texture.Id, s.Destination, uv, s.Tint);
    }

    private static void DrawQuad(uint textureId, Quad q, RectangleF uv, Graphics.Color tint)
    {
        // Makes room before the quad begins, flushing a full batch, so that its four corners stay
        // together.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(q.TopLeft, uv.Left, uv.Top);
        Corner(q.BottomLeft, uv.Left, uv.Bottom);
        Corner(q.BottomRight, uv.Right, uv.Bottom);
        Corner(q.TopRight, uv.Right, uv.Top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 at, float u, float v)
    {
        // The texture coordinate must come first, because Vertex2f stores the one that is current.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private void DrawFan(FanCommand f)
    {
        var v = f.Vertices;
        var textureId = f.Texture == null ? Rlgl.GetTextureIdDefault() : _textures.Get(f.Texture).Id;
        var solid = f.Texture == null;
        // n vertices make n - 2 triangles of four corners each, so six vertices need room for 16.
        Rlgl.CheckRenderBatchLimit((v.Length - 2) * 4);
        Rlgl.SetTexture(textureId);
        // Triangles go in as quads with the last corner twice: changing the batch's mode would drop the texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(f.Tint.R, f.Tint.G, f.Tint.B, f.Tint.A);
        // Each triangle starts at v[0]: five vertices give 0-1-2, 0-2-3 and 0-3-4. Fewer than
        // three draw nothing.
        for (var i = 1; i + 1 < v.Length; i++)
        {
            FanCorner(v[0], solid);
            FanCorner(v[i], solid);
            FanCorner(v[i + 1], solid);
            FanCorner(v[i + 1], solid);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void FanCorner(FanVertex vertex, bool solid)
    {
        // An untextured fan samples the middle of the white pixel and ignores the vertex's own Uv.
        if (solid) Rlgl.TexCoord2f(0.5f, 0.5f);
        else Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private void DrawText(TextCommand t)
    {
        var font = FontFor(t.Font);
        var tint = t.Color.ToRaylib();
        foreach (var glyph in t.Glyphs)
        {
            // Faces without a file use Raylib's default font, where spaces and control characters
            // are skipped.
            if (font != null) font.DrawGlyph(glyph.Codepoint, glyph.Position, t.Size, tint);
            else if (glyph.Codepoint > ' ')
                RL.DrawTextCodepoint(RL.GetFontDefault(), glyph.Codepoint, glyph.Position, t.Size, tint);
        }
    }

    /// <summary>The face's loaded font, made from its file on first use; null for faces without a file.</summary>
    private RaylibFont? FontFor(FontFace face)
    {
        if (face.BackendHandle is RaylibFont loaded) return loaded;
        if (face.FileData == null) return null;
        var font = new RaylibFont(face.Name, face.FileData, (face.Metrics as FontFileMetrics)?.File);
        // Listed here as well as on the face, so that Dispose can reach the font.
        _fonts.Add(font);
        face.BackendHandle = font;
        return font;
    }

    private void PushClip(RectangleF rect)
    {
        // The new rectangle replaces the outer one as it stands and is not intersected with it
        // here; the stack serves to bring the outer one back.
        _clips.Push(rect);
        Scissor(rect);
    }

    private void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) Scissor(_clips.Peek());
        else RL.EndScissorMode();
    }

    private static void Scissor(RectangleF r)
    {
        // Rounds outwards so that partly covered pixels stay visible: left 10.4 and right 20.2
        // give x 10 and width 11. Inverted rectangles get size 0.
        int x = (int)MathF.Floor(r.Left), y = (int)MathF.Floor(r.Top);
        int right = (int)MathF.Ceiling(r.Right), bottom = (int)MathF.Ceiling(r.Bottom);
        RL.BeginScissorMode(x, y, Math.Max(right - x, 0), Math.Max(bottom - y, 0));
    }

    public void Dispose()
    {
        _textures.Dispose();
        foreach (var f in _fonts) f.Dispose();
        _fonts.Clear();
    }
}
