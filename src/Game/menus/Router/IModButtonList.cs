namespace Game.Menus.Router;

/// <summary>The one list of car-mod buttons (on the car-mod page of the <c>Color</c> slot) that shows any slot's mods.</summary>
public interface IModButtonList
{
    /// <summary>The slot whose mods the list shows.</summary>
    Mods mod_Car { get; set; }

    void Init();
}
