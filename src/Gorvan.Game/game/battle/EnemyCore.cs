using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// The stage and wave state of the battle: which stage and wave, whether the stage repeats instead of its boss,
/// and which kind of enemy the wave holds. Stage, wave and loop flag are stored at every change.
/// </summary>
public class EnemyCore : IInitializeHook, IDisposable
{
    public const string PP_STAGE = "PP_STAGE";
    public const string PP_WAVE = "PP_WAVE";
    public const string PP_IS_INFINITY_LOOP = "PP_IS_INFINITY_LOOP";
    public const string ARRIVED_END_OF_WORLD = "Arrived_EndOfWorld";

    /// <summary>Percent per second 5 to 25 of a heroine-boss fight.</summary>
    public static readonly float[] BOSS_KILL_CHANCES =
    {
        1.0f, 1.4f, 1.8f, 2.2f, 2.6f, 3.0f, 3.4f, 3.7f, 4.1f, 4.5f, 4.9f, 5.3f, 5.7f, 6.0f, 6.4f, 6.8f, 7.2f, 7.6f, 8.0f, 8.3f, 8.7f,
    };

    /// <summary>Percent per second 5 to 25 of a mini-boss fight.</summary>
    public static readonly float[] MINI_BOSS_KILL_CHANCES =
    {
        0.2f, 0.5f, 0.7f, 1.0f, 1.2f, 1.4f, 1.7f, 1.9f, 2.1f, 2.4f, 2.6f, 2.9f, 3.1f, 3.3f, 3.6f, 3.8f, 4.0f, 4.3f, 4.5f, 4.8f, 5.0f,
    };

    /// <summary>The world keys that each raise the last stage by 100.</summary>
    public static readonly string[] STAGE_RAISING_KEYS = { "key_001", "key_002", "key_003" };

    private const int DEFAULT_WAVE_PER_STAGE = 10;
    private const int KEY_STAGE_RAISE = 100;
    private const int FIRST_KILL_SECOND = 5;
    private const int LAST_KILL_SECOND = 25;
    private const int FIRST_KILLING_STAGE = 50;
    private const int TREASURE_CHEST_MIN_STAGE = 10;
    private const int RELIC_DROP_STAGE = 80;

    private readonly GameItemCore _gameItemCore;
    private readonly int _systemMaxStage = 2300;
    private int _maxStage = 2000;
    private int _currentStage;
    private int _currentWave;
    private int wavePerStage = DEFAULT_WAVE_PER_STAGE;
    private bool isInfinityLoop;
    private EnemyType _currentEnemyType = EnemyType.Normal;

    // Keys whose stage raise was applied; kept for the process so re-applying owned keys at every battle start adds nothing.
    private readonly HashSet<string> _appliedStageKeys = new();

    public EnemyCore(GameItemCore gameItemCore)
    {
        _gameItemCore = gameItemCore;
    }

    private static Preferences Prefs => Preferences.Default;

    public void Initialize() { }

    /// <summary>Subscribes the handlers; safe to call at every battle start (each handler stays subscribed once).</summary>
    public void InitCore()
    {
        Unsubscribe();
        EventManager.OnPrestige += ResetStage;
        EventManager.OnArtifactVGBalanceChange += OnArtifactVGBalanceChange;
    }

    public void Dispose() => Unsubscribe();

    private void Unsubscribe()
    {
        EventManager.OnPrestige -= ResetStage;
        EventManager.OnArtifactVGBalanceChange -= OnArtifactVGBalanceChange;
    }

    public int Stage
    {
        get => _currentStage;
        set
        {
            _currentStage = value;
            Prefs.SetInt(PP_STAGE, value);
            GamePlayStatManager.Instance.ReachHighestStage(value);
        }
    }

    public int Wave
    {
        get => _currentWave;
        set
        {
            _currentWave = value;
            Prefs.SetInt(PP_WAVE, value);
        }
    }

    public bool IsInfinityLoop
    {
        get => isInfinityLoop;
        set
        {
            isInfinityLoop = value;
            Prefs.SetInt(PP_IS_INFINITY_LOOP, value ? 1 : 0);
        }
    }

    public EnemyType CurrentEnemyType
    {
        get => _currentEnemyType;
        set
        {
            var changed = value != _currentEnemyType;
            _currentEnemyType = value;
            if (changed) EventManager.EnemyTypeChange(value);
        }
    }

    public int WavePerStage => wavePerStage;

    public int MaxStage => _maxStage;

    /// <summary>Seconds a boss fight lasts.</summary>
    public float BossFightCountDown => (float)(30 * (1 + ArtifactAssets.Artifact005.EffectValue));

    /// <summary>Loads stage, wave and loop flag from the store, clamping a stage beyond the last one.</summary>
    public void RecalAll()
    {
        if (_maxStage < StoredInt(PP_STAGE, 1)) Prefs.SetInt(PP_STAGE, _maxStage);
        _currentStage = StoredInt(PP_STAGE, 1);
        _currentWave = StoredInt(PP_WAVE, 0);
        isInfinityLoop = StoredInt(PP_IS_INFINITY_LOOP, 0) == 1;
        RecalWavePerStage(false);
        RecalEnemyType();
    }

    // A stored number that is negative reads as its default.
    private static int StoredInt(string key, int defaultValue)
    {
        var value = Prefs.GetInt(key, defaultValue);
        return value < 0 ? defaultValue : value;
    }

