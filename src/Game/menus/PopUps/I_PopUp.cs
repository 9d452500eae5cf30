using Engine.Core;

namespace Game.Menus.PopUps;

/// <summary>A pop-up of the pop-up layer.</summary>
public interface I_PopUp
{
    PopUpType popUpType { get; }

    GameObject? childTransform { get; }

    void ClosePopUp();

    void OK_Action();

    void FindChildPanel();
}
