using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

/// <summary>
/// Runs the screen UI of a host: reads the pointer at the start of every frame, sends presses, drags, clicks and
/// typing to the topmost control under the pointer, and draws every canvas after the 3D scene. Add it to the
/// host before any scene is built, after the input module, so canvases find it and input is fresh when it reads.
/// </summary>
public sealed partial class UiSystem : IHostModule
{
    private readonly List<Canvas> _canvases = new();
    private readonly UiPointerFrame _frame = new();
    private readonly UiPointerFrame _scripted = new();
    private readonly UiDrawContext _context;

    public UiSystem(IUiPointerSource pointer, IUiPainter painter)
    {
        Pointer = pointer;
        Painter = painter;
        _context = new UiDrawContext(painter);
    }

    public IUiPointerSource Pointer { get; }
    public IUiPainter Painter { get; }

    /// <summary>The pointer and keys as read at the start of this frame.</summary>
    public UiPointerFrame Input => _frame;

    /// <summary>The active canvases in drawing order, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The control the pointer is over, or null.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>The control the primary button went down on and is still held, or null.</summary>
    public Selectable? Pressed { get; private set; }

    /// <summary>The input field that takes typing, or null.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>Reads the pointer, lays out every canvas and delivers this frame's pointer and key events.</summary>
    public void BeginFrame(GameHost host)
    {
        _frame.Clear();
        Pointer.ReadFrame(_frame);
        Layout();
        DeliverPointer(_frame);
        if (Focused != null) DeliverKeys(_frame);
    }

    /// <summary>Lays out again (the frame's updates may have moved things) and draws every canvas in sort order.</summary>
    public void Draw(GameHost host)
    {
        Layout();
        _context.RealTime = host.Time.RealTime;
        Focused?.UpdateCaret(host.Time.RealTime);
        for (var i = 0; i < _drawn.Count; i++)
        {
            var element = _drawn[i];
            if (element.Enabled) element.Draw(_context);
        }
    }

    /// <summary>Before a scene load: the old scene's field loses focus without ending its edit, and no press or hover carries over.</summary>
    public void SceneUnloading(GameHost host)
    {
        Focused?.LoseFocus(endEdit: false);
        Focused = null;
        Hovered = null;
        Pressed = null;
    }

    /// <summary>Gives <paramref name="field"/> the typing; the field that had it ends its edit.</summary>
    public void Focus(InputField? field)
    {
        if (Focused == field) return;
        var previous = Focused;
        Focused = null;
        previous?.LoseFocus(endEdit: true);
        Focused = field;
        field?.TakeFocus(field.Host.Time.RealTime);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private void DeliverKeys(UiPointerFrame frame)
    {
        var field = Focused!;
        if (!field.IsAlive || !field.Owner.ActiveInHierarchy || !field.Interactable)
        {
            Focus(null);
            return;
        }
        if (field.ApplyKeys(frame)) Focus(null);
    }

    /// <summary>
    /// The screen point at <paramref name="at"/> across the control's rectangle (0 to 1 from its lower-left corner) as
    /// of the last layout, or false when the last layout did not place it.
    /// </summary>
    private bool TryGetPoint(Selectable control, Vector2 at, out Vector2 point)
    {
        var rect = control.Owner.GetComponent<RectTransform>();
        if (rect != null)
        {
            point = rect.Frame.ScreenPoint(at);
            return rect.LaidOutIn == _layoutCount;
        }
        var graphic = control.Owner.GetComponent<UiElement>();
        point = graphic?.Frame.ScreenPoint(at) ?? Vector2.Zero;
        return graphic != null && graphic.LaidOutIn == _layoutCount;
    }
}
