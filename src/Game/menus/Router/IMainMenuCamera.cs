namespace Game.Menus.Router;

/// <summary>
/// The garage camera as the router drives it: each panel, car-mod slot and pilot-mod slot has a viewpoint the
/// camera glides to. The garage's camera component implements it.
/// </summary>
public interface IMainMenuCamera
{
    void SetCameraTarget(MainMenuStates1 state);

    void SetCameraTarget(Mods mod);

    void SetCameraTarget(Mods_Pilot mod);
}
