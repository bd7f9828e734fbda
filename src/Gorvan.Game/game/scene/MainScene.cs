/*
 * Builds the battle scene from code: a tree of scene objects under one root, whose changing parts
 * are stored in the fields of a single GameManager. Register ties the scene name to a loader that
 * instantiates a template, and that template's factory is Build, so loading runs from name to
 * template to Build. Build makes the camera and the manager first, then the world, then the
 * canvas, because both halves write into the manager and the last step, BattleMenus, receives
 * nothing but it. The small helpers at the end create, place and style each interface element from
 * an anchor, a size and an offset. The two generated sprites are kept in static fields and shared
 * by each later build.
 */
using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;
using Brisel.VYX.Skin;

namespace Brisel.VYX;

/// <summary>
/// Builds the battle scene "MainScene": the world under a camera of half-height 5, the enemy pool, and the
/// battle screen's top bar, enemy bar, boss-fight display and pools, wired into <see cref="GameManager"/>.
/// The bottom panel with its tables and the skill bar are built into their containers by their owners.
/// </summary>
public static class MainScene
{
    /// <summary>
    /// Serves as the key for loading the scene and as the name of its root object, so a change here
    /// alters both.
    /// </summary>
    public const string SceneName = "MainScene";
    public const string TemplatePath = "Scene/MainScene";

    /// <summary>Sorting layers of the battle world, back to front.</summary>
    public static readonly string[] Layers = { "Background", "Default", "Hero", "Enemy", "Drop", "Effect", "Fairy", "Foreground" };

    /// <summary>
    /// Gold and Danger follow the skin palette, while the gem and relic colours are fixed here and
    /// do not change with it.
    /// </summary>
    private static readonly Color Gold = SkinPalette.Accent;
    private static readonly Color Gem = Color.FromHex("#4FD1E8");
    private static readonly Color Relic = Color.FromHex("#B57CF2");
    private static readonly Color Danger = SkinPalette.Danger;

    /// <summary>Registers the scene and the templates it builds on; safe to call again.</summary>
    public static void Register(Runtime runtime)
    {
        // All of these must have run before the first Build: Pool looks up effect templates by
        // path while the canvas is being made, and the factory itself is only stored here, not
        // called.
        EnemyTemplates.Register(runtime);
        EffectTemplates.Register(runtime);
        BackgroundScene.Register(runtime);
        HeroManagerScene.Register(runtime);
        runtime.Templates.Register(TemplatePath, Build);
        // Instantiated so that the installed injector reaches every component.
        runtime.Scenes.Register(SceneName, rt =>
        {
            // The layers are defined before anything is instantiated because Build assigns
            // renderers to them by name, such as "Foreground". The root may come back null, in
            // which case the load ends without renaming anything.
            SortingLayers.Define(Layers);
            var root = rt.Instantiate(TemplatePath);
            if (root != null) root.Name = SceneName;
        });
    }

