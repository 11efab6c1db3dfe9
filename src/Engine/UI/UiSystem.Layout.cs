using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<UiElement> _drawn = new();
    private int _layoutCount;

    /// <summary>Every element drawn at the last layout, bottom first.</summary>
    public IReadOnlyList<UiElement> DrawOrder => _drawn;

    /// <summary>
    /// Works out every rectangle from the painter's screen size and lists the visible elements in drawing order.
    /// Runs at the start of the frame, before drawing and before an automation click; costs one walk of the UI
    /// objects and allocates nothing.
    /// </summary>
    public void Layout()
    {
        _drawn.Clear();
        _layoutCount++;
        SortCanvases();
        var screen = Painter.ScreenSize;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsAlive || !canvas.Owner.ActiveInHierarchy) continue;
            var frame = canvas.Layout(screen);
            AddComponents(canvas.Owner, frame);
            LayoutChildren(canvas.Transform, frame);
        }
    }

    private void LayoutChildren(Transform parent, in UiFrame frame)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i].Owner;
            if (!item.ActiveSelf || !item.IsAlive || item.GetComponent<Canvas>() != null) continue;
            LayoutObject(item, frame);
        }
    }

    private void LayoutObject(SceneObject item, in UiFrame parent)
    {
        var rect = item.GetComponent<RectTransform>();
        var frame = rect != null ? rect.Layout(parent, _layoutCount) : parent;
        AddComponents(item, frame);
        LayoutChildren(item.Transform, frame);
    }

    private void AddComponents(SceneObject item, in UiFrame frame)
    {
        var components = item.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiElement element:
                    element.Frame = frame;
                    element.LaidOutIn = _layoutCount;
                    _drawn.Add(element);
                    break;
                case Selectable control:
                    control.ApplyTint();
                    break;
            }
        }
    }

    /// <summary>Insertion sort: stable, so canvases of equal order keep the order they became active in, and free of allocation.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }
}
