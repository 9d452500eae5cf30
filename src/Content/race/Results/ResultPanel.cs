/*
 * Assembles the result screen's object tree in code and hands the parts that change to a GameOver
 * component, which owns them afterwards. Build creates the root and runs one helper per area:
 * finish banner, track heading, scores, rows, mission banner and button bar. Each helper either
 * stores its texts and objects in GameOver's fields or returns them for the caller to store. The
 * order matters in places: Scores extends the column Heading has made, and rows are stacked in the
 * order they are created. Nothing here fills in a race's results; texts start empty or at zero.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Content.Race.Results;

/// <summary>
/// The result screen on "Canvas 2D/Main Panel/Game Over Panel": the finish banner, then a card with the track's
/// heading and the scores on the left, the rows that land one by one on the right with the money counting up
/// below them, and the buttons to go home, race again or drive the next mission.
/// </summary>
public static class ResultPanel
{
    /// <summary>
    /// The distance from one row's centre to the next. RowFrame draws each row 8 units shorter,
    /// which leaves the gap between them, and Rows sizes its list as seven of these: 7 × 78 = 546
    /// units.
    /// </summary>
    public const float RowHeight = 78f;
    public const float RowLandSeconds = 0.32f;

    /// <summary>
    /// Returns the finished screen already active, with its references set. The home and restart
    /// clicks go to the buttons argument, while skipping the count and the next mission go to the
    /// new GameOver.
    /// </summary>
    public static GameOver Build(GameObject mainPanel, InGameButtons buttons, GameObject pauseButton, InGameUIManager display, InGameUI_3D_Manager edge)
    {
        var root = UiKit.Fill("Game Over Panel", mainPanel);
        // Kept inactive until the last step, so the tree goes live only once GameOver's references
        // are filled. Activating it earlier would let components run against fields that are still
        // null.
        root.SetActive(false);
        var gameOver = root.AddComponent<GameOver>();

        // Behind everything: a dark backdrop that also takes the tap that skips the count.
        var backdrop = UiKit.Fill("Background", root);
        UiBuild.Image(backdrop, new Color(0.03f, 0.035f, 0.06f, 1f), raycastTarget: true);
        // The glow is a child of the backdrop, so hiding backGroundImage hides both.
        UiKit.Shade(UiKit.Fill("Top Glow", backdrop), new Color(UiPalette.Accent.R, UiPalette.Accent.G, UiPalette.Accent.B, 0.16f));
        backdrop.AddComponent<Button>().OnClick.AddListener(gameOver.SkipAnimation);
        gameOver.backGroundImage = backdrop;

        // The banner, like the button bar further down, hangs under the root and not under the
        // card, so switching gameOverPanel on or off leaves it alone.
        gameOver.raceFinishText = FinishBanner(root);

        var card = UiKit.Rect("Result Card", root, new Vector2(0.5f, 0.53f), new Vector2(1560f, 780f));
        UiKit.Panel(card);
        gameOver.gameOverPanel = card;
        // Must come before Scores, which looks up the "Track Heading" column made here.
        Heading(card, gameOver);
        Scores(card, gameOver);
        Rows(card, gameOver);
        MissionBanner(card, gameOver);

        var bar = ButtonBar(root, gameOver, buttons);
        gameOver.buttonsPanel = bar;
        gameOver.pauseButton = pauseButton;
        _ = display;
        _ = edge;
        root.SetActive(true);
        return gameOver;
    }

    /// <summary>
    /// Builds the banner with each text twice: a dark copy shifted right and down, then the bright
    /// one at the same anchor. The dark copy is created first so that it draws behind as a shadow.
    /// The two are separate labels, so a new text has to be written to both or the shadow shows
    /// something else.
    /// </summary>
    private static RaceFinishText FinishBanner(GameObject root)
    {
        var banner = UiKit.Rect("Race Finish Text", root, new Vector2(0.5f, 0.56f), new Vector2(1300f, 260f));
        // The band is wider than its 1300 unit parent on purpose of layout: at 1920 it sticks out
        // 310 units on either side.
        UiKit.Sliced(UiKit.Rect("Band", banner, new Vector2(0.5f, 0.5f), new Vector2(1920f, 220f)), UiSprites.Rounded(UiSprites.SmallRadius), new Color(0f, 0f, 0f, 0.55f));
        var finish = banner.AddComponent<RaceFinishText>();
        finish.racefinishTextBang = UiKit.Label(UiKit.Rect("Race Finish Bang", banner, new Vector2(0.5f, 0.62f), new Vector2(1300f, 140f), new Vector2(5f, -5f)), "", 112, new Color(0f, 0f, 0f, 0.6f));
        finish.racefinishText = UiKit.Label(UiKit.Rect("Race Finish", banner, new Vector2(0.5f, 0.62f), new Vector2(1300f, 140f)), "", 112);
        finish.detailTextBang = UiKit.Label(UiKit.Rect("Detail Bang", banner, new Vector2(0.5f, 0.2f), new Vector2(1300f, 70f), new Vector2(3f, -3f)), "", UiFonts.Heading, new Color(0f, 0f, 0f, 0.6f));
        finish.detailText = UiKit.Label(UiKit.Rect("Detail", banner, new Vector2(0.5f, 0.2f), new Vector2(1300f, 70f)), "", UiFonts.Heading);
        finish.winColor = UiPalette.Success;
        finish.loseColor = UiPalette.Failure;
        var animator = banner.AddComponent<Animator>();
        // The trigger names come from RaceFinishText's own constants, so the controller and the
        // script that fires them can't drift apart.
        animator.Controller = Motions.Pop("Race Finish Banner", RaceFinishText.SingleTrigger, RaceFinishText.WithDetailTrigger);
        finish.animator = animator;
        return finish;
    }

    /// <summary>
    /// Makes the card's left column. On the 1560 wide card its centre lies at 0.2 × 1560 = 312, so
    /// the 520 wide column spans 52 to 572. The map, name and season line fill the upper part, and
    /// Scores uses what is left below 0.43.
    /// </summary>
    private static void Heading(GameObject card, GameOver gameOver)
    {
        var left = UiKit.Rect("Track Heading", card, new Vector2(0.2f, 0.5f), new Vector2(520f, 720f));
        // 16 units larger than the map it surrounds and created before it, so it shows as an 8
        // unit border.
        UiKit.Sliced(UiKit.Rect("Track Frame", left, new Vector2(0.5f, 0.76f), new Vector2(316f, 316f)), UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.PanelRaised);
        var map = UiKit.Rect("Track Image", left, new Vector2(0.5f, 0.76f), new Vector2(300f, 300f));
        var image = UiBuild.Image(map, Color.White);
        // A map picture that isn't square keeps its proportions inside the 300 × 300 box instead
        // of being stretched.
        image.PreserveAspect = true;
        gameOver.trackImage = image;
        gameOver.trackNameText = UiKit.ShrinkToFit(UiKit.Label(UiKit.Rect("Track Name", left, new Vector2(0.5f, 0.5f), new Vector2(500f, 60f)), "", UiFonts.Heading), 24);
        var season = UiKit.Rect("Season Panel", left, new Vector2(0.5f, 0.43f), new Vector2(500f, 44f));
        gameOver.seasonAndTrackIndexText = UiKit.Label(UiKit.Fill("Season Text", season), "", UiFonts.Caption, UiPalette.TextMuted);
    }

    private static void Scores(GameObject card, GameOver gameOver)
    {
        // Found by name, so renaming the column in Heading or calling this first makes the lookup
        // fail and the method throw.
        var left = card.Transform.Find("Track Heading")!.GameObject;
        var total = UiKit.Rect("Total Score", left, new Vector2(0.5f, 0.27f), new Vector2(480f, 120f));
        UiKit.Sliced(total, UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.PanelRaised);
        UiKit.Label(UiKit.Rect("Header", total, new Vector2(0.5f, 0.78f), new Vector2(460f, 36f)), "TOTAL", UiFonts.Caption, UiPalette.TextMuted, key: "TOTAL");
        gameOver.totalScoreText = UiKit.Label(UiKit.Rect("Total Score Text", total, new Vector2(0.5f, 0.36f), new Vector2(460f, 80f)), "0", 70, UiPalette.Gold);

        var best = UiKit.Rect("Best Score", left, new Vector2(0.5f, 0.12f), new Vector2(480f, 44f));
        UiKit.Label(UiKit.Rect("Header", best, new Vector2(0.3f, 0.5f), new Vector2(260f, 44f)), "BEST SCORE", UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: "BEST_SCORE");
        // On the 480 wide row this box ends at 0.58 × 480 + 100 = 378, and the NEW badge starts at
        // 0.9 × 480 - 42 = 390. A wider value box would run under the badge. The time row uses the
        // same numbers.
        gameOver.bestScoreText = UiKit.Label(UiKit.Rect("Best Score Text", best, new Vector2(0.58f, 0.5f), new Vector2(200f, 44f)), "0", UiFonts.Body, alignment: TextAnchor.MiddleRight);
        gameOver.bestNEWScore = NewBadge(best);

        var time = UiKit.Rect("Total Time", left, new Vector2(0.5f, 0.04f), new Vector2(480f, 44f));
        UiKit.Label(UiKit.Rect("Header", time, new Vector2(0.3f, 0.5f), new Vector2(260f, 44f)), "TIME", UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: "TIME");
        gameOver.totalTimeText = UiKit.Label(UiKit.Rect("Total Time Text", time, new Vector2(0.58f, 0.5f), new Vector2(200f, 44f)), "00:00:00", UiFonts.Body, alignment: TextAnchor.MiddleRight);
        gameOver.bestNEWTime = NewBadge(time);
    }

    /// <summary>
    /// Adds a hidden badge near the row's right end and returns it, so that GameOver can switch it
    /// on for a new record.
    /// </summary>
    private static GameObject NewBadge(GameObject row)
    {
        var badge = UiKit.Rect("NEW", row, new Vector2(0.9f, 0.5f), new Vector2(84f, 36f));
        UiKit.Sliced(badge, UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.Gold);
        UiKit.Label(UiKit.Fill("Text", badge), "NEW", UiFonts.Caption, UiPalette.TextOnAccent, key: "NEW");
        badge.SetActive(false);
        return badge;
    }

    private static void Rows(GameObject card, GameOver gameOver)
    {
        // Viewport and content are both exactly seven rows high. An eighth row would fall outside
        // the mask and be cut off, so the sevens here and at the content have to change together.
        var right = UiKit.Rect("Score Details", card, new Vector2(0.69f, 0.515f), new Vector2(900f, 7f * RowHeight));
        var scroll = right.AddComponent<ScrollRect>();
        var viewport = UiKit.Fill("Viewport", right);
        viewport.AddComponent<Mask>();
        // The mask clips to the image on its own object, so the viewport needs one; at one per
        // cent alpha it is barely visible.
        UiBuild.Image(viewport, new Color(1f, 1f, 1f, 0.01f));
        var content = UiKit.Rect("Content", viewport, new Vector2(0.5f, 1f), new Vector2(900f, 7f * RowHeight));
        var contentRect = RectTransform.Of(content);
        // The content is anchored to the viewport's top edge, so its pivot has to be at the top
        // too. With a centred pivot half of it would stand above the viewport, and the rows, which
        // are placed downwards from its top, would be clipped.
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.AnchoredPosition = Vector2.Zero;
        scroll.Content = contentRect;
        scroll.Viewport = RectTransform.Of(viewport);
        scroll.Horizontal = false;
        scroll.Vertical = false;
        gameOver.detailPanelScroll = scroll;

        // Shared by the local Row function and the MissionRow calls, each of which takes the next
        // number. The call order is therefore the order on screen, from the finish bonus at 0 to
        // the bonus mission at 6.
        var rowIndex = 0;
        (Text Score, Text Money) Row(string name, UiIcon icon, string label, string key)
        {
            var row = RowFrame(content, name, rowIndex++, gameOver);
            // The first child is the animated "Row Content" from RowFrame. Parts go in there, not
            // on the row, so that they fade and slide along with it.
            var inner = row.Transform.Children[0].GameObject;
            UiKit.Icon(inner, "Icon", icon, new Vector2(44f, 44f), new Vector2(0.05f, 0.5f), color: UiPalette.TextMuted);
            UiKit.Label(UiKit.Rect("Label", inner, new Vector2(0.3f, 0.5f), new Vector2(340f, 60f)), label, UiFonts.Body, alignment: TextAnchor.MiddleLeft, key: key);
            var score = UiKit.Label(UiKit.Rect("Score", inner, new Vector2(0.62f, 0.5f), new Vector2(200f, 60f)), "0", UiFonts.Body, UiPalette.TextMuted, TextAnchor.MiddleRight, bold: false);
            UiKit.Icon(inner, "Coin", UiIcon.Coins, new Vector2(36f, 36f), new Vector2(0.79f, 0.5f), color: UiPalette.Money);
            var money = UiKit.Label(UiKit.Rect("Money", inner, new Vector2(0.9f, 0.5f), new Vector2(150f, 60f)), "0", UiFonts.Body, UiPalette.Money, TextAnchor.MiddleRight);
            return (score, money);
        }

        (gameOver.raceFinishScoreText, gameOver.raceFinishMoneyText) = Row("Race End Row", UiIcon.Flag, "FINISH BONUS", "RACE_END_BONUS");
        (gameOver.driftScoreText, gameOver.driftMoneyText) = Row("Drift Row", UiIcon.Car, "DRIFT SCORE", "DRIFT_SCORE");
        (gameOver.timeScoreText, gameOver.timeMoneyText) = Row("Time Row", UiIcon.Restart, "TIME BONUS", "TIME_SCORE");
        (gameOver.edgeDriftScoreText, gameOver.edgeDriftMoneyText) = Row("Edge Row", UiIcon.ArrowRight, "EDGE DRIFT SCORE", "EDGE_DRIFT_SCORE");
        (gameOver.cleanRaceScoreText, gameOver.cleanRaceMoneyText) = Row("Clean Race Row", UiIcon.Check, "CLEAN RACE", "CLEAN_RACE");
        (gameOver.missionPrizeMoney, gameOver.missionAlreadyClaimed, gameOver.missionNewPrizeMoney) = MissionRow(content, "Main Mission Row", rowIndex++, gameOver, "MAIN MISSION", "MAIN_MISSION", true);
        (gameOver.bonusMissionPrize, gameOver.bonusMissionAlreadyClaimed, _) = MissionRow(content, "Bonus Mission Row", rowIndex++, gameOver, "BONUS MISSION", "BONUS_MISSION", false);

        // Under the rows: what the race paid, counted up as the rows land.
        var earned = UiKit.Rect("Earned", card, new Vector2(0.69f, 0.075f), new Vector2(900f, 96f));
        UiKit.Sliced(earned, UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.PanelRaised);
        UiKit.Label(UiKit.Rect("Header", earned, new Vector2(0.2f, 0.5f), new Vector2(300f, 60f)), "EARNED", UiFonts.Heading, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: "EARNED");
        UiKit.Icon(earned, "Coin", UiIcon.Coins, new Vector2(56f, 56f), new Vector2(0.45f, 0.5f), color: UiPalette.Money);
        // The counter's left edge keeps the gold row's gap (24 units) from its coin, so the number never touches it.
        var money = UiKit.Label(UiKit.Rect("Money Counter", earned, new Vector2(0.65f, 0.5f), new Vector2(260f, 80f)), "0", 60, UiPalette.Money, TextAnchor.MiddleLeft);
        // The counter sits on the same object as the text it belongs to; GameOver reaches it by
        // currency through the dictionary filled below.
        var moneyCounter = money.GameObject.AddComponent<TextCounter>();
        UiKit.Icon(earned, "Gold", UiIcon.Gold, new Vector2(48f, 48f), new Vector2(0.8f, 0.5f), color: UiPalette.Gold);
        // On the 900 wide strip the gold icon ends at 720 + 24 = 744 and this box starts at 828 -
        // 60 = 768, which is the 24 unit gap.
        var gold = UiKit.Label(UiKit.Rect("Gold Counter", earned, new Vector2(0.92f, 0.5f), new Vector2(120f, 80f)), "0", UiFonts.Heading, UiPalette.Gold, TextAnchor.MiddleLeft);
        var goldCounter = gold.GameObject.AddComponent<TextCounter>();
        gameOver.currencyCountersDict[CurrencyInGame1.Money] = moneyCounter;
        gameOver.currencyCountersDict[CurrencyInGame1.Gold] = goldCounter;
        // Takes the money counter, so it can only be built once that exists.
        DoubleMoneyOffer.Build(card, gameOver, moneyCounter);
        // Gives GameOver a text object for this field without showing it: it is tiny and switched
        // off, and the visible amount is the money counter's.
        gameOver.totalMoneyText = UiKit.Label(UiKit.Rect("Total Money Text", earned, new Vector2(0.5f, -0.3f), new Vector2(10f, 10f)), "", 1);
        gameOver.totalMoneyText.GameObject.SetActive(false);

    }

    // A row: its panel, and the animated first child that slides in with the landing event at its end.
    private static GameObject RowFrame(GameObject content, string name, int index, GameOver gameOver)
    {
        // The offset runs down from the content's top to the row's centre. Index 0 gives -39, so
        // the 70 unit row covers 4 to 74; index 6 gives -507 and ends at 542, just inside the 546
        // unit list.
        var row = UiKit.Rect(name, content, new Vector2(0.5f, 1f), new Vector2(900f, RowHeight - 8f), new Vector2(0f, -RowHeight * (index + 0.5f)));
        var inner = UiKit.Fill("Row Content", row);
        // Transparent from the start, so a row is unseen until its animation brings it in. The
        // group is on the inner object, which leaves the outer row as a fixed slot for the slide
        // to move within.
        inner.AddComponent<CanvasGroup>().Alpha = 0f;
        // Even rows get the raised colour and odd rows the highlight, so neighbours differ.
        UiKit.Sliced(UiKit.Fill("Background", inner), UiSprites.Rounded(UiSprites.SmallRadius), index % 2 == 0 ? UiPalette.PanelRaised : UiPalette.PanelHighlight);
        inner.AddComponent<ScoreDetailPanel>().gameOver = gameOver;
        var animator = inner.AddComponent<Animator>();
        animator.Controller = Motions.RowCome();
        return row;
    }

    /// <summary>
    /// A mission row has one prize where the score rows have a score and money, plus a check mark
    /// for a prize already claimed. NewPrize is null unless main is true; the bonus mission's
    /// caller discards it.
    /// </summary>
    private static (Text Prize, GameObject Claimed, Text NewPrize) MissionRow(GameObject content, string name, int index, GameOver gameOver, string label, string key, bool main)
    {
        var row = RowFrame(content, name, index, gameOver);
        var inner = row.Transform.Children[0].GameObject;
        UiKit.Icon(inner, "Icon", UiIcon.Star, new Vector2(44f, 44f), new Vector2(0.05f, 0.5f), color: UiPalette.Gold);
        UiKit.Label(UiKit.Rect("Label", inner, new Vector2(0.3f, 0.5f), new Vector2(340f, 60f)), label, UiFonts.Body, alignment: TextAnchor.MiddleLeft, key: key);
        var claimed = UiKit.Rect("Already Claimed", inner, new Vector2(0.62f, 0.5f), new Vector2(48f, 48f));
        UiKit.Icon(claimed, "Check", UiIcon.Check, new Vector2(40f, 40f), color: UiPalette.Success);
        // Hidden by default, so the row reads as unclaimed until the mark is switched on.
        claimed.SetActive(false);
        var prize = UiKit.Label(UiKit.Rect("Prize", inner, new Vector2(0.9f, 0.5f), new Vector2(150f, 60f)), "0", UiFonts.Body, UiPalette.Gold, TextAnchor.MiddleRight);
        // The prize's currency icon: the first image among the prize text's children.
        var icon = UiKit.Icon(prize.GameObject, "Currency", UiIcon.Coins, new Vector2(36f, 36f), new Vector2(0f, 0.5f), new Vector2(-30f, 0f), UiPalette.Gold);
        _ = icon;
        Text newPrize = null!;
        if (main)
        {
            // Sits between the check mark and the prize, empty and hidden until there is something
            // to show.
            newPrize = UiKit.Label(UiKit.Rect("New Prize", inner, new Vector2(0.72f, 0.5f), new Vector2(120f, 50f)), "", UiFonts.Caption, UiPalette.Success);
            newPrize.GameObject.SetActive(false);
        }
        return (prize, claimed, newPrize);
    }

    /// <summary>
    /// Fills the strip above the rows with two alternatives: the animated mission banner and a
    /// plain "RACE FINISHED" line. GameOver receives both.
    /// </summary>
    private static void MissionBanner(GameObject card, GameOver gameOver)
    {
        // The banner's grandparent is the result screen: card → banner holder → banner.
        var holder = UiKit.Rect("Mission Holder", card, new Vector2(0.69f, 0.925f), new Vector2(900f, 70f));
        var banner = UiKit.Fill("Mission Banner", holder);
        var mission = UiKit.Fill("Mission Panel", banner);
        UiKit.Sliced(mission, UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.PanelRaised);
        UiKit.Label(UiKit.Fill("Text", mission), "", UiFonts.Heading, UiPalette.Gold);
        var animator = banner.AddComponent<Animator>();
        animator.Controller = Motions.MissionBanner();
        gameOver.missionPanelAnimatorController = banner.AddComponent<GameoverMainPanelController>();
        // GameOver gets the outer holder, while the animator and its controller script sit on the
        // banner inside it. Switching the holder therefore takes the whole banner with it.
        gameOver.missionPanel = holder;

        // Occupies the same rectangle as the mission holder, so the two would overlap if both were
        // visible.
        var quick = UiKit.Rect("Race Finished", card, new Vector2(0.69f, 0.925f), new Vector2(900f, 70f));
        UiKit.Label(UiKit.Fill("Text", quick), "RACE FINISHED", UiFonts.Heading, key: "RACE_FINISIHED");
        gameOver.raceFinished = quick;
    }

    /// <summary>
    /// Builds the three buttons and returns the bar for GameOver's buttonsPanel. It is anchored to
    /// the screen's bottom edge and its centre is raised 80 units, so the 120 high bar spans 20 to
    /// 140.
    /// </summary>
    private static GameObject ButtonBar(GameObject root, GameOver gameOver, InGameButtons buttons)
    {
        var bar = UiKit.Rect("Buttons Panel", root, new Vector2(0.5f, 0f), new Vector2(1560f, 120f), new Vector2(0f, 80f));
        bar.AddComponent<GameOverButtons>();
        // A hidden next-mission button leaves the other two centred.
        var layout = bar.AddComponent<HorizontalLayoutGroup>();
        // Three buttons of 380 with two gaps take 1260 of the bar's 1560 units; with the next
        // button hidden, the other two take 820 and are centred again. The layout group places
        // them, so their order of creation decides their order on screen.
        layout.Spacing = 60f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        UiKit.Button(bar, "Home Button", "MAIN MENU", new Vector2(0.15f, 0.5f), new Vector2(380f, 100f), look: ButtonLook.Dark, icon: UiIcon.Home, key: "MAIN_MENU")
            .OnClick.AddListener(buttons.HomeButtonAction);
        UiKit.Button(bar, "Restart Button", "RESTART", new Vector2(0.5f, 0.5f), new Vector2(380f, 100f), look: ButtonLook.Secondary, icon: UiIcon.Restart, key: "RESTART")
            .OnClick.AddListener(buttons.RestartButtonAction);
        // Named by GameOver's constant rather than a literal, so code that looks the button up by
        // that name still finds it after a rename.
        var next = UiKit.Button(bar, GameOver.NextMissionButtonName, "NEXT", new Vector2(0.85f, 0.5f), new Vector2(380f, 100f), look: ButtonLook.Primary, icon: UiIcon.Play, key: "NEXT");
        next.OnClick.AddListener(gameOver.NextMission_Action);
        // The caption is centred 26 units above the button's top edge and is 36 high, which leaves
        // 8 units between them. As a child of the button it is hidden along with it.
        var texts = UiKit.Rect("TextsPanel", next.GameObject, new Vector2(0.5f, 1f), new Vector2(380f, 36f), new Vector2(0f, 26f));
        UiKit.Label(UiKit.Fill("SeasonTrackText", texts), "", UiFonts.Caption, UiPalette.TextMuted);
        // Starts hidden, so the bar offers only home and restart until a next mission is made
        // available.
        next.GameObject.SetActive(false);
        return bar;
    }
}
