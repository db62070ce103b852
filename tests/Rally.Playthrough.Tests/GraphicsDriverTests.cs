/*
 * Checks that GraphicsDriver.IsSoftwareRenderer recognises software renderers from the driver's
 * name alone.
 */
using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests;

public class GraphicsDriverTests
{
    /// <summary>
    /// The Radeon row mentions LLVM and is still a graphics card, so matching on that word alone
    /// would fail; a missing name counts as not software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_told_from_graphics_cards(string? name, bool software) =>
        Assert.Equal(software, GraphicsDriver.IsSoftwareRenderer(name));
}
