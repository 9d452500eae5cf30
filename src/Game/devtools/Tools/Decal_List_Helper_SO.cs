namespace Game.DevTools.Tools;

/// <summary>An editor aid's data asset ("Kestrune 2/Helpers/Decal List Helper", file "Decal List Helper"): only its flag; its editor logic is not in the game.</summary>
public class Decal_List_Helper_SO : DataAsset
{
    public const string MenuPath = "Kestrune 2/Helpers/Decal List Helper";
    public const string FileName = "Decal List Helper";

    public bool dontTouchListsWhichAreNotEmpty;
}
