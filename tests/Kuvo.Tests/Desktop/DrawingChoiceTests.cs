using Kuvo.Desktop;

namespace Kuvo.Tests;

public sealed class DrawingChoiceTests
{
    /// <summary>The setting decides over everything; else a display without a card goes to software at once, and GL only when its renderer is a card's.</summary>
    [Theory]
    [InlineData("gl", "since the system has no graphics card", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("raster", null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, "since the system has no graphics card", null, false)]
    [InlineData(null, null, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(null, null, "softpipe", false)]
    [InlineData(null, null, "Software Rasterizer (swrast)", false)]
    [InlineData(null, null, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", true)]
    [InlineData("", null, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    public void SoftwareGlGivesWayToTheProcessorsOwnDrawing(string? setting, string? cardless, string? renderer, bool usesGl)
    {
        var choice = DrawingChoice.BeforeOpening(setting, cardless);
        if (choice.UsesGl && renderer is not null)
            choice = choice.Opened(setting, renderer);
        Assert.Equal(usesGl, choice.UsesGl);
        Assert.Contains(setting is "gl" or "raster" ? "KUVO_RENDERER" : cardless ?? renderer!, choice.Line, StringComparison.Ordinal);
    }
}
