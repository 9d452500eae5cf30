using Engine.Core;

namespace Game.Core.Common;

/// <summary>
/// The game's switchable debug log. Every line is prefixed with <see cref="stfLogKeyword"/> and written only while
/// <see cref="debugModeOn"/> is set; the switch also gates the debug-only shortcuts of the career screens.
/// Lives on an object of the start-up scene and survives scene loads.
/// </summary>
public sealed class TDebug : Behaviour
{
    static TDebug() => Statics.Register(() =>
    {
        instance = null;
        debugModeOn = false;
    });

    public static TDebug? instance;

    public static TDebug? Instance => instance;

    /// <summary>Developer switch of all debug output. Nothing in the shipped game turns it on.</summary>
    public static bool debugModeOn;

    public static bool DebugModeOn => debugModeOn;

    public static readonly string stfLogKeyword = "This is TDebug: ";

    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = this;
            GameObject.DontDestroyOnLoad(GameObject);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    public static void Log(string str)
    {
        if (debugModeOn) Engine.Logging.Log.Info(stfLogKeyword + str);
    }

    public static void Log(int str)
    {
        if (debugModeOn) Engine.Logging.Log.Info(stfLogKeyword + str.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void Log(float str)
    {
        if (debugModeOn) Engine.Logging.Log.Info(stfLogKeyword + str.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void LogWarning(string str)
    {
        if (debugModeOn) Engine.Logging.Log.Warning(stfLogKeyword + str);
    }

    public static void LogError(string str)
    {
        if (debugModeOn) Engine.Logging.Log.Error(stfLogKeyword + str);
    }
}
