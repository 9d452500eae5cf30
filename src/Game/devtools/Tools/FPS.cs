using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.DevTools.Tools;

/// <summary>
/// The frame-rate display: every <see cref="updateInterval"/> seconds its text shows "FPS - " and the mean of
/// time scale / frame time over the frames since the last update. Frames without elapsed time are left out.
/// </summary>
public class FPS : Behaviour
{
    public float updateInterval = 0.5f;
    private float accum;
    private int frames;
    private float timeleft;
    public Text? guiTexts;

    protected override void Start()
    {
        guiTexts = GetComponent<Text>();
        if (guiTexts is null)
        {
            TDebug.Log("UtilityFramesPerSecond needs a GUIText component!");
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!(dt > 0f)) return; // a frozen frame has no rate: it would divide by zero
        timeleft -= dt;
        accum += Time.TimeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        if (guiTexts is not null) guiTexts.Value = "FPS - " + (accum / frames).ToString("f2", CultureInfo.InvariantCulture);
        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
    }
}
