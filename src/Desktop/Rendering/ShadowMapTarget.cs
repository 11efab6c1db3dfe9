/*
 * Pairs a depth-only framebuffer with its texture on the GPU; copies of the struct share the same
 * ids, so one Release ends them all.
 */
using Raylib_cs;

namespace SkyLance.Desktop.Rendering;

/// <summary>A framebuffer with only a depth texture, square, for a shadow map.</summary>
internal readonly record struct ShadowMapTarget(RenderTexture2D Target, Texture2D Depth)
{
    public static ShadowMapTarget Make(int size)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        // False asks for a texture instead of a renderbuffer, so a shader can sample the depth.
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        // No colour texture is attached, so its id stays 0; its size is set because
        // BeginTextureMode takes the viewport from it.
        return new ShadowMapTarget(new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = size, Height = size, Mipmaps = 1 }, Depth = texture }, texture);
    }

    public void Release()
    {
        Rlgl.UnloadFramebuffer(Target.Id);
        Rlgl.UnloadTexture(Depth.Id);
    }
}
