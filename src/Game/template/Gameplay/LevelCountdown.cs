using System.Collections;
using Engine.Core;
using Engine.Sequences;
using Engine.UI;
using Platform.Vehicle;

namespace Game.Template.Gameplay;

/// <summary>
/// The start of a level: "3", "2", "1" during the intro shot, then "GO!" and the keys drive the car.
/// Until then the car stands still.
/// </summary>
public sealed class LevelCountdown : Behaviour
{
    public Text? countText;
    public float step = 0.75f;

    /// <summary>True once "GO!" was shown and the car answers the controls.</summary>
    public bool Started { get; private set; }

    protected override void Start() => StartSequence(Count());

    private IEnumerator Count()
    {
        yield return new WaitForSeconds(0.75f);
        // A sponsor clip shown on the way in plays first; the count starts when it is closed.
        while (ZK_GameController.AdOnScreen) yield return null;
        foreach (var n in new[] { "3", "2", "1" })
        {
            Show(n);
            yield return new WaitForSeconds(step);
        }
        Show("GO!");
        Started = true;
        if (GameObject.FindWithTag("Player") is { } car && car.GetComponent<VehicleStandardInput>() is { } input)
            input.target = car.GetComponent<VehicleController>();
        yield return new WaitForSeconds(0.8f);
        countText?.GameObject.SetActive(false);
    }

    private void Show(string text)
    {
        if (countText is null) return;
        countText.GameObject.SetActive(true);
        countText.Value = text;
    }
}
