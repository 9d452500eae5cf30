using Engine.Core;
using Engine.Physics;

namespace Game.Race.Checkpoints;

/// <summary>
/// The perfect-drift zone: the stretch of road after the drift gate, made of trigger boxes on one kinematic body.
/// While the car is inside, its perfect-drift scorer must hold a drift; a crash inside fails the race too.
/// </summary>
public class PerfectDriftZone : Behaviour
{
    private int inside;
    private DriftManager_Perfect? scorer;

    public bool IsCarInside => inside > 0;

    protected override void OnEnable() => EventManager.OnCarCrashed += OnCarCrashed;

    protected override void OnDisable() => EventManager.OnCarCrashed -= OnCarCrashed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ConeHit.IsPlayer(other)) return;
        inside++;
        scorer ??= other.AttachedRigidbody?.GetComponent<DriftManager_Perfect>();
        if (scorer is { Enabled: true }) scorer.InPerfectDriftZone();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!ConeHit.IsPlayer(other) || inside == 0) return;
        inside--;
        if (inside == 0 && scorer is { Enabled: true }) scorer.OutOfPerfectDriftZone();
    }

    private void OnCarCrashed()
    {
        if (inside > 0 && scorer is { Enabled: true }) EventManager.GameOver(false, RaceFinishDetail.CarCrashed);
    }
}
