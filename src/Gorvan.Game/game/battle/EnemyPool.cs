/*
 * Chooses, loads and removes the battle's enemies and keeps the lists they are chosen from.
 * GetEnemyWithType picks the kind, and its loads go through LoadThroughLoader, which turns the
 * loaded object into an Enemy; the loader method then names it, parents it and stores it in
 * currentEnemy before calling back. A boss or chest that fails to load gives way to a normal
 * enemy, and that one to a code template. UseDefaultLists and KeyUnlock fill the lists, without
 * which no boss can be found. Loading does not remove the enemy before it; the Remove methods do
 * that.
 */
using System.Globalization;
using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// Owns the enemy objects of a scene: knows the heroine and mini bosses of this run, loads the next enemy from
/// its content bundle, hands it to the scene controller and destroys it when the enemy is gone.
/// </summary>
public class EnemyPool : Component
{
    /// <summary>
    /// A list entry that outlives its object: boss is set by a load, and cleared by a failed load
    /// or by removal.
    /// </summary>
    public class Boss
    {
        public string bossId = "";
        public SceneObject? boss;
        /// <summary>
        /// Stages of her three fights, by break level. Heroines added by a key have -1 first, as in
        /// -1, 580, 680.
        /// </summary>
        public int[] breakLevel = new int[3];
    }

    public class MiniBoss
    {
        public string miniBossId = "";
        public SceneObject? miniBoss;
    }

    public const string MINI_SYLVET_BUNDLE = "mini_sylvet-bundle";
    public const string SOUL_EFFECT_PATH = "Monster/Prefab/Boss/soul_effect";
    public const string EXPLOSION_EFFECT_PATH = "Monster/Prefab/Enemy/enemy_explosion02";
    /// <summary>The code template a missing or broken bundle enemy is replaced by.</summary>
    public const string FALLBACK_TEMPLATE = EnemyTemplates.EnemyPath;
    private const string CLONE_SUFFIX = "(Clone)";
    /// <summary>
    /// Bounds the redraws for a different enemy; after that the next index is taken without chance.
    /// </summary>
    private const int MAX_DRAWS = 64;

    private EffectController.Factory? _effectFactory;
    private Enemy.Factory? _enemyFactory;
    private EnemyCore? _enemyCore;
    private GalleryCore? _galleryCore;

    public List<Boss> bosses = new();
    public List<MiniBoss> miniBosses = new();
    /// <summary>
    /// Counts index 0, the treasure chest, so 32 means normal enemies 1 to 31.
    /// </summary>
    public int totalEnemies = 32;
    public SceneObject? currentEnemy;
    /// <summary>
    /// The last normal enemy shown, which the next draw avoids. Bosses and chests leave it
    /// unchanged.
    /// </summary>
    public int currentEnemyIndex = 1;
    public Vector3 bossScale = Vector3.One, miniBossScale = Vector3.One, treasureChestScale = Vector3.One, enemyScale = Vector3.One;
    public SceneObject? sylvetDead_effect;
    public SceneObject?[] enemyDead_effects = new SceneObject?[3];

    /// <summary>The heroine the backdrop has chosen for the next fifth stage; null while no backdrop exists.</summary>
    public static string? NextSylvetId() => StageManager.Instance is { nextSylvetId.Length: > 0 } stage ? stage.nextSylvetId : null;

    /// <summary>The world the backdrop shows now; 0 while no backdrop exists.</summary>
    public static int ShownWorldId() => StageManager.Instance?.bgId ?? 0;

    /// <summary>
    /// Must run before any load: without the enemy factory a loaded object counts as no enemy, and
    /// without the core Stage reads 1.
    /// </summary>
    public void ConstructorSafeAttribute(EffectController.Factory effectFactory, Enemy.Factory enemyFactory, EnemyCore enemyCore,
        GalleryCore galleryCore)
    {
        _effectFactory = effectFactory;
        _enemyFactory = enemyFactory;
        _enemyCore = enemyCore;
        _galleryCore = galleryCore;
    }

    private int Stage => _enemyCore?.Stage ?? 1;

