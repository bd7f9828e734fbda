using Gorvan.Engine.Animation;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>Attached to an avatar attack state: fires one pooled hit effect each time the state is entered.</summary>
public class Effect01
{
    public ObjectPool? pool;
    public SceneObject? particles;

    /// <summary>Hooks a new spawner to the state's entry.</summary>
    public static Effect01 Attach(AnimatorState state, SceneObject particles, ObjectPool? pool = null)
    {
        var effect = new Effect01 { particles = particles, pool = pool };
        state.Entered += animator => effect.OnStateEnter(animator, state, 0);
        return effect;
    }

    public void OnStateEnter(Animator animator, AnimatorState stateInfo, int layerIndex)
    {
        var name = particles?.Name ?? "";
        if (Avatar.instance is { } avatar && name.Length > 0 && char.IsDigit(name[^1]))
        {
            var pools = name.Contains("sp02") ? avatar.shadowCloneEffectPools
                : name.Contains("poh") ? avatar.powerOfHoldingPools
                : avatar.attackEffectPools;
            var n = name[^1] - '0';
            if (n >= 1 && n <= pools.Length) pool = pools[n - 1];
        }
        pool?.GetPooledObject()?.SetActive(true);
    }
}
