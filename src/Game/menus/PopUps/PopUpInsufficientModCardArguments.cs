namespace Game.Menus.PopUps;

/// <summary>An insufficient-card request: the card balance minus the cards needed (zero or negative).</summary>
public class PopUpInsufficientModCardArguments : Base_PopUpEventArgumentsBase
{
    public int neededCards;

    public PopUpInsufficientModCardArguments(int neededCards) => this.neededCards = neededCards;
}
