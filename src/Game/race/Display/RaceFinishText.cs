/*
 * Shows the race's outcome as a headline with an optional reason, each written to a pair of texts.
 * Awake fills the table of localization keys and hides the object; Init later switches it on,
 * picks colour and wording, and sets the animator trigger for the layout with or without a reason.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Game.Race.Display;

/// <summary>The finish banner: "race finished" or "race failed" in the win or lose colour, with the reason when there is one.</summary>
public class RaceFinishText : Behaviour
{
    public const string SingleTrigger = "Single", WithDetailTrigger = "WithDetail";

    public Animator? animator;
    public Text? racefinishText, racefinishTextBang, detailText, detailTextBang;
    public Color winColor = new(0.25f, 0.82f, 0.42f);
    public Color loseColor = new(0.93f, 0.24f, 0.24f);
    public readonly Dictionary<RaceFinishDetail, string> detailEnumTextDict = new();

    protected override void Awake()
    {
        // A table that already has entries is left as it is, so these defaults neither overwrite
        // nor extend it.
        if (detailEnumTextDict.Count == 0)
        {
            detailEnumTextDict[RaceFinishDetail.TimeIsUp] = "TIME_IS_UP";
            detailEnumTextDict[RaceFinishDetail.AllConesDown] = "ALL_CONES_DOWN";
            detailEnumTextDict[RaceFinishDetail.DriftFailed] = "DRIFT_FAILED";
            detailEnumTextDict[RaceFinishDetail.CarCrashed] = "CAR_CRASHED";
        }
        GameObject.SetActive(false);
    }

    /// <summary>Shows the banner for the race's outcome.</summary>
    public void Init(bool gameOverSuccess, RaceFinishDetail raceFinishDetail)
    {
        animator ??= GetComponent<Animator>();
        GameObject.SetActive(true);
        var texts = LocalizationManager.Instance;
        var colour = gameOverSuccess ? winColor : loseColor;
        var line = texts.GetLocalizedText(gameOverSuccess ? "RACE_FINISIHED" : "RACE_FAILED");
        Write(racefinishText, line, colour);
        Write(racefinishTextBang, line, colour);
        // A reason with no key in the table is treated like NONE. For example, a failed race with
        // CarCrashed shows RACE_FAILED and CAR_CRASHED in loseColor and sets WithDetail.
        if (raceFinishDetail == RaceFinishDetail.NONE || !detailEnumTextDict.TryGetValue(raceFinishDetail, out var key))
        {
            // Clears any reason left by an earlier call.
            Write(detailText, "", colour);
            Write(detailTextBang, "", colour);
            animator?.SetTrigger(SingleTrigger);
        }
        else
        {
            var detail = texts.GetLocalizedText(key);
            Write(detailText, detail, colour);
            Write(detailTextBang, detail, colour);
            animator?.SetTrigger(WithDetailTrigger);
        }
        TDebug.Log((gameOverSuccess ? "Race finished" : "Race failed") + " " + raceFinishDetail);
    }

    private static void Write(Text? text, string value, Color colour)
    {
        if (text is null) return;
        text.Value = value;
        // Takes only red, green and blue from the outcome colour and keeps the text's own alpha,
        // so a text at alpha 0 stays invisible after being written.
        text.Color = new Color(colour.R, colour.G, colour.B, text.Color.A);
    }
}
