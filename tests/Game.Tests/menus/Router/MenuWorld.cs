using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Game.Tests.Menus.Router;

/// <summary>
/// The shipped game started headless and run to its main menu, driven as a player would: by pointer presses
/// and releases over an element's screen rectangle, and by keys.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    public readonly StartUpWorld StartUp;

    /// <param name="dailyRewardReady">Leave the daily calendar claimable, so it opens by itself a second after the menu
    /// (as on a first start); by default a day was claimed just before, so the home screen stays in front.</param>
    public MenuWorld(Action? beforeStart = null, bool dailyRewardReady = false)
    {
        // Other tests put stand-in scenes under the menu's name; this world needs the shipped menu.
        StartUp = new StartUpWorld(beforeStart: () =>
        {
            global::Content.Menus.Router.MenuScene.Register();
            beforeStart?.Invoke();
        }, dailyRewardReady: dailyRewardReady);
        StartUp.RunUntilScene(GameManager.MainMenuSceneName);
        // The home panel's come animations end within a second.
        Host.StepSeconds(1.2f);
    }

    public HeadlessHost Host => StartUp.Host;

    public StateMachine_MainMenu Router =>
        GameObject.FindWithTag(GameManager.MenuCanvas2DTag)!.GetComponent<StateMachine_MainMenu>()!;

    /// <summary>The object at <paramref name="path"/> (a name, or a path from a root object), inactive ones too.</summary>
    public static GameObject Object(string path) => GameObject.FindIncludingInactive(path) ?? throw new InvalidOperationException($"No object '{path}'.");

    /// <summary>Moves the pointer onto the element, presses and releases it, then lets the animations run.</summary>
    public void Click(string nameOrPath, float settleSeconds = 1f) => Click(Host, nameOrPath, settleSeconds);

    /// <summary>The same press on any scene a host runs (the start-up's consent panels, a race).</summary>
    public static void Click(HeadlessHost host, string nameOrPath, float settleSeconds = 0f)
    {
        Assert.True(ScriptPlayer.ScreenCentreOf(nameOrPath, out var centre, out var why), $"cannot click '{nameOrPath}': {why}");
        RawInput.SetMousePosition(centre);
        host.Step();
        RawInput.SetMouseButton(0, true);
        host.Step();
        RawInput.SetMouseButton(0, false);
        host.Step();
        if (settleSeconds > 0f) host.StepSeconds(settleSeconds);
    }

    /// <summary>Presses a key for one frame, then lets the animations run.</summary>
    public void Key(KeyCode key, float settleSeconds = 1f)
    {
        RawInput.SetKey(key, true);
        Host.Step();
        RawInput.SetKey(key, false);
        Host.Step();
        if (settleSeconds > 0f) Host.StepSeconds(settleSeconds);
    }

    /// <summary>Whether the routed panel of <paramref name="state"/> is shown (its object active in the scene).</summary>
    public bool Shows(MainMenuStates1 state) => Router.PanelOf(state) is { } p && p.GameObject.ActiveInHierarchy;

    /// <summary>The player's balance of <paramref name="currency"/>.</summary>
    public static int Balance(CurrencyInGame1 currency) => GameProgress.instance!.AllData.currencyAndValuesDict.GetValueOrDefault(currency);

    public void Dispose() => StartUp.Dispose();
}
