namespace Game.Menus.PopUps;

/// <summary>A save-choice request: the dates of the local and the cloud save.</summary>
public class PopUpSelectSaveDataMessage : Base_PopUpEventArgumentsBase
{
    public string localSaveDateText;
    public string cloudSaveDateText;

    public PopUpSelectSaveDataMessage(string localSaveDateText, string cloudSaveDateText)
    {
        this.localSaveDateText = localSaveDateText;
        this.cloudSaveDateText = cloudSaveDateText;
    }
}
