using System.Globalization;
using System.Reflection;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;

namespace Game.Core.Common;

/// <summary>Small shared helpers: rounding, curves, parsing, version comparison, child search, component copy.</summary>
public static class Tools
{
    /// <summary>
    /// <paramref name="originalNumber"/> rounded to the nearest multiple of <paramref name="roundTo"/>; a tie goes to
    /// the even multiple (25 and 15 with step 10 both give 20).
    /// </summary>
    public static int RoundNumberTo(float originalNumber, float roundTo)
        => (int)(MathF.Round(originalNumber / roundTo, MidpointRounding.ToEven) * roundTo);

    /// <summary>a·x² + b·x + c.</summary>
    public static float GetArithmeticalGraphValue(int _x, float _a, float _b, float _c)
        => _a * _x * _x + _b * _x + _c;

    /// <summary>Parses <paramref name="s"/> with the current culture's number format but <paramref name="seperator"/> as the decimal separator.</summary>
    public static float ParseStringToFloat(string s, string seperator)
    {
        var format = (NumberFormatInfo)CultureInfo.CurrentCulture.NumberFormat.Clone();
        format.NumberDecimalSeparator = seperator;
        return float.Parse(s, format);
    }

    /// <summary>
    /// True when <paramref name="firstVersion"/> is a later version than <paramref name="secondVersion"/>, part by part
    /// ("1.10" is later than "1.9"; "1.2.3" is later than "1.2"; equal versions are not).
    /// A part that is not a plain number is compared by its leading digits (none counts as 0), so a malformed
    /// version never throws.
    /// </summary>
    public static bool IsFirstVersionBiggerThanSecondVersion(string? firstVersion, string? secondVersion, char seperator)
    {
        if (string.IsNullOrEmpty(firstVersion)) return false;
        if (string.IsNullOrEmpty(secondVersion)) return true;
        Log.Info("IsFirstVersionBiggerThanSecondVersion = " + firstVersion + "   " + secondVersion);
        var first = firstVersion.Split(seperator);
        var second = secondVersion.Split(seperator);
        for (var i = 0; i < first.Length; i++)
        {
            if (i >= second.Length) return true;
            var order = CompareVersionParts(first[i], second[i]);
            if (order > 0) return true;
            if (order < 0) return false;
        }
        return false;
    }

    // Compares the numbers that the parts start with, as digit strings so that no length overflows.
    private static int CompareVersionParts(string a, string b)
    {
        var da = LeadingDigits(a);
        var db = LeadingDigits(b);
        if (da.Length != db.Length) return da.Length.CompareTo(db.Length);
        return string.CompareOrdinal(da, db);
    }

    private static string LeadingDigits(string part)
    {
        var s = part.Trim();
        var end = 0;
        while (end < s.Length && s[end] is >= '0' and <= '9') end++;
        return s[..end].TrimStart('0');
    }

    /// <summary>The first direct child of <paramref name="parent"/>, in child order, tagged <paramref name="tag"/>; null when none.</summary>
    public static Transform? FindChildWithTag(Transform parent, string tag)
    {
        foreach (var child in parent.Children)
            if (child.GameObject.CompareTag(tag)) return child;
        return null;
    }

    /// <summary>
    /// Copies <paramref name="other"/>'s values into <paramref name="comp"/> when both are of exactly the same type:
    /// first every writable property declared on that type (a property whose copy fails is skipped), then every
    /// field declared on it. Returns null for different types.
    /// </summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType()) return null;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var property in type.GetProperties(flags))
        {
            if (!property.CanWrite || property.GetIndexParameters().Length > 0) continue;
            try { property.SetValue(comp, property.GetValue(other)); }
            catch (Exception) { /* a property that refuses the copy is left as it is */ }
        }
        foreach (var field in type.GetFields(flags))
            field.SetValue(comp, field.GetValue(other));
        return comp as T;
    }

    /// <summary>Adds a component of type T to <paramref name="go"/> holding a copy of <paramref name="toAdd"/>'s values.</summary>
    public static T? AddComponent<T>(this GameObject go, T toAdd) where T : Component
        => go.AddComponent(typeof(T)).GetCopyOf(toAdd);

    /// <summary>A uniformly drawn value of the enum T, from the game's seeded random source.</summary>
    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[GameRandom.Range(0, values.Length)];
    }
}
