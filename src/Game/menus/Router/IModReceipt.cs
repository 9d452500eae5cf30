namespace Game.Menus.Router;

/// <summary>The receipt basket of the car-modification page as the menu asks it (at "Car Modification Panel/Price Panel").</summary>
public interface IModReceipt
{
    bool IsBasketEmpty();

    /// <summary>Takes every mod out of the basket without buying it.</summary>
    void EmptyBasket();
}
