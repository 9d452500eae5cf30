using System.Globalization;
using Engine.Logging;
using Engine.Storage;

namespace Game.Core.Common;

/// <summary>
/// Resource path constants, text formats and number-to-text helpers shared by the whole game.
/// Numbers are always written with the invariant culture: the game's texts use "," for thousands and "." for
/// decimals whatever the machine's regional settings are.
/// </summary>
public static class Strings
{
    public const string resource_CarIDAndNames_Database = "LUTS/ID_String_Car_LUT";
    public const string resource_PilotIDAndNames_Database = "LUTS/ID_String_Pilot_LUT";
    public const string career_SeasonFolderPath = "Textures/careerUI/Seasons/Season_";
    public const string career_TrackButtonPositionsName = "PinPositions";
    public const string career_SeasonMap = "map";
    public const string mods_SideDecals_Path = "Mods/Decals/";
    public const string mods_Rims_Path = "Mods/Rims/Rim_";
    public const string mods_Caliper_Color_Path = "Mods/Caliper_Color/CaliperColor_";
    public const string mods_Paint_Colors_Path = "Mods/Paint_Color/PaintColor_";
    public const string mods_Glass_Colors_Path = "Mods/Glass_Color/Glass_Color_";
    public const string mods_Spoiler_GO_Path = "Mods/Spoiler/";
    public const string mods_Colors_EL_Path = "Mods/Emergency_Light/EmergencyLight";
    public const string mods_Pilot_Helmet_Path = "Mods/Pilot/Helmet/helmet";
    public const string mods_Pilot_Glove_Path = "Mods/Pilot/Glove/gloves";
    public const string mods_Pilot_Trousers_Boots_Path = "Mods/Pilot/Trouser/boots";
    public const string mods_Pilot_Trousers_Trousers_Path = "Mods/Pilot/Trouser/trousers";
    // The trailing blanks of some paths belong to the asset names.
    public const string mods_Pilot_Jacket_Path = "Mods/Pilot/Jacket/jacket ";
    public const string mods_Pilot_Skin_Path = "Mods/Pilot/Skin/skin";
    public const string mods_Paint_Colors_Preview_Path = "Mods/Paint_Color/Preview/PaintColor_";
    public const string mods_Neon_Path_Preview_Path = "Mods/Neon/Preview/NeonColor_";
    public const string mods_Headlight_Path_Preview_Path = "Mods/Headlights/Preview/HeadlightColor_";
    public const string mods_SideDecals_Preview_Path = "Mods/Decals/Preview/";
    public const string mods_Rims_Preview_Path = "Mods/Rims/Preview/Rim_";
    public const string mods_Glass_Colors_Preview_Path = "Mods/Glass_Color/Preview/Glass_Color_";
    public const string mods_Caliper_Preview_Path = "Mods/Caliper_Color/Preview/CaliperColor_";
    public const string mods_Camber_Preview_Path = "Mods/Camber/Preview/Camber Preview ";
    public const string mods_Suspension_Preview_Path = "Mods/Suspension/Preview/Suspension_";
    public const string mods_Spoiler_Preview_Path = "Mods/Spoiler/Preview/";
    public const string mods_Pilot_Preview_Path = "Pilots/Preview/pilot ";
    public const string mods_Pilot_Helmet_Preview_Path = "Mods/Pilot/Helmets/Preview/helmet ";
    public const string mods_Pilot_Glove_Preview_Path = "Mods/Pilot/Glove/Preview/gloves ";
    public const string mods_Pilot_Jacket_Preview_Path = "Mods/Pilot/Jacket/Preview/jacket ";
    public const string mods_Pilot_Trouser_Preview_Path = "Mods/Pilot/Trouser/Preview/trousers ";
    public const string mods_Pilot_Preview_Skin_Path = "Mods/Pilot/Skin/Preview/Skin";
    public const string amateur_Crate_Reward_List = "Crate_Reward_Lists/Amateur_Crate_Reward_List";
    public const string pro_Crate_Reward_List = "Crate_Reward_Lists/Pro_Crate_Reward_List";
    public const string daily_Track_Reward_List = "Crate_Reward_Lists/Daily_Track_Reward_List";
    public const string free_Reward_List = "Free_Reward_List/Free Reward List";
    public const string classic_Race_Reward_List = "Crate_Reward_Lists/Classic_Race_Reward_List";

