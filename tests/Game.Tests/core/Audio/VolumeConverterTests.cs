
/*
 * Checks the conversion between a linear volume and decibels in both directions, then as a round
 * trip.
 */
namespace Game.Tests.Core.Audio;

public class VolumeConverterTests
{
    /// <summary>
    /// The rows follow 20 * log10(linear), so 0.5 gives -6.0206; zero has no logarithm and must
    /// give the floor of -144.
    /// </summary>
    [Theory]
    [InlineData(0f, -144f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(2f, 6.0206f)]
    public void LinearToDecibel(float linear, float dB) => Assert.Equal(dB, new VolumeConverter().LinearToDecibel(linear), 3);

    /// <summary>
    /// The floor does not come back as exactly zero: 10^(-144/20) is about 6.3e-8.
    /// </summary>
    [Theory]
    [InlineData(-20f, 0.1f)]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-144f, 6.3e-8f)]
    public void DecibelToLinear(float dB, float linear) => Assert.Equal(linear, new VolumeConverter().DecibelToLinear(dB), 4);

    [Fact]
    public void ASliderValue_SurvivesTheTripThroughDecibels()
    {
        var converter = new VolumeConverter();
        foreach (var v in new[] { 0.01f, 0.25f, 0.8f, 1f })
            Assert.Equal(v, converter.DecibelToLinear(converter.LinearToDecibel(v)), 5);
    }
}
