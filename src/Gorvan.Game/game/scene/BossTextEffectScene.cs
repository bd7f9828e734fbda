/*
 * Builds the boss banner on a holder object and draws its pictures in code. AttachTo adds a plate
 * and an icon, then an animator with a hidden stay state and one state per banner kind, and last
 * the manager that drives them. EffectPlay on the manager sets the integer and enters the stay
 * state, whose matching transition starts the banner; the clip's end event sets the integer to 0,
 * which leads back to stay. The sprites are drawn on first use under one lock and shared by later
 * banners.
 */
using System.Numerics;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Color = Gorvan.Engine.Graphics.Color;

namespace Brisel.VYX;

/// <summary>
/// The scene data of the boss banners: a ribbon with crossed swords when a fight starts and a broken shield when it
/// is lost, red for a heroine and orange for a mini boss; the animation picks one by "AnimeSelect" and ends itself.
/// </summary>
public static class BossTextEffectScene
{
    public const float BannerSeconds = 1.6f;

    private static readonly object Gate = new();
    private static Sprite? _ribbon, _swords, _shield;

    /// <summary>Gives the banner object its manager, pictures and animation; an object that has a manager is kept.</summary>
    public static BossTextEffectManager AttachTo(SceneObject holder)
    {
        // The manager is added at the end, so finding one means the holder is already fitted; a
        // second pass would add another plate, icon and animator.
        if (holder.GetComponent<BossTextEffectManager>() is { } existing) return existing;
        var runtime = holder.Runtime;
        var plate = Child(runtime, holder, "Plate", new Vector2(600, 120), Ribbon);
        var icon = Child(runtime, holder, "Icon", new Vector2(96, 96), Swords);
        var animator = holder.AddComponent<Animator>();
        // Looping keeps plate and icon transparent for as long as no banner is selected.
        var hidden = new AnimationClip("banner_hidden", 1f, loop: true).Alpha("Plate", new Keyframe<float>(0f, 0f)).Alpha("Icon", new Keyframe<float>(0f, 0f));
        var stay = animator.AddState(BossTextEffectManager.STAY_STATE, hidden);
        (int Select, Color Tint, Sprite Picture)[] kinds =
        [
            (BossTextEffectManager.SYLVET_FIGHT, Color.FromHex("D9443A"), Swords),
            (BossTextEffectManager.MINI_BOSS_FIGHT, Color.FromHex("F28C3B"), Swords),
            (BossTextEffectManager.SYLVET_FAILED, Color.FromHex("7A5C8A"), Shield),
            (BossTextEffectManager.MINI_BOSS_FAILED, Color.FromHex("7C8494"), Shield),
        ];
        // Each kind gets a state named after its number, such as BossTextEffect_3 for a heroine
        // fight, with a transition in from stay on that number and one back on 0.
        foreach (var (select, tint, picture) in kinds)
        {
            var name = "BossTextEffect_" + select;
            // Fades in over 0.2 s while shrinking from 1.4 to full size, holds until 1.3 s and is
            // gone at 1.6 s. The plate fades through the alpha of its tint, which also carries the
            // colour; the icon has a separate alpha track.
            var clip = new AnimationClip(name, BannerSeconds)
                .Tint("Plate", new(0f, tint.WithAlpha(0f)), new(0.2f, tint), new(BannerSeconds - 0.3f, tint), new(BannerSeconds, tint.WithAlpha(0f)))
                .Alpha("Icon", new(0f, 0f), new(0.2f, 1f), new(BannerSeconds - 0.3f, 1f), new(BannerSeconds, 0f))
                .Sprite("Icon", new Keyframe<Sprite?>(0f, picture))
                .LocalScale("", new(0f, new Vector3(1.4f)), new(0.2f, Vector3.One))
                .Event(BannerSeconds, nameof(BossTextEffectManager.EffectOff));
            animator.AddState(name, clip).To(BossTextEffectManager.STAY_STATE).WhenInteger(BossTextEffectManager.ANIME_SELECT, 0);
            stay.To(name).WhenInteger(BossTextEffectManager.ANIME_SELECT, select);
        }
        animator.DeclareInteger(BossTextEffectManager.ANIME_SELECT);
        var manager = holder.AddComponent<BossTextEffectManager>();
        manager.effectAnimator = animator;
        manager.effectTarget = plate;
        return manager;
    }

