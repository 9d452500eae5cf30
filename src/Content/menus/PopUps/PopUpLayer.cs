/*
 * Builds the menu's dialogs as object trees and wires each one's texts, icons and buttons to its
 * PopUpClass component. Each block follows the same path: Dialog creates the root, the hidden full
 * panel and the dialog box, then small helpers place the header, message and buttons in that box.
 * Positions are mostly anchors, fractions of the dialog's size, so they follow a change of size.
 * InsufficientMoney, RewardMessage and the helpers take their parent as an argument, which lets
 * the race scene build the same dialogs under its own canvas.
 */
using Engine.Maths;
using Engine.Core;
using Engine.UI;

namespace Content.Menus.PopUps;

/// <summary>
/// The pop-up layer of the menu scene ("PopUps Canvas", drawn over the menu): one object per pop-up type, each
/// with its hidden "Full Panel" (a dimmer over the screen and the dialog "Panel" in the middle).
/// </summary>
public static class PopUpLayer
{
    public const string CanvasName = "PopUps Canvas";
    public const int SortingOrder = 50;

    /// <summary>
    /// The router goes only to the exit confirmation, as its stateMachine_MainMenu, and may be
    /// null; the other dialogs are built without it.
    /// </summary>
    public static GameObject Build(StateMachine_MainMenu? router)
    {
        var canvas = UiBuild.Canvas(CanvasName, SortingOrder);

        InsufficientMoney(canvas);

        // The variable panel is reused by the later blocks: each Dialog call overwrites it with
        // the new box. Controls must therefore be added before the next Dialog call, or they land
        // in the wrong pop-up.
        var exit = Dialog<PopUp_ConfirmModificationExit>(canvas, "PopUp Confirm Modification Exit", out var panel);
        exit.stateMachine_MainMenu = router;
        exit.messageText = Message(panel, 0.58f);
        var leave = DialogButton(panel, "OK Button", "NO", ButtonLook.Danger, 0.3f);
        leave.OnClick.AddListener(exit.OK_Action);
        // The pop-up gets the caption itself, so it can change the wording later. This relies on
        // the button's caption child being called "Text"; under another name the lookup finds
        // nothing and the build fails here.
        exit.ok_button_text = leave.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        var stay = DialogButton(panel, "Cancel Button", "YES", ButtonLook.Success, 0.7f);
        stay.OnClick.AddListener(exit.Cancel);
        exit.cancel_button_text = stay.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();

        var cards = Dialog<PopUp_InsufficientModCard>(canvas, "PopUp Insufficient Mod Card", out panel);
        cards.messageText = Message(panel, 0.72f);
        // Icon and number pairs share one line at 0.44. On the 980-wide dialog the card icon ends
        // at 330 and its number's box starts at about 341; the gold icon ends at 604 and its
        // number at 616. Left alignment keeps each number beside its icon, whatever its length.
        UiKit.Icon(panel, "Card Icon", UiIcon.Cards, new Vector2(72f, 72f), new Vector2(0.3f, 0.44f), color: UiPalette.Cards);
        cards.insufficientCard = UiKit.Label(UiKit.Rect("Cards", panel, new Vector2(0.43f, 0.44f), new Vector2(160f, 80f)), "0", UiFonts.Heading, alignment: TextAnchor.MiddleLeft);
        cards.goldIcon = UiKit.Icon(panel, "Gold Icon", UiIcon.Gold, new Vector2(72f, 72f), new Vector2(0.58f, 0.44f), color: UiPalette.Gold);
        cards.insufficientGold = UiKit.Label(UiKit.Rect("Gold", panel, new Vector2(0.71f, 0.44f), new Vector2(160f, 80f)), "0", UiFonts.Heading, UiPalette.Gold, TextAnchor.MiddleLeft);
        DialogButton(panel, "OK Button", "BUY", ButtonLook.Gold, 0.5f, icon: UiIcon.Gold).OnClick.AddListener(cards.OK_Action);
        Close(panel).OnClick.AddListener(cards.Cancel);

        var tire = Dialog<PopUp_InsufficientTire>(canvas, "PopUp Insufficient Tire", out panel);
        // Header and message are created empty and without a text key, so the wording has to come
        // from the pop-up component when it is shown.
        tire.headerText = Header(panel);
        tire.messageText = Message(panel, 0.6f);
        tire.tireAmountText = UiKit.Label(UiKit.Rect("Amount", panel, new Vector2(0.5f, 0.4f), new Vector2(300f, 90f)), "+1", UiFonts.Title, UiPalette.Success);
        tire.tsiri = UiKit.Icon(panel, "Tsiri", UiIcon.Check, new Vector2(60f, 60f), new Vector2(0.68f, 0.4f), color: UiPalette.Success).GameObject;
        DialogButton(panel, "OK Button", "WATCH_VIDEO", ButtonLook.Primary, 0.5f, icon: UiIcon.Video).OnClick.AddListener(tire.OK_Action);
        Close(panel).OnClick.AddListener(tire.Cancel);

        // This dialog gets no close button, so OK is its one control; the version conflict below
        // has both, with separate actions for OK and for closing.
        var info = Dialog<PopUp_InfoMessage>(canvas, "PopUp Info Message", out panel);
        info.headerText = Header(panel);
        info.messageText = Message(panel, 0.52f);
        DialogButton(panel, "OK Button", "OK", ButtonLook.Primary, 0.5f).OnClick.AddListener(info.OK_Action);

        var conflict = Dialog<PopUp_VersionConflict>(canvas, "PopUp Version Conflict", out panel);
        conflict.headerText = Header(panel);
        conflict.messageText = Message(panel, 0.52f);
        DialogButton(panel, "OK Button", "OK", ButtonLook.Primary, 0.5f).OnClick.AddListener(conflict.OK_Action);
        Close(panel).OnClick.AddListener(conflict.Cancel);

        var save = Dialog<PopUp_SelectSaveData>(canvas, "PopUp Select Save Data", out panel);
        // The title is fixed, so it carries its own key instead of going through Header, which
        // leaves the text to the component.
        UiKit.Label(UiKit.Rect("Header", panel, new Vector2(0.5f, 0.86f), new Vector2(800f, 80f)), "SELECT_SAVE_DATA", UiFonts.Heading, key: "SELECT_SAVE_DATA");
        save.localSaveDate = UiKit.Label(UiKit.Rect("Local Date", panel, new Vector2(0.27f, 0.5f), new Vector2(360f, 140f)), "", UiFonts.Body, bold: false);
        save.cloudSaveDate = UiKit.Label(UiKit.Rect("Cloud Date", panel, new Vector2(0.73f, 0.5f), new Vector2(360f, 140f)), "", UiFonts.Body, bold: false);
        // Each button sits under the date of the save it picks, at the same 0.27 or 0.73. No close
        // button is added, so the dialog offers no control besides the two choices.
        DialogButton(panel, "Local Button", "SELECT", ButtonLook.Secondary, 0.27f).OnClick.AddListener(save.LocalSelected_Action);
        DialogButton(panel, "Cloud Button", "SELECT", ButtonLook.Secondary, 0.73f).OnClick.AddListener(save.CloudSelected_Action);

        RewardMessage(canvas);
        return canvas;
    }

