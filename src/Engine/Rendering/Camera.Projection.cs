using System.Numerics;

namespace SkyLance.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>Width and height in pixels of what the camera draws into: its target texture, else the screen.</summary>
    public (int Width, int Height) TargetSize()
    {
        if (TargetTexture != null) return (TargetTexture.Width, TargetTexture.Height);
        var screen = (System ?? RenderSystem.Find(Host))?.Screen;
        return screen == null ? (Screen.DefaultWidth, Screen.DefaultHeight) : (screen.Width, screen.Height);
    }

    /// <summary>The viewport in whole pixels from the lower-left corner of the target, as the backend draws it.</summary>
    public PixelRect PixelRect
    {
        get
        {
            var (width, height) = TargetSize();
            var rect = Rect.Clamped();
            var x = (int)MathF.Round(rect.X * width);
            var y = (int)MathF.Round(rect.Y * height);
            return new PixelRect(x, y, Math.Max(1, (int)MathF.Round((rect.X + rect.Width) * width) - x),
                Math.Max(1, (int)MathF.Round((rect.Y + rect.Height) * height) - y));
        }
    }

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var (width, height) = TargetSize();
            var rect = Rect.Clamped();
            var h = rect.Height * height;
            return h <= 0f ? 1f : rect.Width * width / h;
        }
    }

    /// <summary>
    /// The point in viewport space: x and y from 0 to 1 across the view from the lower-left, z the distance in
    /// world units along the view direction (negative behind the camera, where x and y come out mirrored).
    /// Cheap: one quaternion rotation. Safe to call at any time in the frame.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var depth = local.Z;
        if (Orthographic)
        {
            var size = MathF.Max(OrthographicSize, 1e-6f);
            return new Vector3(0.5f + local.X / (2f * size * Aspect), 0.5f + local.Y / (2f * size), depth);
        }
        var tan = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        var divisor = MathF.Abs(depth) < 1e-7f ? (depth < 0f ? -1e-7f : 1e-7f) : depth;
        return new Vector3(0.5f + local.X / (2f * divisor * tan * Aspect), 0.5f + local.Y / (2f * divisor * tan), depth);
    }

    /// <summary>The point in pixels from the lower-left corner of the screen (or target texture); z as in <see cref="WorldToViewportPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var (width, height) = TargetSize();
        var rect = Rect.Clamped();
        return new Vector3((rect.X + viewport.X * rect.Width) * width, (rect.Y + viewport.Y * rect.Height) * height, viewport.Z);
    }

    /// <summary>The ray from the camera through a viewport point (x, y in 0..1 from the lower-left), starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var rotation = Transform.Rotation;
        var x = (viewport.X - 0.5f) * 2f;
        var y = (viewport.Y - 0.5f) * 2f;
        if (Orthographic)
        {
            var offset = new Vector3(x * OrthographicSize * Aspect, y * OrthographicSize, Near);
            return new Ray(Transform.Position + Vector3.Transform(offset, rotation), Transform.Forward);
        }
        var tan = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        var direction = Vector3.Normalize(Vector3.Transform(new Vector3(x * tan * Aspect, y * tan, 1f), rotation));
        var forward = Transform.Forward;
        return new Ray(Transform.Position + direction * (Near / Vector3.Dot(direction, forward)), direction);
    }

    /// <summary>The ray through a pixel measured from the lower-left corner of the screen (or target texture).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (width, height) = TargetSize();
        var rect = Rect.Clamped();
        var w = MathF.Max(rect.Width * width, 1e-6f);
        var h = MathF.Max(rect.Height * height, 1e-6f);
        return ViewportPointToRay(new Vector2((screen.X - rect.X * width) / w, (screen.Y - rect.Y * height) / h));
    }
}
