namespace Game.Menus.PopUps;

/// <summary>A version-conflict request: the message and its header.</summary>
public class PopUpVersionConflict : Base_PopUpEventArgumentsBase
{
    public string message;
    public string header;

    public PopUpVersionConflict(string message, string header)
    {
        this.message = message;
        this.header = header;
    }
}
