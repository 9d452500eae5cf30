using Engine.Maths;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Content.Menus.RewardClaim;

/// <summary>
/// The claim pop-up ("Canvas Reward Claim" with its "Reward Claim PopUp"): a crate that shakes before it opens,
/// three cards (the middle one first) that turn over to show their prizes, and the claim button.
/// </summary>
public static class RewardClaimLayer
{
    public const int SortingOrder = 60;

    /// <summary>Seconds of a card's turn; its back hides half-way.</summary>
    public const float TurnSeconds = 0.5f;

    public static RewardClaimPopUp Build()
    {
        var canvas = UiBuild.Canvas(SeasonCompleteReward.ClaimCanvasName, SortingOrder);
        var root = UiKit.Fill("Reward Claim PopUp", canvas);
        UiKit.Dimmer(root);
        var popUp = root.AddComponent<RewardClaimPopUp>();

        var title = UiKit.Rect("Title", root, new Vector2(0.5f, 0.88f), new Vector2(640f, 110f));
        UiBuild.Image(UiKit.Rect("Glow", title, new Vector2(0.5f, 0.5f), new Vector2(900f, 260f)), UiPalette.Gold.WithAlpha(0.25f)).Sprite = UiSprites.Glow;
        // An opaque plate under the title, so whatever the screen behind shows there does not read through it.
        var plate = UiKit.Fill("Plate", title);
        UiKit.Sliced(plate, UiSprites.Rounded(UiSprites.PanelRadius), UiPalette.PanelRaised.WithAlpha(1f));
        UiKit.Sliced(UiKit.Fill("Edge", plate), UiSprites.Outline(UiSprites.PanelRadius, 3), UiPalette.Gold.WithAlpha(0.6f));
        UiKit.Label(UiKit.Fill("Caption", title), "REWARDS", UiFonts.Title, UiPalette.Gold, key: "REWARDS");

        var crate = UiKit.Rect("Crate", root, new Vector2(0.5f, 0.5f), new Vector2(420f, 420f));
        UiBuild.Image(UiKit.Rect("Glow", crate, new Vector2(0.5f, 0.5f), new Vector2(700f, 700f)), UiPalette.Gold.WithAlpha(0.35f)).Sprite = UiSprites.Glow;
        popUp.crateImage = UiBuild.Image(UiKit.Rect("Crate Image", crate, new Vector2(0.5f, 0.5f), new Vector2(360f, 360f)), Color.White);
        popUp.crateImage.PreserveAspect = true;
        var shake = crate.AddComponent<Animator>();
        shake.Controller = CrateShake();
        popUp.crateAnim = crate;

        var controller = CardTurn();
        popUp.rewardCards =
        [
            Card(root, "Reward Card 0", 0f, controller),
            Card(root, "Reward Card 1", -400f, controller),
            Card(root, "Reward Card 2", 400f, controller),
        ];

        var claim = UiKit.Button(root, "Claim Button", "CLAIM", new Vector2(0.5f, 0.12f), new Vector2(420f, 110f), look: ButtonLook.Success, icon: UiIcon.Check, key: "CLAIM");
        claim.OnClick.AddListener(popUp.CloseRewardClaimPopup);
        popUp.claimButton = claim;
        root.SetActive(false);
        return popUp;
    }

