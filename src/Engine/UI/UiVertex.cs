using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// A corner of something the UI draws: a position in screen pixels (Y down) and a place on the picture,
/// where (0, 0) is the picture's bottom-left corner and (1, 1) its top-right.
/// </summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
