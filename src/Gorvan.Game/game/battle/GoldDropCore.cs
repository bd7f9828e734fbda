namespace Brisel.VYX;

/// <summary>Gold of the enemy on screen and of one Hand of Midas tap, with every bonus that applies.</summary>
public class GoldDropCore
{
    private readonly HeroCore _heroCore;
    private readonly EnemyCore _enemyCore;

    public GoldDropCore(HeroCore heroCore, EnemyCore enemyCore)
    {
        _heroCore = heroCore;
        _enemyCore = enemyCore;
    }

    /// <summary>Ask before the stage state moves on, or the next enemy is priced.</summary>
    public double CurrentEnemyGoldDrop => GoldDrop(_enemyCore.CurrentEnemyType);

    /// <summary>A normal enemy's gold (ten-times roll included) whatever is on screen, times the skill's factor.</summary>
    public double HandOfMidasGoldAmount => GoldDrop(EnemyType.Normal) * VYXAssets.HandOfMidasASVG.EffectValue;

    private double GoldDrop(EnemyType type) =>
        Formulas.EnemyGoldDropForLevel(
            _enemyCore.Stage,
            type,
            HeroTotal(EffectType.GoldDropAmount),
            ArtifactAssets.Artifact020.EffectValue,
            ArtifactAssets.Artifact027.EffectValue,
            ArtifactAssets.Artifact001.EffectValue + ArtifactAssets.ZuvSpirit006.EffectValue,
            ArtifactAssets.Artifact002.EffectValue + ArtifactAssets.ZuvSpirit002.EffectValue + ArtifactAssets.ZuvSpirit026.EffectValue,
            ArtifactAssets.Artifact021.EffectValue,
            HeroTotal(EffectType.TreasureChestGoldAmount),
            ArtifactAssets.Artifact019.EffectValue);

    private double HeroTotal(EffectType type) => _heroCore.EffectValue.GetValueOrDefault(type);
}
