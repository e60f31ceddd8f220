using Amorette.Platform.Window;

namespace Amorette.Tests.Window;

/// <summary>The size glyph atlases are rasterised at, and the one-channel form they are kept in.</summary>
public class GlyphAtlasTests
{
    [Theory]
    [InlineData(0.5f, 48)] // the default window: the largest text set comes out at 42 window pixels
    [InlineData(1f, 96)] // the reference size: as large as the faces are measured at
    [InlineData(0.51f, 64)] // a window a little larger than the default rounds up, never down
    [InlineData(3f, 96)] // a window past the reference keeps the largest atlas
    [InlineData(0.1f, 32)] // a tiny window keeps glyphs that still have their shapes
    [InlineData(0f, 96)] // a window with no size yet
    [InlineData(float.NaN, 96)]
    public void A_glyph_atlas_is_rasterised_at_the_size_the_window_s_scale_gives_its_text(float scale, int size)
    {
        Assert.Equal(size, TextureCache.AtlasSize(scale));
    }

    [Fact]
    public void The_one_channel_atlas_keeps_each_pixel_s_coverage()
    {
        // The drawing library's atlas: a white grey and the coverage as alpha, pixel by pixel.
        byte[] grayAlpha = { 255, 0, 255, 17, 255, 128, 255, 255, 255, 3, 255, 200 };
        var coverage = new byte[6];

        CoverageTexture.CopyCoverage(grayAlpha, coverage);

        Assert.Equal(new byte[] { 0, 17, 128, 255, 3, 200 }, coverage);
    }
}
