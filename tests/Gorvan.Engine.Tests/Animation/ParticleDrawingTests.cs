/*
 * Drives a particle emitter through a headless host and checks the draw list that comes out. The
 * constructor builds the shared scene: a recorder in place of a renderer, a camera, and an emitter
 * at (1, 2) with motionless particles. Each test then queues a burst, steps the host and reads the
 * SpriteCommands of the last recorded frame, comparing them with what the camera computes for the
 * same world point.
 */
using System.Numerics;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Gorvan.Engine.Tests.Animation;

public class ParticleDrawingTests
{
    private readonly DrawListRecorder _recorder = new();
    private readonly HeadlessHost _host;
    private readonly Camera2D _camera;
    private readonly ParticleEmitter _emitter;
    /// <summary>
    /// The texture is 2 by 4 pixels at four bytes each, hence 32 bytes; its uneven sides let a test
    /// tell width from height.
    /// </summary>
    private readonly Sprite _dot = Sprite.Whole(Texture.FromPixels("dot", 2, 4, new byte[32]));

    public ParticleDrawingTests()
    {
        _host = new HeadlessHost(renderer: _recorder) { FrameSeconds = 0.125f };
        _camera = new SceneObject(_host.Runtime, "Main Camera").AddComponent<Camera2D>();
        var obj = new SceneObject(_host.Runtime, "soul_effect");
        obj.LocalPosition = new Vector3(1, 2, 0);
        _emitter = obj.AddComponent<ParticleEmitter>();
        // With no speed, particles stay at the emitter, so the expected centre needs no motion
        // added.
        _emitter.StartSpeed = 0f;
        _emitter.StartSize = 0.5f;
        _emitter.Sprite = _dot;
        _emitter.StartColor = new Color(200, 100, 50);
    }

    [Fact]
    public void Each_live_particle_draws_its_sprite_at_its_place_in_its_colour()
    {
        _emitter.AddBurst(0f, 3);
        _host.Step();
        var sprites = _recorder.Last.OfKind<SpriteCommand>().ToList();
        Assert.Equal(3, sprites.Count);
        var command = sprites[0];
        Assert.Same(_dot.Texture, command.Texture);
        Assert.Equal(new Color(200, 100, 50), command.Tint);
        var center = _camera.WorldToScreen(new Vector2(1, 2));
        Assert.Equal(center.X, command.Destination.Center.X, 3);
        Assert.Equal(center.Y, command.Destination.Center.Y, 3);
        var bounds = command.Destination.Bounds;
        // StartSize 0.5 sets the width in world units, and the 2 by 4 texture makes the height
        // twice that.
        Assert.Equal(2f, bounds.Height / bounds.Width, 3);
        Assert.Equal(0.5f * _camera.PixelsPerUnit, bounds.Width, 3);
    }

    [Fact]
    public void A_dead_or_transparent_effect_draws_nothing()
    {
        _emitter.AddBurst(0f, 2);
        _emitter.ColorOverLife = Curves.Color(Color.Clear, Color.Clear);
        _host.Step();
        Assert.Empty(_recorder.Last.OfKind<SpriteCommand>());
    }

    [Fact]
    public void Local_space_particles_draw_with_the_emitter()
    {
        _emitter.Space = SimulationSpace.Local;
        _emitter.AddBurst(0f, 1);
        _host.Step();
        // Moved after the burst was emitted: a particle fixed in world space would still be drawn
        // at X 1.
        _emitter.Owner.LocalPosition = new Vector3(-2, 0, 0);
        _host.Step();
        var center = _camera.WorldToScreen(new Vector2(-2, 0));
        var command = Assert.Single(_recorder.Last.OfKind<SpriteCommand>());
        Assert.Equal(center.X, command.Destination.Center.X, 3);
    }
}