    public void RecalWavePerStage(bool ar025Recal)
    {
        wavePerStage = DEFAULT_WAVE_PER_STAGE - (int)(ArtifactAssets.Artifact025.EffectValue * 100);
        if (ar025Recal && _currentWave >= wavePerStage
            && _currentEnemyType != EnemyType.MiniBoss && _currentEnemyType != EnemyType.BigBoss)
            Wave = wavePerStage - 1;
    }

    public void RecalEnemyType()
    {
        EnemyType t;
        if (_currentWave == wavePerStage && !isInfinityLoop)
        {
            t = _currentStage % 5 == 0 ? EnemyType.BigBoss : EnemyType.MiniBoss;
        }
        else
        {
            t = EnemyType.Normal;
            if (_currentStage > TREASURE_CHEST_MIN_STAGE)
            {
                var r = GameRandom.Range(0f, 100f);
                var threshold = (1 + ArtifactAssets.Artifact018.EffectValue) * 2 + 2;
                if (r < (float)threshold) t = EnemyType.TreasureChest;
            }
        }
        CurrentEnemyType = t;
    }

    public void OnArtifactVGBalanceChange(ArtifactVG vg, int balance)
    {
        if (vg.ItemId == ArtifactAssets.Artifact025.ItemId) RecalWavePerStage(true);
    }

    /// <summary>Moves to the next enemy: the next wave, the next stage after the boss, or the loop's next normal enemy.</summary>
    public void NextEnemy(bool repeatLevel)
    {
        if (!isInfinityLoop && !repeatLevel)
        {
            if (_currentWave < wavePerStage)
            {
                Wave = _currentWave + 1;
            }
            else
            {
                if (_currentStage < _maxStage)
                {
                    Stage = _currentStage + 1;
                }
                else if (Prefs.GetInt(ARRIVED_END_OF_WORLD) == 0)
                {
                    Prefs.SetInt(ARRIVED_END_OF_WORLD, 1);
                    GameManager.Instance?.ShowEndOfWorld();
                }
                Wave = 0;
                if (OfflineGoldManager.instance?.noticeBoardShowing == false)
                    EventManager.PromotionalPackOfferTime(true, _currentStage);
            }
        }
        IsInfinityLoop = repeatLevel;
        RecalEnemyType();
        if (_currentEnemyType == EnemyType.BigBoss && _currentStage == RELIC_DROP_STAGE)
        {
            Log.Error("EnemyShouldDropRelic (Type: " + _currentEnemyType + " - Stage: " + _currentStage + ")");
            EventManager.EnemyShouldDropRelic();
        }
    }

    /// <summary>Hit points of the enemy to spawn now.</summary>
    public double SpawnEnemy() =>
        Formulas.EnemyHPForWave(_currentStage, _currentWave, wavePerStage, isInfinityLoop, ArtifactAssets.Artifact003.EffectValue);

    /// <summary>Whether the boss kills a hero in second <paramref name="sec"/> of its fight.</summary>
    public bool ShouldKillHero(int sec)
    {
        if (sec < FIRST_KILL_SECOND || sec > LAST_KILL_SECOND) return false;
        if (_currentEnemyType != EnemyType.MiniBoss && _currentEnemyType != EnemyType.BigBoss) return false;
        if (_currentStage <= FIRST_KILLING_STAGE) return false;
        if (GameClock.Now <= _gameItemCore.GuardianShieldTime) return false;

        var chances = _currentEnemyType == EnemyType.MiniBoss ? MINI_BOSS_KILL_CHANCES : BOSS_KILL_CHANCES;
        double c = chances[sec - FIRST_KILL_SECOND];
        var r = GameRandom.Range(0f, 100f);
        var factor = 1 - ArtifactAssets.Artifact028.EffectValue - ArtifactAssets.ZuvSpirit007.EffectValue
                     - ArtifactAssets.ZuvSpirit003.EffectValue - ArtifactAssets.ZuvSpirit021.EffectValue;
        return factor * c >= r;
    }

    public void SyncCloudStageProgress(SaveData loadedSaveData)
    {
        if (loadedSaveData.stage <= 0) return;
        Stage = loadedSaveData.stage;
        Wave = loadedSaveData.wave;
    }

    /// <summary>Back to stage 1, wave 0, loop off (prestige).</summary>
    public void ResetStage()
    {
        Stage = 1;
        Wave = 0;
        IsInfinityLoop = false;
        CurrentEnemyType = Formulas.EnemyTypeForStage(_currentStage, _currentWave, wavePerStage, isInfinityLoop);
        RecalWavePerStage(false);
    }

    public void IncreaseMaxStage(int lv)
    {
        if (lv > _systemMaxStage) return;
        _maxStage = lv;
        Prefs.SetInt(ARRIVED_END_OF_WORLD, 0);
    }

    /// <summary>
    /// Raises the last stage by 100 for "key_001", "key_002" and "key_003", once per process for each;
    /// true when it raised it now.
    /// </summary>
    public bool IncreaseMaxStageForKey(string keyID)
    {
        if (Array.IndexOf(STAGE_RAISING_KEYS, keyID) < 0 || !_appliedStageKeys.Add(keyID)) return false;
        IncreaseMaxStage(_maxStage + KEY_STAGE_RAISE);
        return true;
    }
}
