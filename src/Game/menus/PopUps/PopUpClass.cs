using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Game.Menus.PopUps;

/// <summary>
/// Base of every pop-up: a scene object that stays active and listening while its child "Full Panel" (the visible
/// part) is hidden until a <c>ShowPopUp</c> request of its type arrives. A button of a pop-up acts once per
/// frame, however often it is pressed in that frame.
/// </summary>
public abstract class PopUpClass : Behaviour, I_PopUp, IBackHandler
{
    public const string FullPanelName = "Full Panel";

    public GameObject? _childTransform;
    private int _lastPressFrame = -1;

    public abstract PopUpType popUpType { get; }

    public GameObject? childTransform => _childTransform;

    /// <summary>Whether the visible panel is shown.</summary>
    public bool IsShown => _childTransform is { ActiveSelf: true };

    protected override void Awake()
    {
        FindChildPanel();
        ClosePopUp();
    }

    protected override void OnEnable() => EventManager.OnShowPopUp += EventManager_OnShowPopUp;

    protected override void OnDisable() => EventManager.OnShowPopUp -= EventManager_OnShowPopUp;

    protected abstract void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments);

    public virtual void ShowPopUp() => _childTransform?.SetActive(true);

    public virtual void ClosePopUp() => _childTransform?.SetActive(false);

    public virtual void FindChildPanel()
    {
        _childTransform = Transform.Find(FullPanelName)?.GameObject;
        if (_childTransform is null) Log.Error("PopUp paneli icinde Full Panel isimli cocuk bulunamadi");
    }

    public virtual void OK_Action()
    {
    }

    /// <summary>The back key on a shown pop-up: hides it (a pop-up with a choice to make answers as its cancel does).</summary>
    public virtual bool OnBack()
    {
        if (!IsShown) return false;
        ClosePopUp();
        return true;
    }

    public void PlayWarningSound() => AudioManager.instance?.PlayWarning();

    /// <summary>True for the first press of a button in this frame: a second press in the same frame is ignored.</summary>
    protected bool TakePress()
    {
        if (_lastPressFrame == Time.FrameCount) return false;
        _lastPressFrame = Time.FrameCount;
        return true;
    }

    /// <summary>Writes a request's header and message into the pop-up's two texts.</summary>
    protected static void ShowTexts(Engine.UI.Text? headerText, string header, Engine.UI.Text? messageText, string message)
    {
        if (headerText is not null) headerText.Value = header;
        if (messageText is not null) messageText.Value = message;
    }

    protected static string Text(string key) => LocalizationManager.Instance.GetLocalizedText(key);
}
