namespace Platform.Store;

/// <summary>The store in use: the desktop's refusing store, or a test double.</summary>
public static class Stores
{
    static Stores() => Engine.Core.Statics.Register(() => Current = new DesktopStore());

    public static IStore Current { get; set; } = new DesktopStore();
}
