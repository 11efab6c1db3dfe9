using System.Numerics;
using Raylib_cs;

namespace SkyLance.Desktop.Rendering;

public sealed partial class RaylibRenderBackend
{
    private RenderTexture2D _screenBuffer;
    private bool _screenBufferUsed;
    private Shader _fxaaShader;
    private int _fxaaResolution;

    /// <summary>
    /// Sends a screen camera into an off-screen copy of the screen, to be smoothed onto the screen at the end of
    /// the frame. The copy is cleared on its first use in a frame and remade when the window changes size.
    /// </summary>
    private void BeginScreenBuffer(int width, int height)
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
    }

    public void EndFrame()
    {
        if (_passOpen) throw new InvalidOperationException("the frame ended inside a pass");
        if (!_screenBufferUsed) return;
        _screenBufferUsed = false;
        var width = _screenBuffer.Texture.Width;
        var height = _screenBuffer.Texture.Height;
        Raylib.SetShaderValue(_fxaaShader, _fxaaResolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_fxaaShader);
        Raylib.DrawTextureRec(_screenBuffer.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    private void ReleaseScreenBuffer()
    {
        if (_screenBuffer.Id != 0) Raylib.UnloadRenderTexture(_screenBuffer);
        if (_fxaaShader.Id != 0) Raylib.UnloadShader(_fxaaShader);
        _screenBuffer = default;
        _fxaaShader = default;
    }
}
