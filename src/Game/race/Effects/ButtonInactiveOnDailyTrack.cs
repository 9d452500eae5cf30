using Engine.Core;
using Engine.UI;

namespace Game.Race.Effects;

/// <summary>Greys out its button (alpha 0.3, not interactive) in a race on the track of the day.</summary>
public class ButtonInactiveOnDailyTrack : Behaviour
{
    public const float GreyAlpha = 0.3f;

    protected override void Start()
    {
        if (GameManager.Instance is not { } gm || !gm.IsCurrentPlayingTrackDailyTrack()) return;
        if (GetComponent<Button>() is { } button) button.Interactable = false;
        var texts = GetComponentsInChildren<Text>(includeInactive: true);
        if (texts.Length == 0) return;
        var c = texts[0].Color;
        var grey = new Engine.Maths.Color(c.R, c.G, c.B, GreyAlpha);
        foreach (var t in texts) t.Color = grey;
        foreach (var i in GetComponentsInChildren<Image>(includeInactive: true)) i.Color = grey;
    }
}
