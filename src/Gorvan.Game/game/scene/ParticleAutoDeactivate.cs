using System.Collections;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;

namespace Brisel.VYX;

/// <summary>Switches its object off once the object's own particles have finished.</summary>
public class ParticleAutoDeactivate : Component
{
    public const string LEVEL_UP_EFFECT_NAME = "Levelup_effect";
    private const float CHECK_INTERVAL = 0.05f;

    public bool OnlyDeactivate;

    protected override void OnEnabled() => StartRoutine(CheckIfAlive());

    private IEnumerator CheckIfAlive()
    {
        var particles = Owner.GetComponent<ParticleEmitter>();
        while (true)
        {
            yield return new WaitSeconds(CHECK_INTERVAL);
            if (particles == null || !particles.IsAlive(withChildren: false))
            {
                Owner.SetActive(false);
                yield break;
            }
        }
    }

    /// <summary>A level-up effect cut off by an ancestor does not replay when the ancestor comes back.</summary>
    protected override void OnDisabled()
    {
        if (!Owner.ActiveInHierarchy && Owner.ActiveSelf && Owner.Name == LEVEL_UP_EFFECT_NAME) Owner.SetActive(false);
    }
}
