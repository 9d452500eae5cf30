namespace Game.Menus.Crates;

/// <summary>A crate kind; the value's name is the crate's countdown key.</summary>
public enum CrateType
{
    Amateur = 0,
    Pro = 1,
    DailyTrack = 2,
    Free_Gift = 3,
}