    /// <summary>
    /// Factory behind TemplatePath. It returns the finished tree without keeping a reference to it,
    /// so each call yields a separate root, camera and manager.
    /// </summary>
    public static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, SceneName);
        var camera = new SceneObject(runtime, "Main Camera", root).AddComponent<Camera2D>();
        // A half-height of 5 makes the view 10 world units high. Against the HUD's 1280 units, one
        // world unit is 128 canvas units, the ratio behind offsets that line up interface and
        // world.
        camera.HalfHeight = 5f;

        var managerObject = new SceneObject(runtime, "GameManager", root);
        var gm = managerObject.AddComponent<GameManager>();

        BuildWorld(runtime, root, gm);
        BuildCanvas(runtime, root, gm);
        return root;
    }

    // ---------------- world ----------------

    private static void BuildWorld(Runtime runtime, SceneObject root, GameManager gm)
    {
        var world = new SceneObject(runtime, "World", root);

        var backdrop = BackgroundScene.Build(runtime);
        backdrop.SetParent(world);

        var poolObject = new SceneObject(runtime, "EnemyPool", world);
        // The pool sits 0.4 world units above the middle, about 51 canvas units (0.4 × 128). The
        // damage text pool's offset of 50 follows from this, so move the two together.
        poolObject.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var pool = poolObject.AddComponent<EnemyPool>();
        pool.UseDefaultLists();
        gm.enemyPool = pool;

        // The background receives the pool's object, not its component, so the pool has to exist
        // by now. A backdrop with no Background on its root is left without the link.
        if (backdrop.GetComponent<Background>() is { } background) background.enemyPool = poolObject;

        // Holds the parent object of the heroes, not an image, whatever the field's name suggests.
        gm.sprite = new SceneObject(runtime, "HeroesRoot", world);
        HeroManagerScene.Build(runtime).SetParent(gm.sprite);
        gm.goldPool = new SceneObject(runtime, "GoldPool", world);
        gm.diamondPool = new SceneObject(runtime, "DiamondPool", world);
        gm.fairyTreasureGroup = new SceneObject(runtime, "FairyTreasureGroup", world);

        var breakScene = new SceneObject(runtime, "BreakScene", world);
        // The dimmer is 6 by 10 units: 10 is the full view height, and 6 exceeds the 5.625 units
        // that a 720 by 1280 view shows across. It lies in the frontmost layer at order 0, so the
        // character at order 1 is drawn over it.
        Quad(runtime, breakScene, "Dim", Color.Black.WithAlpha(0.7f), Vector2.Zero, new Vector2(6f, 10f), "Foreground", 0);
        var character = new SceneObject(runtime, "BreakChar", breakScene);
        gm.breakSceneChar = character.AddComponent<SpriteRenderer>();
        gm.breakSceneChar.SortingLayer = "Foreground";
        gm.breakSceneChar.OrderInLayer = 1;
        gm.breakScene = breakScene;
        gm.breakCharPosition = character;
        breakScene.SetActive(false);

        gm.bgm = new SceneObject(runtime, "BGM", root);

        // Runs after the gold, diamond and fairy objects are assigned, so they can be reached
        // through gm.
        CurrencyDropTemplates.AddTo(runtime, gm, world);
        AvatarTemplate.AddTo(runtime, gm, world);
    }

    /// <summary>
    /// Created on first use and then reused. Colour comes from the renderer's or image's tint, so
    /// one picture serves every icon or quad.
    /// </summary>
    private static Sprite? _white, _round;

    // A soft-edged disc with a dark rim, for the currency and marker icons.
    private static Sprite Round()
    {
        if (_round != null) return _round;
        const int size = 64;
        var rgba = new byte[size * size * 4];
        // The centre is 31.5, between the two middle pixels, which keeps the disc symmetric.
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Distance from the centre as a fraction of the radius. A corner pixel gives about
            // 1.41 and is skipped, leaving its bytes at zero and therefore transparent.
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
            if (d > 1f) continue;
            var i = (y * size + x) * 4;
            // Beyond 0.86 of the radius the pixel is rim grey 40. Inside, brightness falls with
            // the row from 255: row 32 gives 255 - 30 = 225.
            var v = (byte)(d > 0.86f ? 40 : 255 - (int)(60 * Math.Clamp(y / (float)size, 0f, 1f)));
            rgba[i] = rgba[i + 1] = rgba[i + 2] = v;
            // Alpha fades over the last 4% of the radius, from 255 at 0.96 to 0 at 1, which
            // softens the edge. Pixel (1, 31) lies at about 0.968 and gets alpha 201.
            rgba[i + 3] = (byte)(d > 0.96f ? 255 * (1f - d) / 0.04f : 255);
        }
        return _round = Sprite.Whole(Texture.FromPixels("round", size, size, rgba));
    }

    /// <summary>
    /// The 64 bytes are 4 by 4 pixels with four channels each, all at 255, so the picture is opaque
    /// white.
    /// </summary>
    private static Sprite White() => _white ??= Sprite.Whole(Texture.FromPixels("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray()), 4f);

    /// <summary>
    /// The size is applied as the object's scale, which relies on the white sprite being one world
    /// unit across: 4 pixels at the 4 given to Whole.
    /// </summary>
    private static void Quad(Runtime runtime, SceneObject parent, string name, Color tint, Vector2 at, Vector2 size, string layer, int order)
    {
        var quad = new SceneObject(runtime, name, parent);
        quad.LocalPosition = new Vector3(at, 0f);
        quad.LocalScale = new Vector3(size, 1f);
        var renderer = quad.AddComponent<SpriteRenderer>();
        renderer.Sprite = White();
        renderer.Tint = tint;
        renderer.SortingLayer = layer;
        renderer.OrderInLayer = order;
    }

    // ---------------- canvas ----------------

    private static void BuildCanvas(Runtime runtime, SceneObject root, GameManager gm)
    {
        var canvasObject = new SceneObject(runtime, "Canvas", root);
        canvasObject.AddComponent<UIRect>().Stretch();
        canvasObject.AddComponent<UICanvas>();

        gm.battleArea = Node(runtime, canvasObject, "BattleArea", new Vector2(0.5f, 0.5f), new Vector2(720f, 700f), new Vector2(0f, 60f));
        gm.menu = Node(runtime, canvasObject, "HUD", new Vector2(0.5f, 0.5f), new Vector2(720f, 1280f), Vector2.Zero);

        BackgroundScene.BuildOverlay(runtime).SetParent(gm.menu);
        BuildTopBar(runtime, gm.menu, gm);
        BuildEnemyBar(runtime, gm.menu, gm);
        BuildBossFight(runtime, gm.menu, gm);

        // The skill panel starts at 130, exactly the height of the bottom menu, so it rests on top
        // of it. Changing one height means moving the other.
        gm.skillPanelRoot = Node(runtime, gm.menu, "SkillPanel", new Vector2(0.5f, 0f), new Vector2(720f, 110f), new Vector2(0f, 130f));
        gm.bottomMenuRoot = Node(runtime, gm.menu, "BottomMenu", new Vector2(0.5f, 0f), new Vector2(720f, 130f), Vector2.Zero);

        // Numbers rise from the enemy's middle.
        var dmgPool = Node(runtime, canvasObject, "DamageTextPool", new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(0f, 50f));
        gm.dmgTextObjectPool = Pool(runtime, dmgPool, EffectTemplates.DamageTextPath, 20);
        var coinPool = Node(runtime, canvasObject, "CoinTextPool", new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        gm.coinTextObjectPool = Pool(runtime, coinPool, EffectTemplates.CoinTextPath, 20);

        // The zero size given to Node does not matter, as Stretch fits the rectangle to the
        // canvas. The image is invisible but, unlike those made by Icon, keeps its raycast setting
        // so it can take touches while the object is active.
        var block = Node(runtime, canvasObject, "BlockScene", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        block.GetComponent<UIRect>()!.Stretch();
        block.AddComponent<ImageView>().Tint = Color.Clear;
        block.SetActive(false);
        gm.blockScene = block;

        // Left active, unlike the block above, so a freshly built scene starts behind this cover
        // until something switches it off.
        var loading = Node(runtime, canvasObject, "LoadingScene", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        loading.GetComponent<UIRect>()!.Stretch();
        loading.AddComponent<ImageView>().Tint = Color.FromHex("#141A2C");
        Text(runtime, loading, "LoadingText", new Vector2(0.5f, 0.5f), new Vector2(600f, 80f), Vector2.Zero, 40, Color.White).Text = "…";
        gm.loadingScene = loading;

        // The names come from UIViewLoader's own constants, which keeps the containers and the
        // loader in agreement.
        foreach (var name in new[] { UIViewLoader.PageContainerName, UIViewLoader.OverlayContainerName, UIViewLoader.TipsContainerName })
            new SceneObject(runtime, name, canvasObject).AddComponent<UIRect>().Stretch();

        // Kept last because it is given only the manager, and by now the fields filled by the
        // world and canvas steps are set.
        BattleMenus.AddTo(gm);
    }

    private static void BuildTopBar(Runtime runtime, SceneObject hud, GameManager gm)
    {
        // The bar is 728 wide on a 720 HUD and raised by 4, so it reaches 4 past the left, right
        // and top edges. Its lower edge is 154 below the HUD's top.
        var bar = SkinFactory.Panel(hud, "TopBar", new Vector2(0.5f, 1f), new Vector2(728f, 158f), new Vector2(0f, 4f)).Owner;

        gm.currentStageText = Text(runtime, bar, "StageText", new Vector2(0.5f, 1f), new Vector2(200f, 44f), new Vector2(0f, -6f), 36, Color.White);
        gm.currentWaveText = Text(runtime, bar, "WaveText", new Vector2(0.5f, 1f), new Vector2(200f, 30f), new Vector2(0f, -50f), 24, Color.White);
        gm.currentWorldNameText = Text(runtime, bar, "WorldNameText", new Vector2(1f, 0f), new Vector2(200f, 28f), new Vector2(-18f, 12f), 20, Color.White);
        gm.currentWorldNameText.HorizontalAlign = HorizontalAlign.Right;
        gm.currentWorldNameText.Owner.AddComponent<ChangeLanguageListener>();

        gm.goldText = Text(runtime, bar, "GoldText", new Vector2(0.5f, 0f), new Vector2(300f, 56f), new Vector2(0f, 10f), 48, Gold);
        gm.goldImage = Icon(runtime, bar, "GoldImage", Gold, new Vector2(0.5f, 0f), 44f, new Vector2(-120f, 16f));

        // Centred on its point, so the icon can sit left of the text whatever its width.
        gm.diamondText = Text(runtime, bar, "DiamondText", new Vector2(1f, 1f), new Vector2(150f, 36f), new Vector2(-90f, -16f), 28, Gem);
        // With this pivot and the icon's matching one, -90 and -150 are the horizontal centres of
        // text and icon, 60 apart.
        gm.diamondText.Owner.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1f);
        gm.diamondImage = Icon(runtime, bar, "DiamondImage", Gem, new Vector2(1f, 1f), 30f, new Vector2(-150f, -20f));
        gm.diamondImage.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1f);
        gm.relicIcon = Icon(runtime, bar, "RelicIcon", Relic, new Vector2(1f, 1f), 30f, new Vector2(-150f, -64f));
        gm.relicIconBalance = Node(runtime, bar, "RelicBalance", new Vector2(1f, 1f), new Vector2(130f, 36f), new Vector2(-16f, -60f));
        var relicLabel = TextOn(gm.relicIconBalance, 28, Relic);
        relicLabel.HorizontalAlign = HorizontalAlign.Right;
        // A payout display: shown while relics fly in.
        gm.relicIconBalance.SetParent(gm.relicIcon);
        // Replaces the placement made relative to the bar. The label's right edge now sits 10 left
        // of the icon, and right alignment makes longer numbers grow leftwards. As a child of the
        // icon it is hidden along with it.
        gm.relicIconBalance.GetComponent<UIRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(130f, 36f), new Vector2(-10f, 0f), new Vector2(1f, 0.5f));
        gm.relicIcon.SetActive(false);
        gm.diamondIcon = Icon(runtime, hud, "DiamondPayoutIcon", Gem, new Vector2(0.5f, 0.5f), 60f, new Vector2(0f, 420f));
        gm.diamondIconBalance = Node(runtime, gm.diamondIcon, "Balance", new Vector2(0.5f, 0f), new Vector2(160f, 36f), new Vector2(0f, -40f));
        TextOn(gm.diamondIconBalance, 28, Gem);
        gm.diamondIcon.SetActive(false);
        gm.relicForAnimation = Icon(runtime, hud, "RelicForAnimation", Relic, new Vector2(0.5f, 0.5f), 30f, Vector2.Zero);
        gm.relicForAnimation.SetActive(false);

        // These buttons get no click handler in this class; the boss fight button is the only one
        // wired here.
        gm.settingsButton = ButtonOn(runtime, bar, "SettingButton", new Vector2(0f, 1f), new Vector2(70f, 70f), new Vector2(14f, -14f), Color.FromHex("#5B6C95"));
        gm.galleryButton = ButtonOn(runtime, bar, "GalleryButton", new Vector2(0f, 1f), new Vector2(70f, 70f), new Vector2(96f, -14f), Color.FromHex("#E87FB0"));
        MarkerOn(runtime, gm.galleryButton.Owner);
        gm.achievementButton = ButtonOn(runtime, bar, "AchievementButton", new Vector2(0f, 0f), new Vector2(56f, 56f), new Vector2(18f, 14f), Color.FromHex("#E8B44F"));
        gm.friendsButton = ButtonOn(runtime, bar, "FriendsButton", new Vector2(0f, 0f), new Vector2(56f, 56f), new Vector2(84f, 14f), Color.FromHex("#4FA8E8"));

        // The manager keeps the button's object rather than the Button, so the whole thing can be
        // switched on and off; a handler has to be attached through the component.
        gm.offlineGoldDropBtn = ButtonOn(runtime, hud, "OfflineGoldDropBtn", new Vector2(0f, 1f), new Vector2(80f, 80f), new Vector2(14f, -230f), Gold).Owner;
        gm.offlineGoldDropBtn.SetActive(false);
        gm.fullTouchCreditBtn = Icon(runtime, gm.galleryButton.Owner, "FullTouchCredit", Danger, new Vector2(1f, 1f), 20f, new Vector2(6f, 6f));
        gm.fullTouchCreditBtn.SetActive(false);
        gm.rechargeAnime = Icon(runtime, gm.galleryButton.Owner, "RechargeAnime", Color.White, new Vector2(0.5f, 0.5f), 40f, Vector2.Zero);
        gm.rechargeAnime.SetActive(false);
        gm.mailTextObj = Node(runtime, bar, "MailBadge", new Vector2(0f, 1f), new Vector2(30f, 30f), new Vector2(150f, -10f));
        gm.mailText = TextOn(gm.mailTextObj, 20, Color.White);
        gm.prestigeEffect = Node(runtime, hud, "PrestigeEffect", new Vector2(0.5f, 0.5f), new Vector2(720f, 1280f), Vector2.Zero);
        gm.prestigeEffect.AddComponent<ImageView>().Tint = Color.White.WithAlpha(0.5f);
        gm.prestigeEffect.SetActive(false);
        gm.bossTextEffect = Node(runtime, hud, "BossTextEffect", new Vector2(0.5f, 0.5f), new Vector2(600f, 120f), new Vector2(0f, 300f));
        BossTextEffectScene.AttachTo(gm.bossTextEffect);
    }

    private static void BuildEnemyBar(Runtime runtime, SceneObject hud, GameManager gm)
    {
        // Just above the enemy, whose top is about 2.1 world units (270 px) above the middle.
        gm.enemyName = Node(runtime, hud, "EnemyName", new Vector2(0.5f, 0.5f), new Vector2(500f, 40f), new Vector2(0f, 360f));
        TextOn(gm.enemyName, 30, Color.White);
        // The name floats over a light sky: an outline keeps it readable.
        var nameOutline = gm.enemyName.GetComponent<TextShadow>()!;
        // TextOn has already added the shadow, so the lookup succeeds and the existing component
        // becomes an outline instead of a second one being added.
        nameOutline.Outline = true;
        nameOutline.Color = SkinPalette.TextShadow;
        gm.enemyName.AddComponent<ChangeLanguageListener>();
        // Centred at 318 and 36 high, the bar spans 300 to 336. That clears the enemy's top at
        // about 270 and leaves 4 below the name, which starts at 340.
        var fillImage = SkinFactory.ProgressBar(hud, "EnemyHPBar", new Vector2(0.5f, 0.5f), new Vector2(420f, 36f), new Vector2(0f, 318f), SkinPalette.HitPoints);
        // ProgressBar returns the fill image, whose parent is the bar itself. The slider goes on
        // the parent and drives the fill's rectangle.
        var slider = fillImage.Owner.Parent!;
        var bar = slider.AddComponent<Slider>();
        // Display only: the player must not be able to drag the hit points.
        bar.Interactable = false;
        bar.FillRect = fillImage.Owner.GetComponent<UIRect>();
        bar.SetWithoutNotify(1f);
        gm.sliderObject = slider;
        gm.enemyHPTextObject = Node(runtime, slider, "HPText", new Vector2(0.5f, 0.5f), new Vector2(420f, 34f), Vector2.Zero);
        TextOn(gm.enemyHPTextObject, 24, Color.White);
    }

    private static void BuildBossFight(Runtime runtime, SceneObject hud, GameManager gm)
    {
        // Spans 136 to 154 below the HUD's top, so its lower edge meets that of the top bar.
        var timeFill = SkinFactory.ProgressBar(hud, "BossFightTimeline", new Vector2(0.5f, 1f), new Vector2(300f, 18f), new Vector2(0f, -136f), SkinPalette.Timer);
        var timeline = timeFill.Owner.Parent!;
        var fill = timeFill.Owner;
        gm.bossFightTimeline = timeline.AddComponent<Slider>();
        gm.bossFightTimeline.Interactable = false;
        gm.bossFightTimeline.FillRect = fill.GetComponent<UIRect>();
        gm.bossFightTimeline.SetWithoutNotify(1f);
        timeline.SetActive(false);

        gm.bossFightCountDownText = Text(runtime, hud, "BossFightCountDown", new Vector2(0.5f, 1f), new Vector2(120f, 30f), new Vector2(190f, -128f), 26, Color.White);
        // The countdown is a sibling of the timeline, not its child, so each has to be shown and
        // hidden separately.
        gm.bossFightCountDownText.Owner.SetActive(false);

        gm.bossFightButton = SkinFactory.Button(hud, "BossFightButton", "", new Vector2(1f, 1f), new Vector2(190f, 70f), new Vector2(-16f, -166f),
            SkinButtonStyle.Primary, 28, labelName: "face");
        var button = gm.bossFightButton.Owner;
        // This label and the next occupy the same spot, one for each meaning of the button. Both
        // are active as built, so code that shows the button has to leave just one of them on.
        SkinFactory.Text(button, "fight_boss", new Vector2(0.5f, 0.5f), new Vector2(170f, 54f), new Vector2(0f, 3f), 28)
            .Owner.AddComponent<ChangeLanguageListener>().id = TextKeys.FIGHT_BOSS;
        SkinFactory.Text(button, "leave_battle", new Vector2(0.5f, 0.5f), new Vector2(170f, 54f), new Vector2(0f, 3f), 28)
            .Owner.AddComponent<ChangeLanguageListener>().id = TextKeys.LEAVE_BATTLE;
        MarkerOn(runtime, button);
        gm.bossFightButton.Clicked.Add(gm.BossFightButtonPressed);
        button.SetActive(false);
    }

    // ---------------- helpers ----------------

    private static SceneObject Node(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        // Anchors run from (0, 0) at the parent's bottom left to (1, 1) at its top right, with y
        // pointing up; elements hung from the top therefore use negative y offsets to move down
        // into the parent.
        var node = new SceneObject(runtime, name, parent);
        node.AddComponent<UIRect>().Place(anchor, size, position);
        return node;
    }

    /// <summary>
    /// The holder must not carry a label yet. With wrapping off, long text stays on one line and
    /// may run past its rectangle. The shadow added here is what BuildEnemyBar later turns into an
    /// outline.
    /// </summary>
    private static Label TextOn(SceneObject holder, int fontSize, Color color)
    {
        var label = holder.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Wrap = false;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        holder.AddComponent<TextShadow>();
        return label;
    }

    private static Label Text(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, int fontSize, Color color) =>
        TextOn(Node(runtime, parent, name, anchor, size, position), fontSize, color);

    private static SceneObject Icon(Runtime runtime, SceneObject parent, string name, Color tint, Vector2 anchor, float size, Vector2 position)
    {
        var icon = Node(runtime, parent, name, anchor, new Vector2(size, size), position);
        var image = icon.AddComponent<ImageView>();
        image.Sprite = Round();
        image.Tint = tint;
        // Icons are placed on top of buttons, so they let touches through to what lies beneath.
        image.RaycastTarget = false;
        return icon;
    }

    private static Button ButtonOn(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color tint)
    {
        var button = SkinFactory.Button(parent, name, "", anchor, size, position, SkinButtonStyle.Secondary);
        // The icon takes half the button's height: 35 on a 70 button, 28 on a 56 one.
        var icon = Icon(runtime, button.Owner, "icon", tint, new Vector2(0.5f, 0.5f), size.Y * 0.5f, new Vector2(0f, 3f));
        icon.GetComponent<ImageView>()!.Sprite = Round();
        return button;
    }

    /// <summary>
    /// No manager field keeps the marker, so it can be reached only through the button's children;
    /// treat its name as something to preserve.
    /// </summary>
    private static void MarkerOn(Runtime runtime, SceneObject button)
    {
        var marker = Node(runtime, button, "TutorialNotify_Symbol", new Vector2(1f, 1f), new Vector2(24f, 24f), new Vector2(8f, 8f));
        marker.AddComponent<ImageView>().Tint = Danger;
        marker.GetComponent<ImageView>()!.RaycastTarget = false;
    }

    /// <summary>
    /// The template must be registered before this runs, since it is looked up at once. Growth is
    /// switched off, so callers must cope with getting no object, as GoldDrop.OnCollect does by
    /// skipping its text.
    /// </summary>
    private static ObjectPool Pool(Runtime runtime, SceneObject holder, string templatePath, int size)
    {
        var pool = holder.AddComponent<ObjectPool>();
        pool.pooledObject = runtime.Templates.Find(templatePath);
        pool.poolSize = size;
        pool.autoIncrease = false;
        return pool;
    }
}
