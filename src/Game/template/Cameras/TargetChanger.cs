/*
 * Switches the showroom camera between SmoothFollow, which turns it to a part, and CameraMover,
 * which walks it to its target.
 */
using System.Collections;
using Engine.Core;
using Engine.Sequences;

namespace Game.Template.Cameras;

/// <summary>Buttons that point the showroom camera at a part of the car and back at the whole car.</summary>
public sealed class TargetChanger : Behaviour
{
    public GameObject? Tyre;
    public GameObject? Headlight;
    public GameObject? Spoiler;
    public GameObject? Plate;
    public GameObject? MainCar;

    public void TyreBtn() => LookAt(Tyre);
    public void HeadlightBtn() => LookAt(Headlight);
    public void SpoilerBtn() => LookAt(Spoiler);
    public void PlateBtn() => LookAt(Plate);

    public void MainCarBtn()
    {
        // SmoothFollow stays on for the two seconds doThis waits, giving the view time to turn
        // back before the mover takes over.
        if (GameObject.GetComponent<SmoothFollow>() is { } follow) follow.newTarget = MainCar;
        StartSequence(doThis());
    }

    private void LookAt(GameObject? part)
    {
        // The mover is stopped even when there is no SmoothFollow, so the camera then simply
        // stands still.
        if (GameObject.GetComponent<CameraMover>() is { } mover) mover.Enabled = false;
        if (GameObject.GetComponent<SmoothFollow>() is not { } follow) return;
        follow.Enabled = true;
        follow.newTarget = part;
    }

    private IEnumerator doThis()
    {
        yield return new WaitForSeconds(2f);
        if (GameObject.GetComponent<CameraMover>() is { } mover) mover.Enabled = true;
        if (GameObject.GetComponent<SmoothFollow>() is { } follow) follow.Enabled = false;
    }
}
