/*
 * Checks how a mip chain is sized and filled. The chain is one buffer with the full-size level
 * first and each smaller level straight after it, down to one pixel. ByteCount gives the buffer
 * size, and Build fills the buffer and returns the number of levels; both work with four bytes a
 * pixel unless told otherwise.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// For example, 5 x 3 goes to 2 x 1 and then 1 x 1: 15 + 2 + 1 = 18 pixels of 4 bytes make 72.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 20)]
    [InlineData(4, 1, 3, 28)]
    [InlineData(5, 3, 3, 72)]
    [InlineData(256, 256, 9, 349524)]
    public void LevelsAndBytes_HalveDownToOnePixel_SizesRoundedDownButNeverBelowOne(int w, int h, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(w, h));
        Assert.Equal(bytes, MipChain.ByteCount(w, h));
    }

    [Fact]
    public void EachLevel_IsTheRoundedMeanOfTheTwoByTwoBlockAbove_PerChannel()
    {
        // 4 x 2 RGBA: the left block averages to (10, 21, 0, 255) with 20.5 rounded up; the right one is a plain grey.
        byte[] pixels =
        [
            0, 20, 0, 255,  20, 21, 0, 255,   90, 90, 90, 90,  90, 90, 90, 90,
            10, 21, 0, 255, 10, 20, 0, 255,   90, 90, 90, 90,  90, 90, 90, 90,
        ];
        var chain = new byte[MipChain.ByteCount(4, 2)];

        Assert.Equal(3, MipChain.Build(pixels, 4, 2, chain));

        Assert.Equal(pixels, chain[..32]);
        Assert.Equal(new byte[] { 10, 21, 0, 255, 90, 90, 90, 90 }, chain[32..40]);
        // The last pixel is the mean of the two before it: (21 + 90) / 2 = 55.5 gives 56, and (255
        // + 90) / 2 = 172.5 gives 173.
        Assert.Equal(new byte[] { 50, 56, 45, 173 }, chain[40..44]);
    }

    [Fact]
    public void AnOddSize_GivesItsLastRowAndColumnToTheLastPixel_SoNoTexelIsLost()
    {
        // 3 x 3 grey-and-alpha picture (2 bytes a pixel): the single pixel below it is the mean of all nine.
        byte[] pixels = [0, 9, 0, 9, 0, 9, 0, 9, 0, 9, 0, 9, 0, 9, 0, 9, 90, 9];
        var chain = new byte[MipChain.ByteCount(3, 3, 2)];

        Assert.Equal(2, MipChain.Build(pixels, 3, 3, chain, 2));

        // The full-size level takes 18 bytes. The greys add up to 90, and 90 / 9 = 10.
        Assert.Equal(new byte[] { 10, 9 }, chain[18..20]);
    }

    [Fact]
    public void AOnePixelWideColumn_HalvesAlongItsLength()
    {
        byte[] pixels = [0, 100, 200, 40];
        var chain = new byte[MipChain.ByteCount(1, 4, 1)];

        Assert.Equal(3, MipChain.Build(pixels, 1, 4, chain, 1));

        // Pairs are averaged: 0 and 100 give 50, 200 and 40 give 120, and those two give 85.
        Assert.Equal(new byte[] { 0, 100, 200, 40, 50, 120, 85 }, chain);
    }

    [Fact]
    public void BuffersTooSmall_OrNoPixels_AreRefused()
    {
        // A 2 x 2 picture needs 16 bytes in and 16 + 4 = 20 out; each of these two calls is one
        // byte short on one side.
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[16], 2, 2, new byte[19]));
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[15], 2, 2, new byte[20]));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.LevelCount(0, 4));
    }
}