    /// <summary>Hours, minutes and seconds, two digits each.</summary>
    public const string timerFormat = "{0:00}:{1:00}:{2:00}";
    /// <summary>Minutes and seconds, two digits each.</summary>
    public const string slalomTimerFormat = "{0:00}:{1:00}";
    /// <summary>A grouped integer.</summary>
    public const string coinFormat = "{0:#,0}";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The number with its thousands separated by ",": 1005 gives "1,005". Values below 1000 are plain.</summary>
    public static string Score(int score)
    {
        if (score < 1000) return score.ToString(Invariant);
        var groups = "";
        var value = score;
        while (value >= 1000)
        {
            var group = value % 1000;
            groups = "," + (group < 100 ? Get3Digits(group) : group.ToString(Invariant)) + groups;
            value /= 1000;
        }
        return value.ToString(Invariant) + groups;
    }

    /// <summary>Three digits with leading zeros for values below 100.</summary>
    public static string Get3Digits(int _value)
    {
        if (_value <= 9) return "00" + _value.ToString(Invariant);
        if (_value < 100) return "0" + _value.ToString(Invariant);
        return _value.ToString(Invariant);
    }

    /// <summary>The id as at least two digits (5 gives "05"); resource names of numbered looks use it.</summary>
    public static string GetIdAs_01_10(int id)
        => id is >= 0 and < 100 ? TwoDigits[id] : id <= 9 ? "0" + id.ToString(Invariant) : id.ToString(Invariant);

    // "00" to "99" made once: the race timer shows two of them every frame, and a frame allocates nothing.
    private static readonly string[] TwoDigits = Enumerable.Range(0, 100).Select(i => i.ToString("00", Invariant)).ToArray();

    /// <summary>The same on a numeric text. A text that is not a number is logged and read as 0.</summary>
    public static string GetIdAs_01_10(string id)
    {
        if (!int.TryParse(id, NumberStyles.Integer, Invariant, out var value))
        {
            Log.Error($"Strings.GetIdAs_01_10: '{id}' is not a number; 0 is used.");
            value = 0;
        }
        return GetIdAs_01_10(value);
    }

    /// <summary>Two-digit number of the race timer.</summary>
    public static string NumberDoubleDigit(int _value) => GetIdAs_01_10(_value);

    /// <summary>The value's plain text with a leading "0" below 10.</summary>
    public static string NumberDoubleDigit(float _value)
        => _value < 10f ? "0" + _value.ToString(Invariant) : _value.ToString(Invariant);

    public static bool IsOdd(int value) => (value & 1) == 1;

    /// <summary>"SEASON 2 - TRACK 3" in the current language, from zero-based indices.</summary>
    public static string SeasonAndTrackInfoFormat(int seasonIndex, int trackIndex)
    {
        var texts = LocalizationManager.Instance;
        return texts.GetLocalizedText("SEASON") + " " + (seasonIndex + 1).ToString(Invariant) + " - "
               + texts.GetLocalizedText("TRACK") + " " + (trackIndex + 1).ToString(Invariant);
    }

    /// <summary>A track length in kilometres, shown in km or in miles by the player's unit setting ("10.00 km", "6.20 mi").</summary>
    public static string TrackLength(float _length)
    {
        if (IsKmSelected()) return string.Format(Invariant, "{0:F}", _length) + " km";
        return string.Format(Invariant, "{0:F}", _length * 0.62f) + " mi";
    }

    private static bool IsKmSelected() => Preferences.Second.GetInt("KmOrMPH") == 1;
}
