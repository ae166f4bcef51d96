/*
 * Each time the object is enabled, a routine polls the particle systems beneath it and, once none
 * is playing, destroys, deactivates or stops it as finishAction says.
 */
namespace Kerbside.Game;

/// <summary>Clears a particle effect away once its last particle has gone.</summary>
public class FxAutoDestruct : Component
{
    public enum ActionWhenFinish { Destroy, Deactivate, Stop }

    const float CheckInterval = 0.5f;

    public ActionWhenFinish finishAction = ActionWhenFinish.Destroy;

    protected override void OnEnable() => StartRoutine(finishWhenSpent());

    IEnumerable<Wait> finishWhenSpent()
    {
        // Waits before the first check, and searches again each round, so systems added meanwhile
        // count too.
        do
            yield return Wait.Seconds(CheckInterval);
        while (Node.GetAllInChildren<ParticleSystem>().Exists(system => system.IsPlaying));

        if (finishAction == ActionWhenFinish.Destroy)
            Node.Destroy();
        else if (finishAction == ActionWhenFinish.Deactivate)
            Node.Active = false;
        else
            Node.GetInChildren<ParticleSystem>()?.Stop();
    }
}
