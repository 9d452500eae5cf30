using Engine.Logging;

namespace Game.Template.Ads;

/// <summary>The ad manager's log helper.</summary>
public static class Logging
{
    public static void Log(object? value) => Engine.Logging.Log.Info(value?.ToString() ?? "null");
}