    private static SceneObject Child(Gorvan.Engine.Runtime runtime, SceneObject parent, string name, Vector2 size, Sprite sprite)
    {
        var child = new SceneObject(runtime, name, parent);
        child.AddComponent<UIRect>().SizeOffset = size;
        var image = child.AddComponent<ImageView>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        // Transparent from the start, so the picture stays unseen until a clip raises its alpha.
        image.Tint = Color.White.WithAlpha(0f);
        return child;
    }

    private static Sprite Ribbon
    {
        get
        {
            lock (Gate)
            {
                // The check sits inside the lock, so two threads cannot both draw the picture.
                if (_ribbon != null) return _ribbon;
                var c = new Canvas(300, 60);
                var band = Shape.Polygon(new(2, 6), new(298, 6), new(284, 30), new(298, 54), new(2, 54), new(16, 30));
                // Drawn white to pale grey so that the plate's tint supplies the banner colour.
                c.FillOutlined(band, Paint.Vertical(6, 54, Color.White, Color.FromHex("C8C8D0")), Color.FromHex("2A2238"), 2.6f);
                c.Highlight(band, 0.35f);
                return _ribbon = c.ToSprite("banner_ribbon");
            }
        }
    }

    private static Sprite Swords
    {
        get
        {
            lock (Gate)
            {
                if (_swords != null) return _swords;
                var c = new Canvas(96, 96);
                foreach (var mirror in new[] { false, true })
                {
                    // The second pass mirrors x within the 96-wide canvas, 14 becoming 82, which
                    // crosses the swords and lays the second over the first.
                    Vector2 P(float x, float y) => mirror ? new Vector2(96 - x, y) : new Vector2(x, y);
                    var blade = Shape.Polygon(P(14, 10), P(22, 10), P(70, 66), P(64, 72));
                    c.FillOutlined(blade, Paint.Vertical(10, 72, Color.FromHex("F4F6FA"), Color.FromHex("A9B3C4")), Color.FromHex("2A2238"), 2.6f);
                    c.FillOutlined(Shape.Capsule(P(58, 76), P(78, 56), 4, 4), Color.FromHex("E8B44F"), Color.FromHex("2A2238"), 2.6f);
                    c.FillOutlined(Shape.Capsule(P(72, 74), P(86, 88), 4, 4), Color.FromHex("8A5A3A"), Color.FromHex("2A2238"), 2.6f);
                }
                return _swords = c.ToSprite("banner_swords");
            }
        }
    }

    private static Sprite Shield
    {
        get
        {
            lock (Gate)
            {
                if (_shield != null) return _shield;
                var c = new Canvas(96, 96);
                var body = Shape.Polygon(new(16, 12), new(80, 12), new(80, 46), new(48, 88), new(16, 46));
                // The crack runs from 10 to 90, past the body's 12 to 88, so the cut goes right
                // through the shield.
                var crack = Shape.Polygon(new(46, 10), new(54, 10), new(44, 40), new(56, 56), new(46, 90), new(42, 90), new(48, 58), new(36, 40));
                // Subtracting before the fill makes the outline follow the broken edges too.
                c.FillOutlined(body.Subtract(crack), Paint.Vertical(12, 88, Color.FromHex("D8DCE6"), Color.FromHex("8E96A8")), Color.FromHex("2A2238"), 2.6f);
                return _shield = c.ToSprite("banner_shield");
            }
        }
    }

}