    private static RewardCard Card(GameObject root, string name, float x, AnimatorController controller)
    {
        var go = UiKit.Rect(name, root, new Vector2(0.5f, 0.5f), new Vector2(330f, 450f), new Vector2(x, -10f));
        var card = go.AddComponent<RewardCard>();
        UiKit.Panel(go, UiPalette.PanelRaised, UiSprites.ButtonRadius);
        UiBuild.Image(UiKit.Rect("Glow", go, new Vector2(0.5f, 0.62f), new Vector2(320f, 320f)), UiPalette.Gold.WithAlpha(0.3f)).Sprite = UiSprites.Glow;
        card.rewardImage = UiBuild.Image(UiKit.Rect("Reward Image", go, new Vector2(0.5f, 0.62f), new Vector2(210f, 210f)), Color.White);
        card.rewardImage.PreserveAspect = true;
        card.currencyIcon = UiBuild.Image(UiKit.Rect("Currency Icon", go, new Vector2(0.22f, 0.27f), new Vector2(54f, 54f)), Color.White);
        card.currencyIcon.PreserveAspect = true;
        card.amountText = UiKit.Label(UiKit.Rect("Amount", go, new Vector2(0.64f, 0.27f), new Vector2(200f, 70f)), "", UiFonts.Heading, alignment: TextAnchor.MiddleLeft);
        card.rewardNameText = UiKit.Label(UiKit.Rect("Name", go, new Vector2(0.5f, 0.11f), new Vector2(300f, 60f)), "", UiFonts.Caption, UiPalette.TextMuted);
        card.emptyImage = null;

        // The back covers the face until the turn reaches half-way.
        var back = UiKit.Fill("Back", go);
        card.image = UiKit.Sliced(back, UiSprites.Glossy(UiSprites.ButtonRadius), UiPalette.Cards);
        card.closedCardImage = card.image.Sprite;
        UiKit.Sliced(UiKit.Fill("Edge", back, new Vector4(14f, 14f, 14f, 14f)), UiSprites.Outline(UiSprites.SmallRadius, 3), Color.White.WithAlpha(0.35f));
        UiKit.Icon(back, "Star", UiIcon.Star, new Vector2(150f, 150f), color: UiPalette.Gold);

        // The turn's animation events play these: the slide as it starts, the flip as the face shows.
        card.cardSlideSource = Content.Audio.AudioContent.EffectSource(go, "Card Slide");
        card.cardTurnSource = Content.Audio.AudioContent.EffectSource(go, "Card Turn");

        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        card.animator = animator;
        go.SetActive(false);
        return card;
    }

    /// <summary>"Idle": the back shown; "Turn" (trigger "turnCard"): the card narrows to an edge, the back hides, and it widens showing its face.</summary>
    private static AnimatorController CardTurn()
    {
        var idle = new AnimationClip("Idle")
            .SetActive("Back", (0f, true))
            .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, AnimationCurve.Constant(0f, 0.1f, 1f));
        var turn = new AnimationClip("Turn")
            .SetActive("Back", (0f, true), (TurnSeconds * 0.5f, false))
            .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, AnimationCurve.Lines((0f, 1f), (TurnSeconds * 0.5f, 0f), (TurnSeconds, 1f)))
            .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.Lines((0f, 1f), (TurnSeconds * 0.5f, 1.08f), (TurnSeconds, 1f)))
            .AddEvent(0f, nameof(RewardCard.PlayCardSlideSFX))
            .AddEvent(TurnSeconds * 0.5f, nameof(RewardCard.PlayCardTurnSFX));
        return AnimatorController.Simple("Reward Card", [idle, turn], ("idle", "Idle"), ("turnCard", "Turn"));
    }

    /// <summary>The crate grows in and shakes while it waits to open.</summary>
    private static AnimatorController CrateShake()
    {
        var clip = new AnimationClip("Crate Shake", loop: true)
            .SetCurve("Crate Image", typeof(Transform), AnimatedProperty.LocalEulerZ, AnimationCurve.Lines((0f, 0f), (0.08f, 6f), (0.16f, 0f), (0.24f, -6f), (0.32f, 0f), (0.5f, 0f)))
            .SetCurve("Crate Image", typeof(Transform), AnimatedProperty.LocalScaleX, AnimationCurve.Lines((0f, 0.9f), (0.25f, 1.05f), (0.5f, 0.9f)))
            .SetCurve("Crate Image", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.Lines((0f, 0.9f), (0.25f, 1.05f), (0.5f, 0.9f)));
        return AnimatorController.Simple("Crate", [clip]);
    }
}