    /// <summary>The base heroines 001 to 010 with their break levels, and mini bosses 001 to 010.</summary>
    public void UseDefaultLists()
    {
        // The levels are cloned so that a change to a pool entry does not reach the gallery's
        // record.
        bosses = GalleryCore.Girls.Take(10)
            .Select(g => new Boss { bossId = "Boss_" + g.girlId, breakLevel = (int[])g.breakLevel.Clone() })
            .ToList();
        miniBosses = Enumerable.Range(1, 10).Select(i => new MiniBoss { miniBossId = "MiniBoss_" + Three(i) }).ToList();
    }

    private static string Three(int n) => n.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the digits after the last underscore, so "Boss_011" gives 11. Text without an
    /// underscore is parsed whole, and anything unreadable gives 0.
    /// </summary>
    private static int IdOf(string bossId) =>
        int.TryParse(bossId.AsSpan(bossId.LastIndexOf('_') + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

    // ---- loading ----

    public void GetEnemyWithType(EnemyType type, Action getEnemyCallback)
    {
        // The core's kind wins over the argument, which counts only while there is no core.
        var t = _enemyCore?.CurrentEnemyType ?? type;
        var looping = _enemyCore?.IsInfinityLoop ?? false;
        // While the stage loops, both boss kinds are passed over and a normal enemy is loaded.
        if (t == EnemyType.BigBoss && !looping)
        {
            // Set before the load, unlike the other kinds; if the load fails, LoadNormal replaces
            // it with enemyScale.
            Owner.LocalScale = bossScale;
            var entry = FindBossForStage();
            if (entry == null)
            {
                Log.Warning($"No heroine boss fits stage {Stage}; a normal enemy stands in.");
                LoadNormal(getEnemyCallback);
                return;
            }
            // Worked out now, so a stage change during the load cannot alter the level of this
            // fight.
            var level = BreakLevelForStage(entry.breakLevel, Stage);
            LoadSylvetById(entry.bossId, false, () =>
            {
                // Has to precede the callback, because Enemy.Spawn reads breakLevel to choose the
                // outfit.
                if (currentEnemy?.GetComponent<Enemy>() is { } e) e.breakLevel = level;
                getEnemyCallback();
            }, () => LoadNormal(getEnemyCallback));
            return;
        }
        if (t == EnemyType.MiniBoss && !looping && miniBosses.Count > 0)
        {
            var i = GameRandom.Range(0, miniBosses.Count);
            LoadMiniSylvetByIndex(i, () =>
            {
                Owner.LocalScale = miniBossScale;
                getEnemyCallback();
            }, () => LoadNormal(getEnemyCallback));
            return;
        }
        if (t == EnemyType.TreasureChest)
        {
            // Index 0 is reserved for the chest; DrawNormalEnemy starts at 1 and so never returns
            // it.
            LoadEnemyByIndex(0, () =>
            {
                Owner.LocalScale = treasureChestScale;
                getEnemyCallback();
            }, () => LoadNormal(getEnemyCallback));
            return;
        }
        LoadNormal(getEnemyCallback);
    }

    private Boss? FindBossForStage()
    {
        // The backdrop's choice comes first, so that the heroine matches what it announced.
        // GetNextSylvet, which may draw at random, is asked only when there is no such choice.
        var wanted = NextSylvetId() ?? GetNextSylvet(false)?.bossId;
        var entry = bosses.FirstOrDefault(b => b.bossId == wanted);
        // Null sends the caller to a normal enemy, either because the id is not in the list or
        // because her fights all lie beyond this stage.
        if (entry == null || BreakLevelForStage(entry.breakLevel, Stage) < 0) return null;
        return entry;
    }

    /// <summary>The first break level equal to the stage, else the highest at or below it; -1 when none qualifies.</summary>
    public static int BreakLevelForStage(int[] levels, int stage)
    {
        // For levels -1, 580, 680, stage 680 gives 2 by exact match, stage 600 gives 1 and stage
        // 100 gives 0. The scan from the end relies on ascending levels.
        var exact = Array.IndexOf(levels, stage);
        if (exact >= 0) return exact;
        for (var k = levels.Length - 1; k >= 0; k--)
            if (levels[k] <= stage) return k;
        return -1;
    }

    private void LoadNormal(Action getEnemyCallback)
    {
        // Drawn once and captured, so that the code template stands in under the number of the
        // very enemy that failed.
        var n = DrawNormalEnemy();
        LoadEnemyByIndex(n, () =>
        {
            currentEnemyIndex = n;
            Owner.LocalScale = enemyScale;
            getEnemyCallback();
        }, () => LoadCodeEnemy(n, getEnemyCallback));
    }

    // A different enemy than the last one when there is a choice at all.
    private int DrawNormalEnemy()
    {
        var last = totalEnemies - 1;
        // With a single normal enemy there is nothing to alternate with, and repeating it is
        // allowed.
        if (last <= 1) return 1;
        var n = GameRandom.Range(1, totalEnemies);
        for (var k = 0; k < MAX_DRAWS && n == currentEnemyIndex; k++) n = GameRandom.Range(1, totalEnemies);
        // Steps to the following index and wraps at the end: of 31 enemies, 5 becomes 6 and 31
        // becomes 1.
        if (n == currentEnemyIndex) n = currentEnemyIndex % last + 1;
        return n;
    }

    // Last resort when even a normal enemy's bundle asset is missing: the plain code template.
    private void LoadCodeEnemy(int n, Action getEnemyCallback)
    {
        var name = "Enemy_" + Three(n);
        Log.Warning($"Enemy asset \"{name}\" could not be loaded; a plain enemy stands in.");
        var made = Runtime.Templates.Find(FALLBACK_TEMPLATE) is { } template ? Runtime.Instantiate(template) : null;
        var enemy = _enemyFactory?.Create(made);
        if (enemy == null)
        {
            // An object made from a template without an Enemy is destroyed here. In this case
            // getEnemyCallback is not called.
            made?.Destroy();
            Log.Error("No enemy template is registered; no enemy can be shown.");
            return;
        }
        currentEnemy = enemy.Owner;
        currentEnemy.Name = name;
        Adopt(currentEnemy, deactivate: true);
        currentEnemyIndex = n;
        Owner.LocalScale = enemyScale;
        getEnemyCallback();
    }

    private void Adopt(SceneObject obj, bool deactivate)
    {
        // Parent first, then position, so that zero means the pool's own origin.
        obj.SetParent(Owner);
        obj.LocalPosition = Vector3.Zero;
        if (deactivate) obj.SetActive(false);
    }

    /// <summary>
    /// Takes off one suffix, making "Enemy_003(Clone)" into "Enemy_003". The plain name is needed
    /// for the label key in Enemy.Spawn.
    /// </summary>
    private static string StripClone(string name) =>
        name.EndsWith(CLONE_SUFFIX, StringComparison.Ordinal) ? name[..^CLONE_SUFFIX.Length] : name;

    // Loads through the bundle loader and hands the new enemy (or null) on; a kept stale object counts as nothing.
    private void LoadThroughLoader(string bundle, string asset, Action<Enemy?> loaded)
    {
        // The loader keeps its old object when a load finds nothing. Remembering that object is
        // the only way here to tell a failed load from a new one.
        var before = BattleAssets.LoadedAssetObj;
        BattleAssets.LoadAsset(bundle, asset, () =>
        {
            var obj = BattleAssets.LoadedAssetObj;
            if (!this.Exists())
            {
                // The scene went away while the asset loaded.
                if (obj.Exists() && !ReferenceEquals(obj, before)) obj!.Destroy();
                // Neither success nor failure is reported, since the callbacks would work on a
                // pool that no longer exists.
                return;
            }
            if (!obj.Exists() || ReferenceEquals(obj, before))
            {
                Log.Warning($"Enemy asset \"{bundle}/{asset}\" is missing.");
                loaded(null);
                return;
            }
            // Creation also injects the components, so it must come before the callbacks use the
            // enemy.
            var enemy = _enemyFactory?.Create(obj);
            if (enemy == null) Log.Warning($"Enemy asset \"{bundle}/{asset}\" holds no enemy.");
            loaded(enemy);
        });
    }

    public void LoadSylvetById(string bossId, bool isGallary, Action successCallback) =>
        LoadSylvetById(bossId, isGallary, successCallback, null);

    private void LoadSylvetById(string bossId, bool isGallary, Action successCallback, Action? failed)
    {
        // Null for a heroine outside the battle list. She is loaded all the same, only no entry
        // remembers her object.
        var entry = bosses.FirstOrDefault(b => b.bossId == bossId);
        var id = IdOf(bossId);
        LoadThroughLoader(VYXAssetBundlesConstant.SylvetBundleNameById(id), "Boss_" + Three(id), enemy =>
        {
            // Also runs on failure, which clears a reference left from an earlier load.
            if (entry != null) entry.boss = enemy?.Owner;
            if (enemy == null)
            {
                failed?.Invoke();
                return;
            }
            // Enemy.HeroineId cuts the gallery id out of this name, so it has to be the list id
            // and not the asset's name.
            enemy.Owner.Name = bossId;
            // In battle she stays hidden after loading and her polygon collider is switched off;
            // the gallery gets her active with the collider untouched.
            Adopt(enemy.Owner, deactivate: !isGallary);
            if (!isGallary && enemy.Owner.FindChild("EnemyBody")?.GetComponent<PolygonCollider>() is { } polygon)
                polygon.Enabled = false;
            currentEnemy = enemy.Owner;
            successCallback();
        });
    }

    /// <summary>
    /// Loads from the same bundle as LoadSylvetById but under another asset name, and leaves the
    /// object active. On failure the callback is not called.
    /// </summary>
    public void LoadGorvanById(string bossId, bool isGallary, Action successCallback)
    {
        var entry = bosses.FirstOrDefault(b => b.bossId == bossId);
        var id = IdOf(bossId);
        LoadThroughLoader(VYXAssetBundlesConstant.SylvetBundleNameById(id), "Gorvan_" + Three(id), enemy =>
        {
            if (entry != null) entry.boss = enemy?.Owner;
            if (enemy == null) return;
            enemy.Owner.Name = bossId;
            Adopt(enemy.Owner, deactivate: false);
            currentEnemy = enemy.Owner;
            successCallback();
        });
    }

    public void LoadMiniSylvetByIndex(int index, Action successCallback) => LoadMiniSylvetByIndex(index, successCallback, null);

    private void LoadMiniSylvetByIndex(int index, Action successCallback, Action? failed)
    {
        // The index counts from 0 and the assets from 1, so index 0 loads "Sv_001".
        LoadThroughLoader(MINI_SYLVET_BUNDLE, "Sv_" + Three(index + 1), enemy =>
        {
            // The range check guards only the list entry; an index outside the list is still
            // loaded.
            if (index >= 0 && index < miniBosses.Count) miniBosses[index].miniBoss = enemy?.Owner;
            if (enemy == null)
            {
                failed?.Invoke();
                return;
            }
            enemy.Owner.Name = StripClone(enemy.Owner.Name);
            Adopt(enemy.Owner, deactivate: true);
            currentEnemy = enemy.Owner;
            successCallback();
        });
    }

    public void LoadEnemyByIndex(int index, Action successCallback) => LoadEnemyByIndex(index, successCallback, null);

    private void LoadEnemyByIndex(int index, Action successCallback, Action? failed)
    {
        // The index selects both bundle and asset: index 5 asks for "Enemy_005".
        LoadThroughLoader(VYXAssetBundlesConstant.EnemyBundleNameById(index), "Enemy_" + Three(index), enemy =>
        {
            if (enemy == null)
            {
                failed?.Invoke();
                return;
            }
            currentEnemy = enemy.Owner;
            currentEnemy.Name = StripClone(currentEnemy.Name);
            Adopt(currentEnemy, deactivate: true);
            successCallback();
        });
    }

    // ---- removal ----

    private void DestroyCurrent(SceneObject? obj)
    {
        // The loader lets go first; the Exists check then covers an object that is already gone by
        // that time.
        BattleAssets.RemoveLoadedAsset();
        if (obj.Exists()) obj!.Destroy();
        currentEnemy = null;
    }

    public void RemoveBossById(string bossId)
    {
        // Only an entry with a living object matches, so removing a heroine who is not loaded
        // leaves currentEnemy and the loader alone.
        var entry = bosses.FirstOrDefault(b => b.bossId == bossId && b.boss.Exists());
        if (entry == null) return;
        var obj = entry.boss;
        // Cleared before the destruction, so the entry does not keep a dead object.
        entry.boss = null;
        DestroyCurrent(obj);
    }

    public void RemoveBossByIndex(int index)
    {
        if (index < 0 || index >= bosses.Count || !bosses[index].boss.Exists()) return;
        var obj = bosses[index].boss;
        bosses[index].boss = null;
        DestroyCurrent(obj);
    }

    public void RemoveMiniBossById(string miniBossId)
    {
        // Compares the name of the loaded object, not the entry's miniBossId.
        var entry = miniBosses.FirstOrDefault(m => m.miniBoss.Exists() && m.miniBoss!.Name == miniBossId);
        if (entry == null) return;
        var obj = entry.miniBoss;
        entry.miniBoss = null;
        DestroyCurrent(obj);
    }

    /// <summary>
    /// The list entry of a boss keeps its reference here; the Exists checks in this class treat
    /// such an object as not loaded.
    /// </summary>
    public void RemoveEnemy() => DestroyCurrent(currentEnemy);

    public SceneObject? GetBossCharacterByIndex(int index) =>
        index >= 0 && index < bosses.Count && bosses[index].boss.Exists() ? bosses[index].boss : null;

    // ---- heroine choice ----

    public Boss? GetNextSylvet(bool sylvetDefeated)
    {
        var maxStage = _enemyCore?.MaxStage ?? 2000;
        // Moves up to the next multiple of five, but not past the last stage. Stage 12 gives 15; a
        // heroine just defeated on 15 starts from 16 and gives 20.
        var t = Stage + (sylvetDefeated ? 1 : 0);
        while (t % 5 != 0 && t < maxStage) t++;

        // A fight set for exactly this stage beats the choices below; among several, the first in
        // the list wins.
        var due = bosses.FirstOrDefault(b => Array.IndexOf(b.breakLevel, t) >= 0);
        if (due != null) return due;

        if (t >= maxStage)
        {
            // At the last stage, the first heroine neither shown nor killed gets her turn. The
            // gallery id is the part after the underscore, "011" for "Boss_011".
            var unmet = bosses.FirstOrDefault(b => GalleryCore.GetGirlWithID(b.bossId[(b.bossId.IndexOf('_') + 1)..]) is { } g
                                                   && g.status != (int)MonsterGirlStatus.Showed
                                                   && g.status != (int)MonsterGirlStatus.Killed);
            if (unmet != null) return unmet;
        }

        // A heroine of another world whose first fight lies before t; when none qualifies, any whose first fight does.
        var shown = ShownWorldId();
        // Strictly below, as a fight on t itself was handled above. Key heroines start at -1 and
        // so qualify at any stage.
        var fits = bosses.Where(b => b.breakLevel[0] < t).ToList();
        // A heroine without a gallery record counts as from another world, since her missing world
        // id differs from the shown one.
        var otherWorld = fits.Where(b => GalleryCore.GetGirlWithID(b.bossId[(b.bossId.IndexOf('_') + 1)..])?.bgId != shown).ToList();
        var pickFrom = otherWorld.Count > 0 ? otherWorld : fits.Count > 0 ? fits : bosses;
        // The pick is random, so two calls for the same stage can differ. Null comes only from an
        // empty boss list.
        return pickFrom.Count == 0 ? null : pickFrom[GameRandom.Range(0, pickFrom.Count)];
    }

    // ---- world keys ----

    private static readonly Dictionary<string, (int[] Heroines, int[] MiniBosses, bool GalleryOnly)> KeyTable = new()
    {
        ["key_001"] = (new[] { 11, 12, 13 }, new[] { 11, 12, 13 }, false),
        ["key_002"] = (new[] { 14, 15, 16, 17, 18 }, Array.Empty<int>(), false),
        ["key_003"] = (new[] { 19, 20, 21 }, Array.Empty<int>(), false),
        ["key_004"] = (new[] { 22, 23, 24 }, Array.Empty<int>(), false),
        ["key_005"] = (new[] { 25, 26, 27 }, Array.Empty<int>(), false),
        ["key_006"] = (new[] { 28, 29, 30 }, Array.Empty<int>(), false),
        ["key_007"] = (new[] { 97, 98 }, Array.Empty<int>(), false),
        ["key_pvp_001"] = (new[] { 97 }, Array.Empty<int>(), true),
        ["key_pvp_002"] = (new[] { 98 }, Array.Empty<int>(), true),
    };

    /// <summary>
    /// Can be applied again for keys already owned: listed entries are skipped and the core raises
    /// its last stage once per key.
    /// </summary>
    public void KeyUnlock(string keyID)
    {
        if (KeyTable.TryGetValue(keyID, out var row))
        {
            // Gallery-only keys update the heroine's record but keep her out of the battle list,
            // so key_007 can still add 97 and 98 afterwards.
            foreach (var id in row.Heroines) AddNewEnemyToList(EnemyType.BigBoss, id, !row.GalleryOnly);
            foreach (var id in row.MiniBosses) AddNewEnemyToList(EnemyType.MiniBoss, id, true);
            // Once per process per key, however often owned keys are applied again.
            _enemyCore?.IncreaseMaxStageForKey(keyID);
        }
        // Raised for a key missing from the table as well.
        EventManager.QuickReloadTebleRow();
    }

    public void AddNewEnemyToList(EnemyType type, int id, bool addToBossList)
    {
        var three = Three(id);
        switch (type)
        {
            case EnemyType.BigBoss:
            {
                // Leaving here protects the progress of a listed heroine from being changed a
                // second time.
                if (bosses.Any(b => b.bossId == "Boss_" + three)) return;
                var entry = new Boss { bossId = "Boss_" + three, breakLevel = AddBreakLevels(id) };
                var record = GalleryCore.Girls.FirstOrDefault(g => g.girlId == three);
                // A second call makes a separate array, so record and pool entry do not share one.
                if (record != null) record.breakLevel = AddBreakLevels(id);
                // Holds at any stage from 1 up for table heroines, whose first level is -1. Unless
                // she is already Killed, she is marked so and her reached level rises by one; that
                // mark prevents another rise when the key is applied again.
                if (entry.breakLevel[0] < Stage && GalleryCore.GetGirlWithID(three) is { } girl
                                                && girl.status != (int)MonsterGirlStatus.Killed)
                {
                    girl.Status = MonsterGirlStatus.Killed;
                    girl.ReachedBreakLevel = girl.reachedBreakLevel + 1;
                }
                if (addToBossList) bosses.Add(entry);
                break;
            }
            case EnemyType.MiniBoss:
                if (miniBosses.Any(m => m.miniBossId == "MiniBoss_" + three)) return;
                miniBosses.Add(new MiniBoss { miniBossId = "MiniBoss_" + three });
                break;
            case EnemyType.Normal:
                // With 32 in total, id 32 raises it to 33 and can then be drawn; id 31 is already
                // in range and changes nothing.
                if (totalEnemies - 1 < id) totalEnemies++;
                break;
        }
    }

    /// <summary>
    /// Stages of the second and third fight by heroine id; AddBreakLevels puts -1 in front of them.
    /// </summary>
    private static readonly Dictionary<int, (int, int)> BreakTable = new()
    {
        [11] = (580, 680), [12] = (640, 740), [13] = (700, 800), [14] = (670, 780), [15] = (710, 820),
        [16] = (750, 860), [17] = (790, 900), [18] = (830, 940), [19] = (870, 980), [20] = (910, 1020),
        [21] = (950, 1060), [22] = (990, 1080), [23] = (1030, 1120), [24] = (1070, 1160), [25] = (1110, 1200),
        [26] = (1150, 1240), [27] = (1190, 1280), [28] = (1230, 1320), [29] = (1270, 1360), [30] = (1310, 1400),
        [97] = (1200, 1290), [98] = (1220, 1310),
    };

    /// <summary>
    /// Id 11 gives -1, 580, 680, and an id outside the table gives three zeros. The array is new on
    /// each call, so callers may keep and change it.
    /// </summary>
    public int[] AddBreakLevels(int id) =>
        BreakTable.TryGetValue(id, out var levels) ? new[] { -1, levels.Item1, levels.Item2 } : new[] { 0, 0, 0 };

    // ---- effects ----

    public void InitDeadEffect()
    {
        // Without a soul effect the explosions are not made either. Enemy.Die copes with both
        // missing and then just waits.
        if (_effectFactory?.Create(SOUL_EFFECT_PATH) is not SoulAnimationEffect soul) return;
        sylvetDead_effect = soul.Owner;
        sylvetDead_effect.SetParent(Owner);
        // Ends the effect right after creation; Enemy.Die wakes it when a heroine boss is
        // defeated.
        soul.EndEffect();
        for (var k = 0; k < enemyDead_effects.Length; k++)
        {
            var explosion = _effectFactory.Create(EXPLOSION_EFFECT_PATH)?.Owner;
            explosion?.SetParent(Owner);
            // Inactive marks an explosion as free for Enemy.Die, so it must start that way. A
            // failed creation leaves a null slot, which Die skips.
            explosion?.SetActive(false);
            enemyDead_effects[k] = explosion;
        }
    }
}
