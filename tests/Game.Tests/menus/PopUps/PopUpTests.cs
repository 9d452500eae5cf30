/*
 * Checks the pop-ups of the menu: the texts each type shows, which type answers a request, and
 * what their buttons do. Requests go through EventManager.ShowPopUp with an arguments object that
 * fits the type, and the results are read from the objects under the pop-up canvas. Expected texts
 * come from the same localization lookup the game uses, after the language is set. Button tests
 * press twice to make sure that an action runs once.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Menus.PopUps;

public class PopUpTests
{
    private const string Layer = "PopUps Canvas/";

    private static string Shown(string path) => MenuWorld.Object(Layer + path).GetComponent<Text>()!.Value;

    /// <summary>
    /// Looks the key up in the language that is current at the moment of the call, so
    /// ChangeLanguage must come first.
    /// </summary>
    private static string T(string key) => LocalizationManager.Instance.GetLocalizedText(key);

    public static TheoryData<string> Languages => new() { "en", "tr" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryPopUpType_ShowsItsTexts_InTheCurrentLanguage(string language)
    {
        using var menu = new MenuWorld();
        LocalizationManager.Instance.ChangeLanguage(language);

        // The shortfall is passed as a negative number and shown without its sign: -250 becomes
        // 250.
        EventManager.ShowPopUp(PopUpType.InsufficientMoney, new PopUpInsufficientArguments(-250, CurrencyInGame1.Money));
        Assert.Equal(T("You_Dont_Have_Cash") + "\n" + T("Go_to_store"), Shown("PopUp Insufficient Money/Full Panel/Panel/Message"));
        Assert.Equal("250", Shown("PopUp Insufficient Money/Full Panel/Panel/Amount"));

        EventManager.ShowPopUp(PopUpType.ConfirmModificationExit, new PopUpBasicArguments());
        Assert.Equal(T("CONFIRM_MODIFICATION_EXIT_POPUP_MESSAGE"), Shown("PopUp Confirm Modification Exit/Full Panel/Panel/Message"));
        // On this pop-up the OK button says NO and the Cancel button says YES, so the object names
        // do not tell what the player reads.
        Assert.Equal(T("NO"), Shown("PopUp Confirm Modification Exit/Full Panel/Panel/OK Button/Text"));
        Assert.Equal(T("YES"), Shown("PopUp Confirm Modification Exit/Full Panel/Panel/Cancel Button/Text"));

        EventManager.ShowPopUp(PopUpType.InsufficientCard, new PopUpInsufficientModCardArguments(-30));
        Assert.Equal(LocalizationManager.Instance.GetLocalizedText("INSUFFICIENT_MOD_CARD_POPUP_TEXT", true), Shown("PopUp Insufficient Mod Card/Full Panel/Panel/Message"));
        Assert.Equal("30", Shown("PopUp Insufficient Mod Card/Full Panel/Panel/Cards"));

        EventManager.ShowPopUp(PopUpType.InsufficientTire, new PopUpBasicArguments());
        Assert.Equal(T("Watch_video_for_1_tire"), Shown("PopUp Insufficient Tire/Full Panel/Panel/Message"));
        Assert.Equal(T("OUT_OF_TIRES"), Shown("PopUp Insufficient Tire/Full Panel/Panel/Header"));

        EventManager.ShowPopUp(PopUpType.InfoMessage, new PopUpInfoMessage(T("WARNING"), T("INFO")));
        Assert.Equal(T("INFO"), Shown("PopUp Info Message/Full Panel/Panel/Header"));
        Assert.Equal(T("WARNING"), Shown("PopUp Info Message/Full Panel/Panel/Message"));

        EventManager.ShowPopUp(PopUpType.ConflictMessage, new PopUpVersionConflict(T("NEW_VERSION"), T("INFO")));
        Assert.Equal(T("NEW_VERSION"), Shown("PopUp Version Conflict/Full Panel/Panel/Message"));

        EventManager.ShowPopUp(PopUpType.SelectSaveData, new PopUpSelectSaveDataMessage("01.02.2026", "03.04.2026"));
        // The two dates are shown as they were passed, each on a new line after its label.
        Assert.Equal("LOCAL : \n01.02.2026", Shown("PopUp Select Save Data/Full Panel/Panel/Local Date"));
        Assert.Equal("CLOUD : \n03.04.2026", Shown("PopUp Select Save Data/Full Panel/Panel/Cloud Date"));

        // The number is grouped with a comma in both languages, and the text after it is joined on
        // as it stands, so the caller supplies the space.
        EventManager.ShowPopUp(PopUpType.RewardMessage, new PopUpRewardMessage(RewardTypes.Money, 1500, " " + T("MONEY"), null));
        Assert.Equal("1,500 " + T("MONEY"), Shown("PopUp Reward Message/Full Panel/Panel/Message"));

        menu.Host.Step();
        // Nothing was closed in between, so a new pop-up must leave those opened before it on the
        // screen.
        foreach (var popUp in GameObject.FindObjectsOfType<PopUpClass>())
            Assert.True(popUp.IsShown, $"{popUp.GameObject.Name} is shown");
        // Guards the test itself: if both languages gave the same text for NO, the comparisons
        // above could not tell whether the language was followed.
        Assert.NotEqual(T("NO"), LocalizationManager.Instance.GetLocalizedText("NO", LocalizationManager.Instance.GetLanguage(language == "en" ? "tr" : "en")));
    }

    [Fact]
    public void ARequestOfAnotherType_LeavesAPopUpHidden()
    {
        using var menu = new MenuWorld();
        EventManager.ShowPopUp(PopUpType.InfoMessage, new PopUpInfoMessage("m", "h"));

        Assert.True(MenuWorld.Object(Layer + "PopUp Info Message/Full Panel").ActiveSelf);
        Assert.False(MenuWorld.Object(Layer + "PopUp Reward Message/Full Panel").ActiveSelf);
        Assert.False(MenuWorld.Object(Layer + "PopUp Insufficient Money/Full Panel").ActiveSelf);
    }

    [Fact]
    public void TheRewardMessagesOkButton_RunsTheActionOnce_ThenHides_EvenWhenPressedTwiceInAFrame()
    {
        using var menu = new MenuWorld();
        var runs = 0;
        EventManager.ShowPopUp(PopUpType.RewardMessage, new PopUpRewardMessage(RewardTypes.SecondChance, 10, " SECONDS", () => runs++));
        // The path constant starts at the pop-up's own Full Panel, so the pop-up's name is put in
        // front of it to reach the button from the canvas.
        var ok = MenuWorld.Object(Layer + PopUp_RewardMessage.OkButtonPath.Replace("Full Panel", "PopUp Reward Message/Full Panel")).GetComponent<Button>()!;

        // No frame passes between the two presses, so the pop-up must block the second one at once
        // and not on its next update.
        ok.Press();
        ok.Press();

        Assert.Equal(1, runs);
        Assert.False(MenuWorld.Object(Layer + "PopUp Reward Message/Full Panel").ActiveSelf);
    }

    [Fact]
    public void TheInsufficientMoneyOk_TellsTheGameOnce_AndItsCloseButtonHidesIt()
    {
        using var menu = new MenuWorld();
        var clicked = new List<CurrencyInGame1>();
        // The event is static, so a handler left on it would go on collecting clicks from later
        // tests. The finally block takes it off even when a check fails.
        EventManager.OnInsufficientPopUpButtonClicked += clicked.Add;
        try
        {
            EventManager.ShowPopUp(PopUpType.InsufficientMoney, new PopUpInsufficientArguments(-5, CurrencyInGame1.Gold));
            var popUp = MenuWorld.Object(Layer + "PopUp Insufficient Money").GetComponent<PopUp_InsufficientMoney>()!;
            popUp.OK_Action();
            popUp.OK_Action();
            // The second OK is swallowed although the pop-up stays open: OK only tells the game,
            // and it is the close button that hides it.
            Assert.Equal([CurrencyInGame1.Gold], clicked);
            Assert.True(popUp.IsShown);

            menu.Click(Layer + "PopUp Insufficient Money/Full Panel/Panel/Close Button");
            Assert.False(popUp.IsShown);
        }
        finally
        {
            // This makes a new delegate, but delegates with the same target and method are equal,
            // so it removes the one added above.
            EventManager.OnInsufficientPopUpButtonClicked -= clicked.Add;
        }
    }
}
