// Stand-ins for the battle scene's controllers that other branches are building; removed as they land.
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

public class GameManager : Component
{
    public static GameManager? Instance { get; set; }
    public bool gameStarted;
    public bool inPrestige;
    public Enemy? enemy;
    public EnemyPool? enemyPool;
    public Label? currentWorldNameText;
    public ObjectPool? dmgTextObjectPool, coinTextObjectPool;
    public Button? galleryButton;
    public SceneObject? rechargeAnime;
    public int sylvetRewardChecks;
    public void GetSylvetDefeatedZuvCrystal() => sylvetRewardChecks++;
    public void UpdateTouchCredit() { }
}

public class Enemy : Component
{
    public bool isDamageable = true;
    public double taken;
    public int hits;
    public bool IsDamageable => isDamageable;
    public void TakeDamage(double damage, bool showDamageLabel, bool playSound) { taken += damage; hits++; }
}

public class EnemyPool : Component
{
    public class Boss { public string bossId = ""; }
    public Func<bool, Boss> next = _ => new Boss { bossId = "Boss_001" };
    public Boss GetNextSylvet(bool sylvetDefeated) => next(sylvetDefeated);
}

public class AssetBundleLoader : Component
{
    public static AssetBundleLoader? Instance { get; set; }
    public Func<string, string, Sprite?> find = (_, _) => null;
    public void LoadSpriteAsset(string assetBundleName, string assetName, ISpriteTarget? targetSpriteObj, Action<Sprite?>? callback)
    {
        var s = find(assetBundleName, assetName);
        if (s != null && targetSpriteObj != null) targetSpriteObj.Sprite = s;
        callback?.Invoke(s);
    }
}

public class Avatar : Component
{
    public static Avatar? instance;
    public ObjectPool[] attackEffectPools = [], shadowCloneEffectPools = [], powerOfHoldingPools = [];
}

public static class GameTexts
{
    public static Func<string, string?> lookup = _ => null;
    public static string TextOrSelf(string keyOrText) => lookup(keyOrText) ?? keyOrText;
}
