using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>
/// The battle controller's hero figures, backdrop worlds and boss banners. Until the scene builder places them,
/// the figures are built under the heroes' root and the backdrop beside the enemy pool at the first use.
/// </summary>
public partial class GameManager
{
    partial void InitHeroes()
    {
        RegisterLivingTemplates();
        if (HeroManager.instance is not { } heroes || !heroes.Exists())
            heroes = Runtime.Instantiate(HeroManagerScene.TemplatePath, sprite ?? Owner)?.GetComponent<HeroManager>();
        heroes?.init();
        if (bossTextEffect != null) BossTextEffectScene.AttachTo(bossTextEffect);
    }

    partial void SetHeroesIdle() => HeroManager.instance?.SetHeroesIdel();

    partial void ChangeStageWorld(bool sylvetDefeated)
    {
        RegisterLivingTemplates();
        if (StageManager.Instance is not { } stage || !stage.Exists())
        {
            var holder = enemyPool?.Owner.Parent ?? Owner;
            var backdrop = Runtime.Instantiate(BackgroundScene.TemplatePath, holder);
            if (backdrop != null)
            {
                backdrop.SetAsFirstSibling();
                if (backdrop.GetComponent<Background>() is { } background) background.enemyPool = enemyPool?.Owner;
            }
            if (menu != null) Runtime.Instantiate(BackgroundScene.OverlayTemplatePath, menu);
            stage = StageManager.Instance;
        }
        stage?.ChangeStageWorld(sylvetDefeated);
    }

    partial void PlayBossBanner(int banner) => bossTextEffect?.GetComponent<BossTextEffectManager>()?.EffectPlay(banner);

    private void RegisterLivingTemplates()
    {
        HeroManagerScene.Register(Runtime);
        BackgroundScene.Register(Runtime);
        EffectTemplates.Register(Runtime);
    }
}
