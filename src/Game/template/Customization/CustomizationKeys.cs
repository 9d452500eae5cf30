/*
 * Builds the preference keys for a car's applied and bought options, and reads and writes them. An
 * applied key holds an option number, while a purchased key holds Bought once paid for.
 * PlayerCustomization and ZK_Customization both rely on these names, so changing a prefix loses
 * what players have saved.
 */
using System.Globalization;
using Engine.Storage;

namespace Game.Template.Customization;

/// <summary>The paint, tyre, spoiler and decal keys of a car: numbers joined without separators.</summary>
public static class CustomizationKeys
{
    public const int Bought = 2;

    /// <summary>
    /// Car 3 gives PlayerColor3playerStats; the type name is part of the stored key, so renaming
    /// playerStats would orphan saved paint.
    /// </summary>
    public static string Color(int player) => "PlayerColor" + N(player) + nameof(playerStats);
    public static string Tyres(int player) => "PlayerTyres" + N(player);
    public static string Spoilers(int player) => "PlayerSpoilers" + N(player);
    public static string Decals(int player) => "PlayerDecals" + N(player);

    public static string ColorPurchased(int player, int option) => "colorPurchased" + N(player) + N(option);
    public static string TyrePurchased(int player, int option) => "tyrePurchased" + N(player) + N(option);
    public static string SpoilerPurchased(int player, int option) => "spoilerPurchased" + N(player) + N(option);
    public static string DecalsPurchased(int player, int option) => "decalsPurchased" + N(player) + N(option);

    public static bool IsBought(string key) => Preferences.Plain.GetInt(key) == Bought;

    public static void Set(string key, int value)
    {
        Preferences.Plain.SetInt(key, value);
        Preferences.Plain.Save();
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
