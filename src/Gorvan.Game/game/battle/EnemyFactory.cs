using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>Injects every component of an already made enemy object and hands back its enemy.</summary>
public sealed class EnemyFactory(Container container) : Enemy.Factory
{
    public override Enemy? Create(SceneObject? loaded)
    {
        if (!loaded.Exists()) return null;
        foreach (var component in loaded!.GetComponentsInChildren<Component>(includeInactive: true))
            container.Inject(component);
        return loaded.GetComponent<Enemy>();
    }
}
