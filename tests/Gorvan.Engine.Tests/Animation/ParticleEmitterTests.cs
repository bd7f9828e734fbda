/*
 * Checks the life cycle and motion of a particle emitter by stepping a headless host in frames of
 * 0.125 s, a fraction that floats hold exactly. The shared emitter runs a 0.5 s cycle with
 * particles that live 1 s, and tests override what they need before the first step. That first
 * step fires a burst due at time 0 and leaves its particles at age 0, so later frame counts
 * convert directly into age. Assertions read the emitter's own counts, flags and particle list.
 */
using System.Numerics;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Tests.Animation;

public class ParticleEmitterTests
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.125f };
    private readonly SceneObject _obj;
    private readonly ParticleEmitter _emitter;

    public ParticleEmitterTests()
    {
        _obj = new SceneObject(_host.Runtime, "enemy_explosion02");
        _emitter = _obj.AddComponent<ParticleEmitter>();
        _emitter.Duration = 0.5f;
        _emitter.Lifetime = 1f;
    }

    [Fact]
    public void A_burst_is_alive_while_its_particles_live_and_dead_after_their_lifetime()
    {
        _emitter.AddBurst(0f, 12);
        _host.Step();
        Assert.Equal(12, _emitter.ParticleCount);
        Assert.True(_emitter.IsAlive());
        // Seven frames bring the age to 0.875 s, past the 0.5 s cycle but short of the 1 s
        // lifetime, so emission is over while the particles remain. The eighth frame reaches 1 s
        // and removes them.
        _host.StepFrames(7);
        Assert.False(_emitter.IsEmitting);
        Assert.True(_emitter.IsAlive());
        _host.Step();
        Assert.Equal(0, _emitter.ParticleCount);
        Assert.False(_emitter.IsAlive());
    }

    [Fact]
    public void A_rate_emits_its_count_over_one_cycle()
    {
        _emitter.Rate = 20f;
        _emitter.Lifetime = 10f;
        // Ten frames last 1.25 s, but the cycle ends at 0.5 s: 20 per second times 0.5 s gives 10.
        // The long lifetime keeps each one countable.
        _host.StepFrames(10);
        Assert.Equal(10, _emitter.ParticleCount);
        Assert.False(_emitter.IsEmitting);
    }

    [Fact]
    public void A_looping_emitter_lives_until_stopped_and_its_particles_end()
    {
        _emitter.Looping = true;
        _emitter.Rate = 8f;
        _emitter.Lifetime = 0.25f;
        // Eighty frames are 10 s, or twenty cycles of 0.5 s, so only looping can keep the emitter
        // alive.
        _host.StepFrames(80);
        Assert.True(_emitter.IsAlive());
        _emitter.Stop();
        Assert.True(_emitter.IsAlive());
        // Stop without clear lets existing particles finish; two frames equal their 0.25 s
        // lifetime.
        _host.StepFrames(2);
        Assert.False(_emitter.IsAlive());
    }

    [Fact]
    public void Stop_with_clear_ends_at_once_and_Play_starts_a_new_cycle()
    {
        _emitter.AddBurst(0f, 5);
        _host.Step();
        // Clearing drops the particles at once, so IsAlive is false without another frame. Play
        // then rewinds the cycle, which makes the burst at time 0 fire again.
        _emitter.Stop(clear: true);
        Assert.False(_emitter.IsAlive());
        _emitter.Play();
        _host.Step();
        Assert.Equal(5, _emitter.ParticleCount);
    }

    [Fact]
    public void IsAlive_with_children_sees_a_child_still_playing()
    {
        _emitter.AddBurst(0f, 1);
        _emitter.Lifetime = 0.1f;
        var child = new SceneObject(_host.Runtime, "sparks", _obj).AddComponent<ParticleEmitter>();
        child.AddBurst(0f, 3);
        child.Lifetime = 5f;
        // After 0.75 s the parent's 0.5 s cycle and 0.1 s particles are both over, while the
        // child's particles have most of their 5 s left.
        _host.StepFrames(6);
        Assert.False(_emitter.IsAlive(withChildren: false));
        Assert.True(_emitter.IsAlive(withChildren: true));
        _emitter.Stop(withChildren: true, clear: true);
        Assert.False(_emitter.IsAlive(withChildren: true));
    }

    [Fact]
    public void Simulate_moves_the_effect_while_game_time_is_stopped()
    {
        _emitter.AddBurst(0f, 4);
        // Scaled time stands still, yet the burst at time 0 is already due and fires; its
        // particles then keep age 0 through 40 frames.
        _host.Runtime.Time.TimeScale = 0f;
        _host.StepFrames(40);
        Assert.Equal(4, _emitter.ParticleCount);
        Assert.Equal(0f, _emitter.Particles[0].Age);

        _emitter.Simulate(0.5f);
        Assert.Equal(0.5f, _emitter.Particles[0].Age, 4);
        // Two manual advances of 0.5 s add up to the 1 s lifetime, which ends the effect with no
        // host frame in between.
        _emitter.Simulate(0.5f);
        Assert.False(_emitter.IsAlive());
    }

    [Fact]
    public void A_real_time_emitter_plays_while_game_time_is_stopped()
    {
        _emitter.UseRealTime = true;
        _emitter.AddBurst(0f, 4);
        _host.Runtime.Time.TimeScale = 0f;
        // Ten frames give 1.25 s of unscaled time, enough to outlast the 1 s lifetime.
        _host.StepFrames(10);
        Assert.False(_emitter.IsAlive());
    }

    [Fact]
    public void Particles_fly_along_the_turned_direction_and_fall_under_gravity()
    {
        _emitter.AddBurst(0f, 1);
        _emitter.StartSpeed = 2f;
        _emitter.Direction = 0f;
        _emitter.Gravity = new Vector2(0f, -10f);
        _obj.LocalPosition = new Vector3(3, 4, 0);
        _obj.LocalRotation = 90f;
        // This step only spawns the particle; the four after it supply the 0.5 s used below.
        // Direction 0 turned by the object's 90 degrees points up, so the velocity starts at (0,
        // 2) and gravity takes it to 2 - 10 * 0.5 = -3.
        _host.Step();
        _host.StepFrames(4);
        var p = _emitter.Particles[0];
        Assert.Equal(0f, p.Velocity.X, 4);
        Assert.Equal(2f - 10f * 0.5f, p.Velocity.Y, 4);
        Assert.Equal(3f, p.Position.X, 4);
        // Without gravity Y would be 4 + 2 * 0.5 = 5. Only an upper bound is checked, so the test
        // does not depend on how the emitter integrates position.
        Assert.True(p.Position.Y < 4f + 2f * 0.5f);
    }

    [Fact]
    public void Spread_keeps_directions_inside_the_cone()
    {
        _emitter.AddBurst(0f, 200);
        _emitter.Spread = 60f;
        _host.Step();
        foreach (var p in _emitter.Particles.ToArray())
        {
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            // Spread is the full width of the cone: 60 degrees around the default upward direction
            // of 90 runs from 60 to 120. The extra 0.01 absorbs rounding in the angle conversion.
            Assert.InRange(angle, 59.99f, 120.01f);
        }
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_life()
    {
        _emitter.AddBurst(0f, 1);
        _emitter.StartSize = 2f;
        _emitter.StartColor = new Color(255, 0, 0);
        _emitter.SizeOverLife = Curves.Float(1f, 0f);
        _emitter.ColorOverLife = Curves.Color(Color.White, Color.White.WithAlpha(0f));
        _emitter.Sprite = Sprite.Whole(Texture.FromPixels("dot", 1, 1, new byte[4]));
        _host.Step();
        _host.StepFrames(4);
        var p = _emitter.Particles[0];
        // At age 0.5 of 1 the size curve gives 0.5, so 2 becomes 1. The alpha curve gives 127.5,
        // which rounds to 128, while white leaves the red start colour unchanged.
        Assert.Equal(1f, p.Size, 4);
        Assert.Equal(new Color(255, 0, 0, 128), p.Color);
        Assert.Same(_emitter.Sprite, p.Sprite);
    }

    [Fact]
    public void Local_space_particles_follow_the_emitter()
    {
        _emitter.Space = SimulationSpace.Local;
        _emitter.AddBurst(0f, 1);
        _emitter.StartSpeed = 0f;
        _host.Step();
        _obj.LocalPosition = new Vector3(5, -2, 0);
        // No frame runs after the move: a local particle keeps its stored position, and ToWorld
        // applies the emitter's present transform.
        Assert.Equal(new Vector2(5, -2), _emitter.ToWorld(_emitter.Particles[0].Position));
    }

    [Fact]
    public void The_particle_count_is_capped()
    {
        _emitter.MaxParticles = 7;
        // Both bursts fall due within the two frames, asking for 10 particles; the second is cut
        // to the 2 places left under the cap.
        _emitter.AddBurst(0f, 5).AddBurst(0.1f, 5);
        _host.StepFrames(2);
        Assert.Equal(7, _emitter.ParticleCount);
    }

    [Fact]
    public void Activating_the_object_again_replays_the_effect()
    {
        _emitter.AddBurst(0f, 3);
        _host.StepFrames(20);
        Assert.False(_emitter.IsAlive());
        _obj.SetActive(false);
        // Switching off and on must restart the cycle by itself, without Play; IsAlive turns true
        // before the next frame emits anything.
        _obj.SetActive(true);
        Assert.True(_emitter.IsAlive());
        _host.Step();
        Assert.Equal(3, _emitter.ParticleCount);
    }
}
