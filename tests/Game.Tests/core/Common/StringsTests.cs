/*
 * Pins the exact texts that Strings gives for scores, ids, track lengths and timers, and the path
 * prefixes it holds. Most tests compare a plain call with literal output; those that use
 * preferences or feed in text that is no number open a HeadlessHost first. The track length test
 * changes the current culture and restores it in a finally block, because the change would
 * otherwise reach later code on the same thread.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.Core.Common;

public class StringsTests
{
    /// <summary>
    /// 1005 and 1000050 check that zeros inside a group are kept: 1,005 and not 1,5. The negative
    /// case comes out without a comma.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1005, "1,005")]
    [InlineData(12345, "12,345")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(1000050, "1,000,050")]
    [InlineData(999999999, "999,999,999")]
    [InlineData(-1500, "-1500")]
    public void Score_GroupsThousandsWithCommas(int value, string expected)
        => Assert.Equal(expected, Strings.Score(value));

    [Theory]
    [InlineData(7, "07")]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    public void GetIdAs_01_10_PadsSingleDigits(int id, string expected)
    {
        // The number, the same number as text, and NumberDoubleDigit must agree. The 123 case
        // shows that padding doesn't cut longer ids.
        Assert.Equal(expected, Strings.GetIdAs_01_10(id));
        Assert.Equal(expected, Strings.GetIdAs_01_10(id.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(expected, Strings.NumberDoubleDigit(id));
    }

    [Fact]
    public void GetIdAs_01_10_OfANonNumericText_GivesZeroInsteadOfThrowing()
    {
        using var host = new HeadlessHost();
        Assert.Equal("00", Strings.GetIdAs_01_10("abc"));
    }

    [Theory]
    [InlineData(5, "005")]
    [InlineData(42, "042")]
    [InlineData(100, "100")]
    public void Get3Digits_PadsToThree(int value, string expected) => Assert.Equal(expected, Strings.Get3Digits(value));

    /// <summary>
    /// In C# -3 % 2 is -1, so a comparison of the remainder with 1 would call -3 even. The lowest
    /// bit is set in both 3 and -3.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(-3, true)]
    [InlineData(0, false)]
    public void IsOdd_ReadsTheLowestBit(int value, bool expected) => Assert.Equal(expected, Strings.IsOdd(value));

    /// <summary>
    /// The first value only picks the length: 1 stands for 10 km, 0 for 2.5 km. The expected miles
    /// follow from a factor of 0.62, so 10 gives 6.20 and 2.5 gives 1.55.
    /// </summary>
    [Theory]
    [InlineData(1, "10.00 km", "6.20 mi")]
    [InlineData(0, "2.50 km", "1.55 mi")]
    public void TrackLength_FollowsTheUnitSetting_WithAPointOnAnyCulture(int isKmOtherwise, string km, string mi)
    {
        using var host = new HeadlessHost();
        var before = CultureInfo.CurrentCulture;
        try
        {
            // A culture that writes decimals with a comma must not leak into the game's texts.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var length = isKmOtherwise == 1 ? 10f : 2.5f;
            Preferences.Second.SetInt("KmOrMPH", 1);
            Assert.Equal(km, Strings.TrackLength(length));
            Preferences.Second.SetInt("KmOrMPH", 0);
            Assert.Equal(mi, Strings.TrackLength(length));
            // A setting of 2 reads as miles, just as 0 does.
            Preferences.Second.SetInt("KmOrMPH", 2);
            Assert.Equal(mi, Strings.TrackLength(length));
            Assert.Equal("1,234,567", Strings.Score(1234567));
            Assert.Equal("05.5", Strings.NumberDoubleDigit(5.5f));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData(5.5f, "05.5")]
    [InlineData(9f, "09")]
    [InlineData(12.25f, "12.25")]
    public void NumberDoubleDigitOfAFloat_PadsBelowTen(float value, string expected)
        => Assert.Equal(expected, Strings.NumberDoubleDigit(value));

    [Fact]
    public void PathsKeepTheirTrailingBlanks()
    {
        // The blank at the end belongs to the value, so trimming these constants would change the
        // paths built from them.
        Assert.Equal("Mods/Pilot/Jacket/jacket ", Strings.mods_Pilot_Jacket_Path);
        Assert.Equal("Mods/Camber/Preview/Camber Preview ", Strings.mods_Camber_Preview_Path);
        Assert.Equal("Pilots/Preview/pilot ", Strings.mods_Pilot_Preview_Path);
    }

    [Fact]
    public void TimerFormats_WriteTwoDigitFieldsAndGroupedCoins()
    {
        // Filled in with the invariant culture, so the comma in 12,500 doesn't depend on the
        // machine.
        Assert.Equal("01:02:03", string.Format(CultureInfo.InvariantCulture, Strings.timerFormat, 1, 2, 3));
        Assert.Equal("09:05", string.Format(CultureInfo.InvariantCulture, Strings.slalomTimerFormat, 9, 5));
        Assert.Equal("12,500", string.Format(CultureInfo.InvariantCulture, Strings.coinFormat, 12500));
    }
}