    /// <summary>The insufficient-money pop-up (its OK and its close button both hide it).</summary>
    public static PopUp_InsufficientMoney InsufficientMoney(GameObject canvas)
    {
        var money = Dialog<PopUp_InsufficientMoney>(canvas, "PopUp Insufficient Money", out var panel);
        money.currencyIcon = UiKit.Icon(panel, "Currency Icon", UiIcon.Coins, new Vector2(100f, 100f), new Vector2(0.36f, 0.7f));
        money.insufficientCurrencyAmount = UiKit.Label(UiKit.Rect("Amount", panel, new Vector2(0.6f, 0.7f), new Vector2(340f, 100f)), "0", UiFonts.Title, UiPalette.Failure, TextAnchor.MiddleLeft);
        money.messageText = Message(panel, 0.42f);
        var moneyOk = DialogButton(panel, "OK Button", "OK", ButtonLook.Primary, 0.5f);
        // Two listeners share the click, added in the order they should run: the pop-up's own
        // action first, then hiding. The close button only hides, without running OK_Action.
        moneyOk.OnClick.AddListener(money.OK_Action);
        moneyOk.OnClick.AddListener(money.Hide);
        Close(panel).OnClick.AddListener(money.Hide);

        return money;
    }

    /// <summary>The reward message, with its OK button at "Full Panel/Panel/OK Button".</summary>
    public static PopUp_RewardMessage RewardMessage(GameObject canvas)
    {
        var reward = Dialog<PopUp_RewardMessage>(canvas, "PopUp Reward Message", out var panel);
        UiKit.Label(UiKit.Rect("Header", panel, new Vector2(0.5f, 0.86f), new Vector2(800f, 80f)), "REWARD", UiFonts.Heading, UiPalette.Gold, key: "REWARD");
        // The glow is made before the big image so that it draws behind it; later siblings draw on
        // top.
        UiBuild.Image(UiKit.Rect("Glow", panel, new Vector2(0.5f, 0.56f), new Vector2(360f, 360f)), UiPalette.Gold.WithAlpha(0.35f)).Sprite = UiSprites.Glow;
        reward.bigImage = PrizeImage(panel, "Big Image", new Vector2(0.5f, 0.58f), 200f);
        reward.smallImage = PrizeImage(panel, "Small Image", new Vector2(0.3f, 0.34f), 64f);
        reward.messageText = UiKit.Label(UiKit.Rect("Message", panel, new Vector2(0.55f, 0.34f), new Vector2(460f, 80f)), "", UiFonts.Heading, alignment: TextAnchor.MiddleLeft);
        // The button is reached by its path, which is made of PopUpClass.FullPanelName, the
        // "Panel" made in Dialog and this name. Renaming any of the three breaks a lookup by that
        // path.
        DialogButton(panel, "OK Button", "CLAIM", ButtonLook.Success, 0.5f);
        return reward;
    }

