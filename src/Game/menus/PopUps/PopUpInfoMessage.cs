namespace Game.Menus.PopUps;

/// <summary>A message pop-up's request: the message and its header.</summary>
public class PopUpInfoMessage : Base_PopUpEventArgumentsBase
{
    public string message;
    public string header;

    public PopUpInfoMessage(string message, string header)
    {
        this.message = message;
        this.header = header;
    }
}
