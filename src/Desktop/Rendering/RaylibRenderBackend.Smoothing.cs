using System.Numerics;
using Raylib_cs;

namespace SkyLance.Desktop.Rendering;

public sealed partial class RaylibRenderBackend
{
    private RenderTexture2D _screenBuffer;
    private RenderTexture2D _smoothedBuffer;
    private bool _screenBufferUsed;
    private Shader _fxaaShader;
    private int _fxaaResolution;

    /// <summary>
    /// Sends a screen camera into an off-screen copy of the screen, to be smoothed (and scaled up, at a render scale
    /// below 1) onto the screen at the end of the frame. The copy is cleared on its first use in a frame and remade
    /// when its size changes: with the window, or at one of the governor's steps, at most once a second.
    /// </summary>
    private void BeginScreenBuffer(int width, int height)
    {
        if (_screenBuffer.Texture.Width != width || _screenBuffer.Texture.Height != height)
        {
            Remake(ref _screenBuffer, width, height);
            Remake(ref _smoothedBuffer, width, height);
        }
        if (_fxaaShader.Id == 0)
        {
            _fxaaShader = Raylib.LoadShaderFromMemory(FxaaShaderSource.Vertex, FxaaShaderSource.Fragment);
            _fxaaResolution = Raylib.GetShaderLocation(_fxaaShader, "resolution");
        }
        Raylib.BeginTextureMode(_screenBuffer);
        if (!_screenBufferUsed) Raylib.ClearBackground(Raylib_cs.Color.Black);
        _screenBufferUsed = true;
    }

    private static void Remake(ref RenderTexture2D buffer, int width, int height)
    {
        if (buffer.Id != 0) Raylib.UnloadRenderTexture(buffer);
        buffer = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(buffer.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Smooths the copy onto the screen. A copy smaller than the window is smoothed at its own size and then scaled
    /// up bilinearly: the smoothing reads nine texels a pixel, and at a scale of 0.5 the copy has a quarter of the
    /// window's pixels (at the window's size it cost 2.5 to 3.5 ms of a frame on a software renderer). Its samples
    /// fell on the copy's texels either way, so the edges it finds and blends are the same.
    /// </summary>
    public void EndFrame()
    {
        if (_passOpen) throw new InvalidOperationException("the frame ended inside a pass");
        if (!_screenBufferUsed) return;
        _screenBufferUsed = false;
        var width = _screenBuffer.Texture.Width;
        var height = _screenBuffer.Texture.Height;
        var screen = new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var scaled = width != (int)screen.Width || height != (int)screen.Height;
        Raylib.SetShaderValue(_fxaaShader, _fxaaResolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        if (scaled) Raylib.BeginTextureMode(_smoothedBuffer);
        Raylib.BeginShaderMode(_fxaaShader);
        var copy = new Rectangle(0, 0, width, -height);
        Raylib.DrawTexturePro(_screenBuffer.Texture, copy, scaled ? new Rectangle(0, 0, width, height) : screen, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        if (!scaled) return;
        Raylib.EndTextureMode();
        Raylib.DrawTexturePro(_smoothedBuffer.Texture, copy, screen, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private void ReleaseScreenBuffer()
    {
        if (_screenBuffer.Id != 0) Raylib.UnloadRenderTexture(_screenBuffer);
        if (_smoothedBuffer.Id != 0) Raylib.UnloadRenderTexture(_smoothedBuffer);
        if (_fxaaShader.Id != 0) Raylib.UnloadShader(_fxaaShader);
        _screenBuffer = default;
        _smoothedBuffer = default;
        _fxaaShader = default;
    }
}
