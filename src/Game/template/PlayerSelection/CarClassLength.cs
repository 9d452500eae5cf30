namespace Game.Template.PlayerSelection;

/// <summary>One car class: the range of its cars in the car list, end exclusive.</summary>
public sealed class CarClassLength
{
    public int StartPointInArray;
    public int EndPointInArray;
}