    /// <summary>A pop-up object with its hidden "Full Panel": a dimmer and the dialog "Panel" (answered in <paramref name="panel"/>).</summary>
    public static T Dialog<T>(GameObject canvas, string name, out GameObject panel, Vector2? size = null) where T : PopUpClass, new()
    {
        // The root stays active and only its full panel is switched off, so the component lives on
        // an active object while the dialog is hidden. The component is added last, when the panel
        // already exists beneath it.
        var root = UiKit.Fill(name, canvas);
        var full = UiKit.Fill(PopUpClass.FullPanelName, root);
        full.SetActive(false);
        UiKit.Dimmer(full);
        panel = UiKit.Rect("Panel", full, new Vector2(0.5f, 0.5f), size ?? new Vector2(980f, 600f));
        UiKit.Panel(panel, UiPalette.PanelRaised with { A = 0.97f });
        return root.AddComponent<T>();
    }

    public static Text Header(GameObject panel)
        => UiKit.Label(UiKit.Rect("Header", panel, new Vector2(0.5f, 0.86f), new Vector2(860f, 80f)), "", UiFonts.Heading);

    public static Text Message(GameObject panel, float y)
    {
        var text = UiKit.Label(UiKit.Rect("Message", panel, new Vector2(0.5f, y), new Vector2(860f, 180f)), "", UiFonts.Body, UiPalette.TextMuted, bold: false);
        return text;
    }

    /// <summary>
    /// The x is a fraction of the dialog's width and the height is fixed at 0.14. On the default
    /// 980 by 600 box, 0.3 and 0.7 put 360-wide buttons at 114 to 474 and 506 to 866, leaving 32
    /// between them; a closer pair would touch.
    /// </summary>
    public static Button DialogButton(GameObject panel, string name, string key, ButtonLook look, float x, UiIcon? icon = null)
        => UiKit.Button(panel, name, key, new Vector2(x, 0.14f), new Vector2(360f, 96f), look: look, icon: icon, key: key);

    /// <summary>The round close button at the dialog's top right corner.</summary>
    public static Button Close(GameObject panel)
        => UiKit.IconButton(panel, "Close Button", UiIcon.Close, new Vector2(1f, 1f), 76f, new Vector2(-30f, -30f), round: true);

    private static Image PrizeImage(GameObject panel, string name, Vector2 anchor, float size)
    {
        var image = UiBuild.Image(UiKit.Rect(name, panel, anchor, new Vector2(size, size)), Color.White);
        // Fits the sprite inside the square without stretching it, since prizes can have different
        // proportions.
        image.PreserveAspect = true;
        return image;
    }
}
