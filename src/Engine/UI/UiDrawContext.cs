namespace SkyLance.Engine.UI;

/// <summary>What an element needs while it draws: the painter and a reusable vertex buffer.</summary>
public sealed class UiDrawContext
{
    private readonly UiVertex[] _vertices = new UiVertex[8];

    internal UiDrawContext(IUiPainter painter) => Painter = painter;

    public IUiPainter Painter { get; }

    /// <summary>Real seconds of the host at this draw; blinking keeps going while game time stands still.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Scratch space for one fan; valid until the next call that uses it.</summary>
    internal Span<UiVertex> Vertices => _vertices;
}
