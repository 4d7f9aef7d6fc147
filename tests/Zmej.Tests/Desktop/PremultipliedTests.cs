/*
 * Checks the conversion from straight to premultiplied alpha on single RGBA pixels, into a second
 * buffer and in place.
 */
using Zmej.Desktop;

namespace Zmej.Tests.Desktop;

public class PremultipliedTests
{
    /// <summary>
    /// Each channel becomes channel * alpha / 255: with alpha 51, 255 gives 51 and 51 gives 10.2,
    /// stored as 10.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 10, 20, 30, 0 }, new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 200, 100, 50, 255 }, new byte[] { 200, 100, 50, 255 })]
    [InlineData(new byte[] { 255, 255, 255, 128 }, new byte[] { 128, 128, 128, 128 })]
    [InlineData(new byte[] { 255, 0, 51, 51 }, new byte[] { 51, 0, 10, 51 })]
    public void Colour_is_scaled_by_its_own_alpha_and_alpha_kept(byte[] straight, byte[] expected)
    {
        var result = new byte[4];
        Premultiplied.FromStraight(straight, result);
        Assert.Equal(expected, result);

        // Also in place, as the font atlas is converted.
        Premultiplied.FromStraight(straight, straight);
        Assert.Equal(expected, straight);
    }
}
