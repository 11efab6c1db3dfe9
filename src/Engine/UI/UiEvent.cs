using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

/// <summary>
/// A list of handlers, called in the order they were added. Adding and removing copy the list, so a handler may
/// add or remove handlers while it runs; raising it allocates nothing.
/// </summary>
public sealed class UiEvent
{
    private Action[] _handlers = Array.Empty<Action>();

    public int Count => _handlers.Length;

    public void Add(Action handler) => _handlers = [.. _handlers, handler];

    public void Remove(Action handler)
    {
        var index = Array.IndexOf(_handlers, handler);
        if (index >= 0) _handlers = [.. _handlers.AsSpan(0, index), .. _handlers.AsSpan(index + 1)];
    }

    public void Clear() => _handlers = Array.Empty<Action>();

    /// <summary>Calls every handler; with errors contained by the host, a throwing handler is logged and the rest still run.</summary>
    public void Invoke(Component sender)
    {
        var handlers = _handlers;
        for (var i = 0; i < handlers.Length; i++)
        {
            try
            {
                handlers[i]();
            }
            catch (Exception error) when (sender.Host.ContainErrors)
            {
                UiErrors.Report(sender, error);
            }
        }
    }
}

/// <summary>A list of handlers that take a value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _handlers = Array.Empty<Action<T>>();

    public int Count => _handlers.Length;

    public void Add(Action<T> handler) => _handlers = [.. _handlers, handler];

    public void Remove(Action<T> handler)
    {
        var index = Array.IndexOf(_handlers, handler);
        if (index >= 0) _handlers = [.. _handlers.AsSpan(0, index), .. _handlers.AsSpan(index + 1)];
    }

    public void Clear() => _handlers = Array.Empty<Action<T>>();

    public void Invoke(Component sender, T value)
    {
        var handlers = _handlers;
        for (var i = 0; i < handlers.Length; i++)
        {
            try
            {
                handlers[i](value);
            }
            catch (Exception error) when (sender.Host.ContainErrors)
            {
                UiErrors.Report(sender, error);
            }
        }
    }
}

internal static class UiErrors
{
    public static void Report(Component sender, Exception error) =>
        sender.Host.Log.Write($"error in a UI handler of {sender.GetType().Name} on '{sender.Owner.Path}': {error.GetType().Name}: {error.Message}");
}
