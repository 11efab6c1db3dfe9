using System.Numerics;
using Raylib_cs;

namespace SkyLance.Desktop.Rendering;

public sealed partial class RaylibRenderBackend
{
    private RenderTexture2D _screenBuffer;
    private bool _screenBufferUsed;
    private bool _screenBufferSmoothed;
    private Shader _fxaaShader;
    private int _fxaaResolution;

    /// <summary>
    /// Sends a screen camera into an off-screen copy of the screen, to be scaled up (at a render scale below 1) and
    /// smoothed when the quality asks for it onto the screen at the end of the frame. Without the smoothing the copy
    /// is scaled up bilinearly: the smoothing reads nine texels for every window pixel, a tenth of a 60 Hz frame on
    /// a software renderer, for edges the bilinear scaling already softens. The copy is cleared on its first use in
    /// a frame and remade when its size changes: with the window, or at one of the governor's steps, at most once a second.
    /// </summary>
    private void BeginScreenBuffer(int width, int height, bool smoothed)
    {
        if (_screenBuffer.Texture.Width != width || _screenBuffer.Texture.Height != height)
        {
            if (_screenBuffer.Id != 0) Raylib.UnloadRenderTexture(_screenBuffer);
            _screenBuffer = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_screenBuffer.Texture, TextureFilter.Bilinear);
        }
        if (_fxaaShader.Id == 0)
        {
            _fxaaShader = Raylib.LoadShaderFromMemory(FxaaShaderSource.Vertex, FxaaShaderSource.Fragment);
            _fxaaResolution = Raylib.GetShaderLocation(_fxaaShader, "resolution");
        }
        Raylib.BeginTextureMode(_screenBuffer);
        if (!_screenBufferUsed) Raylib.ClearBackground(Raylib_cs.Color.Black);
        _screenBufferUsed = true;
        _screenBufferSmoothed |= smoothed;
    }

    public void EndFrame()
    {
        if (_passOpen) throw new InvalidOperationException("the frame ended inside a pass");
        if (!_screenBufferUsed) return;
        _screenBufferUsed = false;
        var width = _screenBuffer.Texture.Width;
        var height = _screenBuffer.Texture.Height;
        if (_screenBufferSmoothed)
        {
            Raylib.SetShaderValue(_fxaaShader, _fxaaResolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(_fxaaShader);
        }
        var screen = new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.DrawTexturePro(_screenBuffer.Texture, new Rectangle(0, 0, width, -height), screen, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (_screenBufferSmoothed) Raylib.EndShaderMode();
        _screenBufferSmoothed = false;
    }

    private void ReleaseScreenBuffer()
    {
        if (_screenBuffer.Id != 0) Raylib.UnloadRenderTexture(_screenBuffer);
        if (_fxaaShader.Id != 0) Raylib.UnloadShader(_fxaaShader);
        _screenBuffer = default;
        _fxaaShader = default;
    }
}
